using System.Numerics;
using Plinthos.Engine.Rendering;
using Plinthos.Engine.Text;
using Plinthos.Engine.UI;
using Plinthos.Engine.Scene;
using Plinthos.UI;

namespace Plinthos.Frame.Scene;

/// <summary>
/// Lets the info line's bar grow to the right for a long title, up to the right-hand tool columns and never under
/// the selection's actions button beside it, so that the title keeps its full size where there is room (landscape)
/// and shrinks only where there is none. The bar's
/// left edge and the size the button layout gave it stay the minimum; the text is measured only when it, the
/// layout or the screen changes. An empty line hides its bar, and with it the control at its end, which would
/// otherwise stand alone over the view with nothing to hide.
/// </summary>
public class InfoLineFitter : Behaviour
{
    public RectTransform Bar;
    public Text Label;

    private Image barImage;
    private GameObject hideControl;

    private Vector2 baseSize;
    private Vector2 basePosition;
    private Vector2 setSize;
    private Vector2 setPosition;
    private string measuredText;
    private int measuredWidth;
    private int measuredHeight;
    private float measuredLimit;

    protected override void LateUpdate() => Fit();

    /// <summary>Widens or narrows the bar for its current text.</summary>
    public void Fit()
    {
        if (Bar == null || Label == null) return;
        // Anything else that placed the bar (the button layout) gives the new minimum.
        if (Bar.SizeDelta != setSize || Bar.AnchoredPosition != setPosition)
        {
            baseSize = Bar.SizeDelta;
            basePosition = Bar.AnchoredPosition;
            measuredText = null;
        }
        string text = Label.Value ?? "";
        // A line with nothing to say shows no bar either.
        barImage ??= Bar.GameObject.GetComponent<Image>();
        bool saysSomething = !string.IsNullOrWhiteSpace(text);
        if (barImage != null) barImage.Enabled = saysSomething;
        hideControl ??= Bar.Transform.Find(InfoLineBuilder.HideInfoTextButtonName)?.GameObject;
        if (hideControl != null && hideControl.ActiveSelf != saysSomething) hideControl.SetActive(saysSomething);
        // The actions button follows the selection: the room it leaves is looked at every frame, the text measured only
        // when it or the room changes.
        float limit = MathF.Max(baseSize.X, MaxWidth());
        if (text == measuredText && Screen.Width == measuredWidth && Screen.Height == measuredHeight && limit == measuredLimit) return;
        measuredText = text;
        measuredWidth = Screen.Width;
        measuredHeight = Screen.Height;
        measuredLimit = limit;

        float width = Math.Clamp(PreferredWidth(text), baseSize.X, limit);
        setSize = new Vector2(width, baseSize.Y);
        // Moving the pivot by its share of the growth keeps the left edge in place.
        setPosition = basePosition + new Vector2((width - baseSize.X) * Bar.Pivot.X, 0f);
        Bar.SizeDelta = setSize;
        Bar.AnchoredPosition = setPosition;
    }

    // The title on one line at its full size, plus the air the title keeps at both ends of the bar (canvas units).
    private float PreferredWidth(string text)
    {
        if (text.Length == 0) return 0f;
        var settings = Label.GetSettings() with { Text = text, Wrap = false, BestFit = false, Width = 100000f };
        var layout = TextService.Instance.Layout(settings);
        float scale = MathF.Max(settings.Scale, 0.0001f);
        var titleRect = Label.RectTransform.ParentRect;
        float air = titleRect != null ? titleRect.OffsetMin.X - titleRect.OffsetMax.X : 0f;
        return layout.Width / scale + air + UiKit.ButtonSide * 0.1f;
    }

    // From the bar's left edge to the right-hand tool column, less a gap between buttons (canvas units).
    private float MaxWidth()
    {
        var sizes = ButtonsSizeComputer.Instance;
        var p = sizes.buttonParams;
        if (p == null || Screen.Width <= 0) return baseSize.X;
        float scale = Bar.RootCanvas?.ScaleFactor ?? 1f;
        // In portrait the panels' close button stands left of undo and redo, just above the line's end: the line
        // stops short of its column.
        float column = Screen.IsPortrait ? 2f : 1f;
        float columnLeft = sizes.GetXFromRightPosition(column) * Screen.Width - p.Width / 2f - sizes.vMargin;
        // The left edge never moves, whatever width the bar has now.
        var bar = Bar.GetScreenRect();
        float right = columnLeft;
        // The actions button beside the selection, when it stands on the bar's row to the right of its left edge.
        if (ActionsButton(out var button) && button.Y < bar.Y + bar.W && bar.Y < button.Y + button.W && button.X > bar.X)
            right = MathF.Min(right, button.X - sizes.vMargin);
        return (right - bar.X) / scale;
    }

    private RectTransform actionsButton;

    private bool ActionsButton(out System.Numerics.Vector4 rect)
    {
        rect = default;
        if (actionsButton == null && InGameUIHandler.IsCreated
            && InGameUIHandler.Instance.UIelements.TryGetValue(FieldNames.SelectedElementsActionsButton, out var data))
            actionsButton = data.GameObject?.GetComponent<RectTransform>();
        if (actionsButton == null || !actionsButton.GameObject.ActiveInHierarchy) return false;
        rect = actionsButton.GetScreenRect();
        return true;
    }
}
