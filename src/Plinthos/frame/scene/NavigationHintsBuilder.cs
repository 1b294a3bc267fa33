using System.Numerics;
using Plinthos.Engine.Rendering;
using Plinthos.Engine.Scene;
using Plinthos.Engine.UI;

namespace Plinthos.Frame.Scene;

/// <summary>
/// The side-drag hints ("NavigationDraggingInfos"): one small dark label low in each half of the view, either side of
/// its middle (clear of the help card that stands along the left edge), saying what a drag there does; they rise
/// above whatever else stands there (<see cref="NavigationHintsPlacer"/>). The left half moves the camera; the right half turns it around the target in orbit navigation and
/// turns the view while walking, so it has one label for each, of which the navigation switch shows one. The labels
/// stand in the view, under every button and panel of the editor; a tap on one puts the hints away. The halves are the
/// screen's own, so the labels stay where they are in a right-to-left language.
/// </summary>
public static class NavigationHintsBuilder
{
    public const string HintsName = "NavigationDraggingInfos";
    public const string LeftLabelName = "LeftSideMoveLabel";
    public const string RotateAroundTargetLabelName = "RightSideRotateAroundTargetLabel";
    public const string RotateViewLabelName = "RightSideRotateViewLabel";

    /// <summary>
    /// Height of a label's centre above the bottom of the view, canvas units: above the two rows of bottom buttons and,
    /// in portrait, under the help card that stands over them.
    /// </summary>
    public const float Height = UiKit.ButtonSide * 3f;

    private const float LabelHeight = UiKit.ButtonSide * 0.8f;

    public static void Build(InGameManagerMB m)
    {
        var hints = UiKit.Stretched(m.GameSceneGO.Transform, HintsName);
        // Under everything the editor builds next: a hint never covers a button, a panel or the info line.
        hints.Transform.SetAsFirstSibling();
        Label(hints, LeftLabelName, "NavigationLeftSideHint", false, m);
        Label(hints, RotateAroundTargetLabelName, "NavigationRightSideRotateAroundHint", true, m);
        Label(hints, RotateViewLabelName, "NavigationRightSideRotateViewHint", true, m);
        var placer = hints.AddComponent<NavigationHintsPlacer>();
        placer.Labels = new[] { LeftLabelName, RotateAroundTargetLabelName, RotateViewLabelName }
            .Select(n => hints.Transform.Find(n).GameObject.GetComponent<RectTransform>()).ToArray();
        placer.BaseHeight = Height;
        placer.Gap = UiKit.ButtonGap;
        placer.Editor = m;
        // Built shown, so that their components are created with the scene; the placer hands them to the navigation
        // switch on its first frame, which from then on shows them at the start of a new creation.
    }

    private static GameObject Label(GameObject hints, string name, string key, bool right, InGameManagerMB m)
    {
        // As wide as a half of the narrower (portrait) canvas allows; the text shrinks, then wraps, to fit.
        float width = UiKit.CardWidth * 0.5f;
        var rect = UiKit.Placed(hints.Transform, name, new Vector2(0.5f, 0f), new Vector2(right ? 0f : 1f, 0.5f),
            new Vector2(right ? UiKit.ButtonGap : -UiKit.ButtonGap, Height), new Vector2(width, LabelHeight));
        var image = rect.GameObject.AddComponent<Image>();
        image.Color = Color.White;
        image.RoundedCorners = true;
        image.CornerRadius = LabelHeight / 2f;
        var button = rect.GameObject.AddComponent<Button>();
        button.TargetGraphic = image;
        button.Colors = UiKit.StateColors(UI.InfoManager.DefaultColor);
        button.OnClick.AddListener(() => m.NavigationLabelClickAction());
        var text = UiKit.Label(rect.Transform, name + "Text", "", new Vector2(0.5f), new Vector2(0.5f), Vector2.Zero,
            new Vector2(width - UiKit.ButtonSide * 0.4f, LabelHeight * 0.8f), 26, Color.White);
        UiKit.Localize(text, key);
        return rect.GameObject;
    }
}
