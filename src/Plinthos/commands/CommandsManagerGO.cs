using Plinthos.Engine.Core;
using Plinthos.Engine.Rendering;
using Plinthos.Engine.Scene;
using Plinthos.Engine.UI;
using Plinthos.Model;

namespace Plinthos.Commands;

/// <summary>
/// Holds the undo and redo buttons of both button layouts (suffix B and R) and shows whether undo and redo
/// are available; both layouts always show the same state. A greyed button stays visible and pressable, and
/// a press then finds nothing to do. The buttons are press-and-hold: a held button acts on every physics
/// step, and the history's wait duration sets the pace at which it walks through the history.
/// </summary>
public sealed class CommandsManagerGO
{
    public const string UndoButtonBName = "UndoButtonB";
    public const string RedoButtonBName = "RedoButtonB";
    public const string UndoButtonRName = "UndoButtonR";
    public const string RedoButtonRName = "RedoButtonR";

    /// <summary>Tint of the icon while its action is available.</summary>
    public static readonly Color AvailableColor = Color.White;

    /// <summary>Tint of the icon while there is nothing to undo or redo.</summary>
    public static readonly Color UnavailableColor = new(0.53f, 0.53f, 0.53f, 1f);

    private static readonly AppStatic<CommandsManagerGO> instanceSlot = new();
    private static CommandsManagerGO instance { get => instanceSlot.Value; set => instanceSlot.Value = value; }

    public static CommandsManagerGO Instance => instance ??= new CommandsManagerGO();

    private readonly GameObject undoButtonGOB;
    private readonly GameObject redoButtonGOB;
    private readonly PressButton undoPressButtonB;
    private readonly PressButton redoPressButtonB;
    private readonly Button undoButtonB;
    private readonly Button redoButtonB;
    private readonly GameObject undoButtonGOR;
    private readonly GameObject redoButtonGOR;
    private readonly PressButton undoPressButtonR;
    private readonly PressButton redoPressButtonR;
    private readonly Button undoButtonR;
    private readonly Button redoButtonR;

    private CommandsManagerGO()
    {
        CreationLog.Singleton(this);
        undoButtonGOB = Finder.Find(UndoButtonBName, true);
        redoButtonGOB = Finder.Find(RedoButtonBName, true);
        undoButtonGOR = Finder.Find(UndoButtonRName, true);
        redoButtonGOR = Finder.Find(RedoButtonRName, true);

        undoPressButtonB = undoButtonGOB?.GetComponent<PressButton>();
        redoPressButtonB = redoButtonGOB?.GetComponent<PressButton>();
        undoPressButtonR = undoButtonGOR?.GetComponent<PressButton>();
        redoPressButtonR = redoButtonGOR?.GetComponent<PressButton>();
        undoPressButtonB?.SetExecutor(() => SetPressButton(ButtonId.UndoButton));
        undoPressButtonR?.SetExecutor(() => SetPressButton(ButtonId.UndoButton));
        redoPressButtonB?.SetExecutor(() => SetPressButton(ButtonId.RedoButton));
        redoPressButtonR?.SetExecutor(() => SetPressButton(ButtonId.RedoButton));

        undoButtonB = undoButtonGOB?.GetComponent<Button>();
        redoButtonB = redoButtonGOB?.GetComponent<Button>();
        undoButtonR = undoButtonGOR?.GetComponent<Button>();
        redoButtonR = redoButtonGOR?.GetComponent<Button>();
        DisplayUndo(false);
        DisplayRedo(false);
    }

    /// <summary>Whether the undo buttons last showed undo as available.</summary>
    public bool UndoShouldBeDisplayed { get; private set; }

    /// <summary>Whether the redo buttons last showed redo as available.</summary>
    public bool RedoShouldBeDisplayed { get; private set; }

    /// <summary>Shows both undo buttons as available (true) or greyed (false).</summary>
    public void DisplayUndo(bool shouldBeDisplayed)
    {
        UndoShouldBeDisplayed = shouldBeDisplayed;
        ShowAvailability(undoButtonB, shouldBeDisplayed);
        ShowAvailability(undoButtonR, shouldBeDisplayed);
    }

    /// <summary>Shows both redo buttons as available (true) or greyed (false).</summary>
    public void DisplayRedo(bool shouldBeDisplayed)
    {
        RedoShouldBeDisplayed = shouldBeDisplayed;
        ShowAvailability(redoButtonB, shouldBeDisplayed);
        ShowAvailability(redoButtonR, shouldBeDisplayed);
    }

    /// <summary>Shows the state of the history in use.</summary>
    public void ReinitDisplayUndoRedo()
    {
        var history = CommandsManager.Instance;
        DisplayUndo(history.ShouldUndoBeDisplayed());
        DisplayRedo(history.ShouldRedoBeDisplayed());
    }

    /// <summary>Applies the stored flags again, after the interface has hidden and re-shown the fields of a mode.</summary>
    public void DisplayOrHideUndoRedoButtons()
    {
        DisplayUndo(UndoShouldBeDisplayed);
        DisplayRedo(RedoShouldBeDisplayed);
    }

    /// <summary>Greys both pairs.</summary>
    public void Init()
    {
        DisplayUndo(false);
        DisplayRedo(false);
    }

    /// <summary>
    /// The press action of the held buttons, run on every physics step while one is held: handed to the current
    /// play mode, which ignores it while recorded input replays and otherwise plays the button's own sound (the
    /// history silences only what it undoes or redoes), asks the energy question and undoes or redoes once.
    /// </summary>
    public void SetPressButton(ButtonId buttonId) => EditorView.Buttons?.SetPressButton(buttonId);

    /// <summary>Shows or hides one button; a hidden button lets go of its hold first.</summary>
    public void DisplayButton(GameObject buttonGO, Button button, bool shouldBeDisplayed)
    {
        if (buttonGO == null) return;
        if (!shouldBeDisplayed) buttonGO.GetComponent<PressButton>()?.ReleaseButton();
        buttonGO.SetActive(shouldBeDisplayed);
    }

    // The look is on the button's grandchild, its icon. It is set here rather than through the button
    // materials: the history shows its state from its own creation on, before the materials exist.
    private static void ShowAvailability(Button button, bool isAvailable)
    {
        if (button == null) return;
        var t = button.Transform;
        if (t.ChildCount == 0 || t.GetChild(0).ChildCount == 0)
        {
            Log.Error("unexpected child number for button: " + button.GameObject.Name);
            return;
        }
        var icon = t.GetChild(0).GetChild(0).GameObject.GetComponent<Image>();
        if (icon != null) icon.Color = isAvailable ? AvailableColor : UnavailableColor;
    }
}
