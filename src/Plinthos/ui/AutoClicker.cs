/*
 * Sends random input straight to the current tool mode's handlers and to the interface's buttons,
 * without going through pointer events. The timer calls RandomClickOrDrag, which checks the switch
 * and passes on to ExecuteActions; that draws one action and runs Touch, Drag or ExecuteOnButton.
 * ExecuteActions and the three actions don't check the switch themselves, so a direct call acts
 * even when it is off. The draws share one random generator.
 */
using System.Text;
using Plinthos.Engine.Core;
using Plinthos.Engine.Rendering;
using Plinthos.Engine.UI;
using Plinthos.Tools;

namespace Plinthos.UI;

/// <summary>
/// A test aid: while <see cref="Constants.UseAutoClick"/> is on, five times a second it makes a random tap, drag
/// or button press on the editor. The switch is off, so in normal use it never acts and is never scheduled.
/// </summary>
public sealed class AutoClicker
{
    /// <summary>
    /// The numbers matter: ExecuteActions casts a drawn integer to this type, so a new action also
    /// needs a higher bound there.
    /// </summary>
    public enum ActionTypes { NoAction = 0, Drag = 1, Touch = 2, Button = 3 }

    /// <summary>The editor's repeating timer that runs <see cref="RandomClickOrDrag"/>.</summary>
    public const string TimerName = "EveryTenthOfSeconds";
    public const float FirstDelay = 0.01f, Period = 0.2f;

    /// <summary>
    /// Matched by exact name in GetAvailableButtons, before visibility is looked at.
    /// </summary>
    private static readonly string[] SkippedFields = { "NoButton", "ToolsRight", "MoveUpButton", "MoveDownButton", "ToolsBottom", "CreationModeCrossTarget" };

    private static readonly AppStatic<AutoClicker> instanceSlot = new();
    private static AutoClicker instance { get => instanceSlot.Value; set => instanceSlot.Value = value; }

    public static AutoClicker Instance => instance ??= new AutoClicker();

    public Random RNG;

    private AutoClicker()
    {
        CreationLog.Singleton(this);
        // No seed is given, so runs differ; assign a seeded Random to RNG to repeat a sequence.
        RNG = new Random();
    }

    /// <summary>Whether the editor should schedule the timer at all.</summary>
    public static bool ShouldSchedule => Constants.UseAutoClick;

    /// <summary>The timer's entry: acts only while the switch is on.</summary>
    public void RandomClickOrDrag()
    {
        if (!Constants.UseAutoClick) return;
        ExecuteActions();
    }

    public void ExecuteActions()
    {
        // The upper bound is exclusive, so the draw gives 0 to 3. A 0 matches no case below, so
        // about one run in four does nothing.
        var actionType = (ActionTypes)RNG.Next(0, 4);
        Log.Info("actionType: " + actionType);
        switch (actionType)
        {
            case ActionTypes.Drag: Drag(); break;
            case ActionTypes.Touch: Touch(); break;
            case ActionTypes.Button: ExecuteOnButton(); break;
        }
    }

    // The on-screen hand that shows where the clicker acts comes with the help lessons.
    public void Touch()
    {
        // A width of 1920 gives x from 0 to 1919. Math.Max keeps the bound at 1 or more, so a
        // screen of size zero gives 0.
        var point = new System.Numerics.Vector2(RNG.Next(0, Math.Max(1, Screen.Width)), RNG.Next(0, Math.Max(1, Screen.Height)));
        var handlers = ToolModesManager.Instance.CurrentToolMode?.Handlers;
        if (handlers == null) return;
        handlers.TouchModeHandler?.HandleClick(point);
        handlers.HandleShortClick(point);
    }

    public void Drag()
    {
        // Each amount runs from -10 to 9, so the sum passed to ExecuteXY runs from -20 to 18.
        int a = RNG.Next(-10, 10), b = RNG.Next(-10, 10);
        var drag = ToolModesManager.Instance.CurrentToolMode?.Handlers.DragSetter;
        if (drag == null) return;
        drag.ExecuteX(a);
        drag.ExecuteY(b);
        drag.ExecuteXY(a + b);
        drag.DirectExecuteXY2AmountsExecutor(a, b);
    }

    public void ExecuteOnButton()
    {
        var available = GetAvailableButtons();
        // With an empty list the draw would give 0 and the indexing below would throw.
        if (available.Count == 0) return;
        int index = RNG.Next(0, available.Count);
        string field = available[index];
        Log.Info("nb availableButtons: " + available.Count + " randomNum: " + index + " randomAvailableField: " + field);
        var button = InGameUIHandler.Instance.GetButton(field);
        if (button == null)
        {
            Log.Warning("button NOT found for " + index + " field: '" + field + "'");
            return;
        }
        Log.Info("fieldname: " + field + " button " + button.GameObject.Name + " found. Invoke it");
        button.Click();
    }

    public List<string> GetAvailableButtons()
    {
        var names = (ToolModesManager.Instance.CurrentToolMode?.GetUIFieldsNames() ?? new List<string>()).Where(n => !SkippedFields.Contains(n)).ToList();
        Log.Info("fieldNames: " + Join(names));
        var ui = InGameUIHandler.Instance;
        // Active in the hierarchy means that a button under a hidden parent is dropped too.
        var active = names.Where(n => ui.UIelements.TryGetValue(n, out var d) && d.GameObject != null && d.GameObject.ActiveInHierarchy).ToList();
        Log.Info("fieldNames active: " + Join(active));
        var kept = active.Where(n =>
        {
            var rect = ui.UIelements[n].GameObject.GetComponent<RectTransform>();
            // An element whose top anchor is at or below a tenth of its parent's height is left
            // out, as is a name containing "Panel" in that exact case.
            return rect != null && IsInWindow(rect.ScreenCenter) && rect.AnchorMax.Y > 0.1f && !n.Contains("Panel", StringComparison.Ordinal);
        }).ToList();
        Log.Info("fieldNames active & inWindow: " + Join(kept));
        return kept;
    }

    public static bool IsInWindow(System.Numerics.Vector2 position) => position.X > 0 && position.X < Screen.Width && position.Y > 0 && position.Y < Screen.Height;

    private static string Join(IEnumerable<string> names)
    {
        var sb = new StringBuilder();
        foreach (var n in names) sb.Append(n).Append(", ");
        return sb.ToString();
    }
}
