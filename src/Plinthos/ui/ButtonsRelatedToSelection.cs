using System.Numerics;
using Plinthos.CameraControl;
using Plinthos.Engine.Core;
using Plinthos.Engine.Rendering;
using Plinthos.Engine.UI;
using Plinthos.Model;

namespace Plinthos.UI;

/// <summary>
/// The flat items that follow the selection on screen: the selected-elements actions button beside it, and the
/// square zone around it in which a touch counts as near the selected element.
/// </summary>
public sealed class ButtonsRelatedToSelectionsPositionsComputer
{
    public const string ActionsButtonName = "SelectedElementsActionsButton";
    /// <summary>Half the zone's side, as a share of the screen's average side.</summary>
    public const float ZoneCoeff = 0.13f;
    /// <summary>Where the actions button sits from the selection's centre, in half zone sides (right, up).</summary>
    public static readonly Vector2 ActionsButtonShift = new(1.6f, 1.7f);

    private static readonly AppStatic<ButtonsRelatedToSelectionsPositionsComputer> instanceSlot = new();
    private static ButtonsRelatedToSelectionsPositionsComputer instance { get => instanceSlot.Value; set => instanceSlot.Value = value; }

    public static ButtonsRelatedToSelectionsPositionsComputer Instance =>
        instance ??= new ButtonsRelatedToSelectionsPositionsComputer();

    private ButtonsRelatedToSelectionsPositionsComputer() => CreationLog.Singleton(this);

    /// <summary>The corners of the near-selection zone, viewport units.</summary>
    public Vector2 BottomLeftInterior, TopRightInterior;

    /// <summary>Where the actions button was last put, in pixels; null before the first placement.</summary>
    public Vector2? ActionsButtonScreenPosition { get; private set; }

    /// <summary>Computes the zone around the selection's centre on screen and puts the actions button right of and above it.</summary>
    public void UpdateButtonsPosition()
    {
        int w = Screen.Width, h = Screen.Height;
        if (w <= 0 || h <= 0) return;
        int a = (w + h) / 2;
        float d = ZoneCoeff * a;
        var horizontal = new Vector2(d / w, 0f);
        var vertical = new Vector2(0f, d / h);
        Vector3Helpers.ThrowIfNan(horizontal, "horizontalShift");
        Vector3Helpers.ThrowIfNan(vertical, "verticalShift");
        var centre = Buttons3D_UIPositionAndScaleSetter.Instance.SelectedObjectCenterViewportPosition;
        Vector3Helpers.ThrowIfNan(centre, "objectCenter");
        BottomLeftInterior = centre - horizontal - vertical;
        TopRightInterior = centre + horizontal + vertical;
        var normalized = centre + ActionsButtonShift.X * horizontal + ActionsButtonShift.Y * vertical;
        Vector3Helpers.ThrowIfNan(normalized, "normalizedPosition");
        var screen = normalized * new Vector2(w, h);
        Vector3Helpers.ThrowIfNan(screen, "screenPosition");
        ActionsButtonScreenPosition = screen;
        PlaceActionsButton();
    }

    /// <summary>
    /// Puts the actions button at its place beside the selection, kept whole on screen so it can always be pressed.
    /// The layout calls this after every pass, since it lays the other selection actions out along the bottom.
    /// </summary>
    public void PlaceActionsButton()
    {
        if (ActionsButtonScreenPosition is not { } screen || !InGameUIHandler.IsCreated) return;
        if (!InGameUIHandler.Instance.UIelements.TryGetValue(ActionsButtonName, out var data)) return;
        var rect = data.GameObject?.GetComponent<RectTransform>();
        if (rect == null) return;
        var size = rect.GetScreenRect();
        float halfW = size.Z * 0.5f, halfH = size.W * 0.5f;
        float x = Math.Clamp(screen.X, halfW, MathF.Max(halfW, Screen.Width - halfW));
        float y = Math.Clamp(screen.Y, halfH, MathF.Max(halfH, Screen.Height - halfH));
        y = ClearOfOpenPanel(x, y, halfW, halfH);
        x = ClearOfFields(rect, x, y, halfW, halfH);
        // A step left off the tool columns may bring it onto the panel's card.
        y = ClearOfOpenPanel(x, y, halfW, halfH);
        y = BelowTopBars(x, y, halfW, halfH);
        y = ClearOfOpenPanel(x, y, halfW, halfH);
        Vector3Helpers.ThrowIfNan(new Vector2(x, y), "selectedElementsActionsButtonScreenPosition");
        rect.Pivot = new Vector2(0.5f);
        RectTransformHelpers.SetAnchoredPosition(rect, new Vector2(x / Screen.Width, y / Screen.Height));
    }

    /// <summary>A card beside the selection opened, closed or moved: the actions button and the number fields step off it, or back.</summary>
    public void PlaceAroundCards()
    {
        PlaceActionsButton();
        InputFieldsManager.Instance.UpdateInputFieldsVisibilityPositionsAndValues(false);
    }

    // Nothing is drawn over an open panel (the colour panel, the behaviours card, the key-pose animator, the rotation-animation panel): the button stands above
    // its card (or below it when there is no room).
    // Above the card unless that is off screen or on the energy bar (which stands over every screen) or the info line.
    private static float AboveOrBelow(Vector4 r, float x, float y, float halfW, float halfH, float gap, bool belowFirst)
    {
        float above = r.Y + r.W + gap + halfH;
        float below = r.Y - gap - halfH;
        if (belowFirst && below - halfH >= 0f) return below;
        if (above + halfH <= Screen.Height && !MeetsTopBar(x, above, halfW, halfH)) return above;
        return below - halfH >= 0f ? below : y;
    }

    /// <summary>The energy bar at the top of the editor.</summary>
    public const string EnergyBarName = "EnergyBarButton";

    // The bars along the top of the editor: the energy bar and the info line.
    private static readonly string[] TopBars = { EnergyBarName, "InfoHelpFieldBG_L", "InfoHelpFieldBG_P" };

    // Under the energy bar and the info line it would lie on (they are no buttons, so the fields' rule leaves them).
    private static float BelowTopBars(float x, float y, float halfW, float halfH)
    {
        foreach (var name in TopBars)
        {
            var bar = Engine.Scene.SceneGraph.Current?.FindActive(name)?.GetComponent<RectTransform>();
            if (bar == null) continue;
            var r = bar.GetScreenRect();
            if (x - halfW < r.X + r.Z && r.X < x + halfW && y - halfH < r.Y + r.W && r.Y < y + halfH) y = r.Y - halfH * 1.2f;
        }
        return y;
    }

    private static bool MeetsTopBar(float x, float y, float halfW, float halfH)
    {
        foreach (var name in TopBars)
        {
            var bar = Engine.Scene.SceneGraph.Current?.FindActive(name)?.GetComponent<RectTransform>();
            if (bar == null) continue;
            var r = bar.GetScreenRect();
            if (x - halfW < r.X + r.Z && r.X < x + halfW && y - halfH < r.Y + r.W && r.Y < y + halfH) return true;
        }
        return false;
    }

    private static float ClearOfOpenPanel(float x, float y, float halfW, float halfH)
    {
        if (ColorPicker.IsOpen) y = ClearOfCard("ColorPickerCard", x, y, halfW, halfH);
        y = ClearOfCard(KeyPoseCardName, x, y, halfW, halfH);
        y = ClearOfCard(BehavioursCardName, x, y, halfW, halfH);
        // The playing lesson's caption at the top of the view.
        y = ClearOfCard(LessonCaptionName, x, y, halfW, halfH, below: true);
        // The shapes panel: whichever of its views is shown, then the grip bar along its top.
        foreach (var part in ShapesPanelParts) y = ClearOfCard(part, x, y, halfW, halfH);
        return ClearOfCard(RotationAnimationCardName, x, y, halfW, halfH);
    }

    /// <summary>The playing lesson's caption, shown only while a lesson plays.</summary>
    public const string LessonCaptionName = "AnimHelpText";

    /// <summary>The help card with the lesson's controls, shown only while help is open.</summary>
    public const string LessonCardName = "TutoHelpPlayPanel";

    /// <summary>The lesson's explanation, in a band of its own beside the help card.</summary>
    public const string LessonExplanationName = "InfoFullTextPanel";

    /// <summary>The shapes panel's overview, its single-shape view and the grip bar along its top, shown while the panel is open.</summary>
    public static readonly string[] ShapesPanelParts = { "ShapesCameraView", "SingleShapeView", "ShapesPanelGrip" };

    /// <summary>The walking model's behaviours card, shown only while it is open.</summary>
    public const string BehavioursCardName = "BehaviorsCard";

    /// <summary>The key-pose animator's card, shown only while the animator is open.</summary>
    public const string KeyPoseCardName = "AnimatorPanel";

    /// <summary>The card of the rotation-animation panel, shown only while the panel is open.</summary>
    public const string RotationAnimationCardName = "RotationAnimationConfigPanelCard";

    private static float ClearOfCard(string name, float x, float y, float halfW, float halfH, bool below = false)
    {
        var card = Engine.Scene.SceneGraph.Current?.FindActive(name)?.GetComponent<RectTransform>();
        if (card == null) return y;
        var r = card.GetScreenRect();
        bool overlaps = x - halfW < r.X + r.Z && r.X < x + halfW && y - halfH < r.Y + r.W && r.Y < y + halfH;
        return overlaps ? AboveOrBelow(r, x, y, halfW, halfH, halfH * 0.2f, below) : y;
    }

    // The button beside the selection steps left of any shown field it would cover (the tool columns, the info line),
    // so that it never hides another button.
    private static float ClearOfFields(RectTransform self, float x, float y, float halfW, float halfH)
    {
        var handler = InGameUIHandler.Instance;
        float gap = halfW * 0.2f;
        for (int attempt = 0; attempt < 8; attempt++)
        {
            bool moved = false;
            foreach (var (name, data) in handler.UIelements)
            {
                var go = data.GameObject;
                if (name == ActionsButtonName || go == null || !go.ActiveInHierarchy || go.GetComponent<Button>() == null) continue;
                var other = go.GetComponent<RectTransform>();
                if (other == null || other == self) continue;
                var r = other.GetScreenRect();
                if (r.Z <= 0f || r.W <= 0f || r.Z > Screen.Width * 0.5f || r.W > Screen.Height * 0.5f) continue;
                bool overlaps = x - halfW < r.X + r.Z && r.X < x + halfW && y - halfH < r.Y + r.W && r.Y < y + halfH;
                if (!overlaps) continue;
                float left = r.X - gap - halfW;
                if (left < halfW) return x;
                x = left;
                moved = true;
            }
            if (!moved) break;
        }
        return x;
    }

    /// <summary>With one touch and a selection, whether the touch's viewport point lies in the zone around the selection.</summary>
    public bool IsNear(Vector2 viewportPoint) =>
        viewportPoint.X >= BottomLeftInterior.X && viewportPoint.X <= TopRightInterior.X
        && viewportPoint.Y >= BottomLeftInterior.Y && viewportPoint.Y <= TopRightInterior.Y;
}

/// <summary>Re-places the handles and the items around the selection together.</summary>
public static class ButtonsRelatedToSelectionPositionSetter
{
    private static readonly AppStatic<Action> rotationPanelRefresh = new(() => { });

    /// <summary>
    /// The rotation-animation panel's refresh from the first selected element. The panel belongs to play mode,
    /// which sets this when an app starts; until then there is no panel to refresh.
    /// </summary>
    public static Action RotationPanelRefresh { get => rotationPanelRefresh.Value; set => rotationPanelRefresh.Value = value ?? (() => { }); }

    /// <summary>The rotation-animation panel shows the first selected element's animation.</summary>
    public static void UpdateRotationPanelUIBasedOnSelectedElement() => RotationPanelRefresh();

    /// <summary>The handles are refreshed without and then with their boxes, then the items around the selection follow.</summary>
    public static void UpdateRotationsAndDepthButtonsPositions()
    {
        var setter = Buttons3D_UIPositionAndScaleSetter.Instance;
        setter.Update3DButtonsTransform(false);
        setter.Update3DButtonsTransform(true);
    }
}

/// <summary>The editor's button placement entry points.</summary>
public static class ButtonsPositionsManager
{
    /// <summary>
    /// The aiming object goes back to the middle of the screen in front of the camera, and what follows the
    /// selection is re-placed: after a help animation and when the help panel opens or closes.
    /// </summary>
    public static void CenterCentralButtons()
    {
        Tools.AimingObjectManager.Instance.AimingObject?.Position?.ResetPositionToCenterInFrontOfCamera(false);
        ButtonsRelatedToSelectionPositionSetter.UpdateRotationsAndDepthButtonsPositions();
    }

    /// <summary>Lays out every field, then re-places what follows the selection.</summary>
    public static void DefineButtonsPositions()
    {
        EditorButtonsLayout.DefineButtonsPositions();
        if (SelectedElements.Instance.AnySelectedElements()) ButtonsRelatedToSelectionPositionSetter.UpdateRotationsAndDepthButtonsPositions();
    }
}

/// <summary>Gives a field a size of <c>sizeCoeff</c> × 100 interface units at a normalised point.</summary>
public static class ButtonsSizeAndPositionSetter
{
    private static readonly AppStatic<float> helpCoeff = new(1f);

    /// <summary>Scales every button of the editor (below 1 in the help-texts mode, which leaves room for the texts).</summary>
    public static float HelpCoeff { get => helpCoeff.Value; set => helpCoeff.Value = value; }

    public static void UpdateSizeAndPositionButton(string fieldName, float normalizedX, float normalizedY, float sizeCoeff) =>
        InGameUIHandler.Instance.UpdateFieldSizeAndPosition(fieldName, sizeCoeff * 100f, sizeCoeff * 100f, normalizedX, normalizedY);
}

/// <summary>
/// The panels keep their size from the layout pass, which runs on every change of screen size; the background's
/// per-frame call therefore has nothing to do.
/// </summary>
public sealed class PanelsResizer
{
    private static readonly AppStatic<PanelsResizer> instanceSlot_ = new();
    private static PanelsResizer instance { get => instanceSlot_.Value; set => instanceSlot_.Value = value; }

    public static PanelsResizer Instance => instance ??= new PanelsResizer();

    private PanelsResizer() => CreationLog.Singleton(this);

    public void ResizePanels() { }
}
