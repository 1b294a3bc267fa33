using System.Numerics;
using Plinthos.Engine.Rendering;
using Plinthos.Engine.Scene;
using Plinthos.Engine.UI;
using Plinthos.Help;

namespace Plinthos.Frame.Scene;

/// <summary>
/// The help panel of the editor: the lesson controls along the bottom (previous, play/pause, stop, next, the
/// speed slider, close), the lesson's title and explanation, the caption of the playing step, the pause cover, and the
/// on-screen hand drawn over everything but the in-game menu.
/// </summary>
public static class HelpPanelBuilder
{
    public const string HelpPanelName = "HelpPanel";
    public const string PlayPanelName = UI.ButtonsRelatedToSelectionsPositionsComputer.LessonCardName;
    public const string ExplanationName = UI.ButtonsRelatedToSelectionsPositionsComputer.LessonExplanationName;
    public const string PlayPauseName = "HelpPlayPauseButton";
    public const string PreviousName = "HelpPreviousButton";
    public const string NextName = "HelpNextButton";
    public const string StopName = "HelpStopButton";
    public const string CloseName = "HelpCloseButton";
    public const string CaptionName = UI.ButtonsRelatedToSelectionsPositionsComputer.LessonCaptionName;
    public const string StepSliderName = "AnimationSlider";
    public const string AutoPlayNextName = "AutoPlayNext", AutoPlayNextRowName = AutoPlayNextName + "Row";
    public const string LessonTitleRowName = "LessonTitleRow";
    public const string BottomInfoSwitchName = "DisplayHideBottomInfoButton";
    public const string HelpModeFrameName = "HelpModeIndicatorPanel";
    public const string PlayingInfoBoxName = "AnimationPlayingInfoBox";
    public const float CardHeight = 220f;
    /// <summary>Side of the lesson button's picture at the start of the title row.</summary>
    public const float LessonPictureSide = 44f;

    public static void Build(InGameManagerMB m)
    {
        var editor = m.GameSceneGO.Transform;
        var root = UiKit.Stretched(editor, HelpPanelName);
        var rootImage = root.AddComponent<Image>();
        rootImage.Color = new Color(0f, 0f, 0f, 0f);
        rootImage.RaycastTarget = false;
        var controller = root.AddComponent<AnimationControllerMB>();
        var player = root.AddComponent<AnimationPlayerMB>();
        var help = root.AddComponent<TutoHelpMB>();

        // The help-mode frame around the screen (drawn by the help component while help is open).
        var frame = UiKit.Stretched(root.Transform, HelpModeFrameName);
        help.HelpModeIndicatorPanel = frame;
        help.HelpModeIndicatorPanelRectTransform = frame.GetComponent<RectTransform>();
        // Close to the screen's edges, so that the frame runs outside the buttons.
        (help.HorCoeffH, help.HorCoeffV, help.VertCoeffH, help.VertCoeffV) = (0.994f, 0.99f, 0.99f, 0.994f);
        help.ResizeHelpModeFrame();
        frame.SetActive(false);

        // The pause cover: a light tint over the scene while the lesson waits.
        var hider = UiKit.Backdrop(root.Transform, "AnimationPauseHiderPanel", new Color(0.05f, 0.1f, 0.18f, 0.25f));
        hider.RaycastTarget = false;
        controller.AnimationPauseHiderPanel = hider.GameObject;
        hider.GameObject.AddComponent<HideOnActivation>();

        // The caption of the step, in the info line's style, at the top centre.
        var caption = UiKit.Placed(root.Transform, CaptionName, new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0f, -150f), new Vector2(760f, 64f));
        var captionBack = caption.GameObject.AddComponent<Image>();
        captionBack.Color = UiKit.ButtonBackground;
        captionBack.RoundedCorners = true;
        captionBack.RaycastTarget = false;
        var captionText = UiKit.Label(caption.Transform, CaptionName + "Text", "", new Vector2(0.5f), new Vector2(0.5f), Vector2.Zero, new Vector2(740f, 56f), 30, Color.White);
        player.AnimHelpTextGO = caption.GameObject;
        player.AnimHelpText = captionText;

        // The box that says a lesson plays, with the lesson's title; the player places it when the lesson starts.
        var playingBox = UiKit.Placed(root.Transform, PlayingInfoBoxName, new Vector2(0.5f, 0.07f), new Vector2(0.5f), Vector2.Zero, new Vector2(533f, 79f));
        var playingBack = playingBox.GameObject.AddComponent<Image>();
        playingBack.Color = UiKit.ButtonBackground;
        playingBack.RoundedCorners = true;
        playingBack.RaycastTarget = false;
        var playingText = UiKit.Label(playingBox.Transform, PlayingInfoBoxName + "Text", "", new Vector2(0.5f), new Vector2(0.5f), Vector2.Zero,
            new Vector2(513f, 71f), 24, Color.White);
        playingText.BestFit = true;
        playingText.RaycastTarget = false;
        controller.AnimationPlayingInfoBox = playingBox.GameObject;
        controller.AnimationPlayingInfoBoxRectTransform = playingBox;
        controller.AnimationPlayingInfoText = playingText;
        playingBox.GameObject.SetActive(false);

        // The controls and the explanation, in a card along the bottom.
        var panel = UiKit.Placed(root.Transform, PlayPanelName, new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(0f, 12f), new Vector2(760f, CardHeight));
        var panelImage = panel.GameObject.AddComponent<Image>();
        panelImage.Color = UiKit.PanelColor;
        panelImage.RoundedCorners = true;
        panelImage.CornerRadius = UiKit.CardRadius;
        panelImage.Shadow = true;
        help.TutoHelpPlayPanel = panel.GameObject;
        controller.HelpBox = panel.GameObject;
        // The title row: the lesson's picture starts it, on the side the language reads from. The row spans the whole
        // card, so that its controls are placed as the card's own.
        var titleRow = UiKit.Stretched(panel.Transform, LessonTitleRowName);
        var titleRowMirror = titleRow.AddComponent<RightToLeftMirror>();
        var title = UiKit.Label(titleRow.Transform, "TitleText2", "", new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0f, -38f), new Vector2(720f, 64f), 26, UiKit.DarkGrey);
        title.BestFit = true;
        controller.TitleText2 = title;
        // The picture of the lesson's button, on its own round background, at the start of the title row.
        var pictureBack = UiKit.Placed(titleRow.Transform, "AnimationButtonMask", new Vector2(0f, 1f), new Vector2(0f, 1f), new Vector2(20f, -44f), new Vector2(LessonPictureSide, LessonPictureSide));
        var pictureBackImage = pictureBack.GameObject.AddComponent<Image>();
        pictureBackImage.RoundedCorners = true;
        pictureBackImage.CornerRadius = LessonPictureSide * 0.5f;
        pictureBackImage.RaycastTarget = false;
        var picture = UiKit.Placed(pictureBack.Transform, "AnimationButtonImage", new Vector2(0.5f), new Vector2(0.5f), Vector2.Zero, new Vector2(LessonPictureSide - 10f, LessonPictureSide - 10f));
        var pictureImage = picture.GameObject.AddComponent<Image>();
        pictureImage.PreserveAspect = true;
        // The buttons' pictures are drawn light on dark buttons; on the light card they are drawn dark.
        pictureImage.Color = UiKit.DarkGrey;
        pictureImage.RaycastTarget = false;
        controller.AnimationButtonImage = pictureImage;
        controller.ReferenceButtonMaskImage = pictureBackImage;
        pictureBack.GameObject.SetActive(false);
        controller.ReducedText = UiKit.Label(panel.Transform, "ReducedText", "", new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0f, -8f), new Vector2(1f, 1f), 2, UiKit.DarkGrey);
        controller.ReducedText.GameObject.SetActive(false);
        // The long explanation, in a band just above the controls.
        var longBand = UiKit.Placed(root.Transform, ExplanationName, new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(0f, CardHeight + 18f), new Vector2(760f, 56f));
        var longBack = longBand.GameObject.AddComponent<Image>();
        longBack.Color = UiKit.ButtonBackground;
        longBack.RoundedCorners = true;
        longBack.RaycastTarget = false;
        controller.LongText = UiKit.Label(longBand.Transform, "LongText", "", new Vector2(0.5f), new Vector2(0.5f), Vector2.Zero, new Vector2(740f, 50f), 24, Color.White);
        controller.InfoFullTextPanel = longBand.GameObject;
        // Closed, the explanation shrinks into the card's top right corner.
        controller.panelRealPosition = longBand.AnchoredPosition;
        controller.bottomRightCornerPosition = new Vector2(longBand.SizeDelta.X * 0.5f, CardHeight);
        controller.HelpPanelRectTransform = panel;

        float y = 12f;
        float step = UiKit.ButtonSide + UiKit.ButtonGap;
        float x0 = -3f * step;
        controller.PreviousAnimationButton = Control(panel, PreviousName, "ArrowLeft", new Vector2(x0, y), () => controller.PreviousAnimation());
        controller.PlayPauseAnimationButton = Control(panel, PlayPauseName, IconsLocations.Play, new Vector2(x0 + step, y), () => controller.PlayAnimationButton());
        controller.PlayPauseIcon = controller.PlayPauseAnimationButton.Transform.Children[0].GameObject.GetComponent<Image>();
        controller.PlaySprite = EditorFieldsBuilder.LoadIcon(IconsLocations.Play);
        controller.PauseSprite = EditorFieldsBuilder.LoadIcon("Pause");
        controller.StopAnimationButton = Control(panel, StopName, "Stop", new Vector2(x0 + 2 * step, y), () => controller.StopAnimation());
        controller.NextAnimationButton = Control(panel, NextName, "ArrowRight", new Vector2(x0 + 3 * step, y), () => controller.NextAnimation());
        var speed = UiKit.Placed(panel.Transform, FieldNames.AnimationSpeedSlider, new Vector2(0.5f, 0f), new Vector2(0.5f, 0f),
            new Vector2(x0 + 4.5f * step, y + UiKit.ButtonSide * 0.3f), new Vector2(2 * step - UiKit.ButtonGap, UiKit.ButtonSide * 0.4f));
        // The value slider stays on the always-shown holder; the controller shows and hides the track inside it.
        var speedTrack = UiKit.Stretched(speed.Transform, FieldNames.AnimationSpeedSlider + "Track").GetComponent<RectTransform>();
        controller.AnimationSpeedSliderGO = speedTrack.GameObject;
        ValueSlidersBuilder.BuildAnimationSpeedSlider(speed, speedTrack, controller.AnimationSpeedSliderChange);
        var close = Control(panel, CloseName, "Close", new Vector2(x0 + 6 * step, y), () => help.CloseHelpButton());
        // The bottom info line's switch, left of the controls; its picture says whether the line shows.
        var infoSwitch = Control(panel, BottomInfoSwitchName, "Eye", new Vector2(x0 - step, y), () => help.ToggleDisplayHideBottomInfoText());
        help.DisplayHideBottomInfoImage = infoSwitch.Transform.Children[0].GameObject.GetComponent<Image>();
        help.DisplayBottomInfoSprite = EditorFieldsBuilder.LoadIcon("Eye");
        help.HideBottomInfoSprite = EditorFieldsBuilder.LoadIcon("EyeClosed") ?? EditorFieldsBuilder.LoadIcon("NotUsed");
        // The auto-play switch, in the title row's corner: on, each lesson starts the next at its end.
        float side = 30f;
        // Its row spans the card and turns round in a right-to-left language; the label stands against the box.
        var autoRow = UiKit.Placed(panel.Transform, AutoPlayNextRowName, new Vector2(0f, 1f), new Vector2(0.5f, 1f), new Vector2(0f, -8f), new Vector2(0f, side));
        autoRow.AnchorMax = new Vector2(1f, 1f);
        var autoRowMirror = autoRow.GameObject.AddComponent<RightToLeftMirror>();
        var auto = UiControls.CheckBox(autoRow.Transform, AutoPlayNextName, new Vector2(1f, 1f), new Vector2(1f, 1f), new Vector2(-14f, 0f), side);
        var autoLabel = UiKit.Label(autoRow.Transform, AutoPlayNextName + "Label", "", new Vector2(1f, 1f), new Vector2(1f, 1f), new Vector2(-14f - side - 8f, 0f),
            new Vector2(220f, side), 18, UiKit.DarkGrey, Engine.Text.TextAlignment.MiddleRight);
        UiKit.Localize(autoLabel, "HelpAutoPlayNext");
        autoLabel.BestFit = true;
        help.AutoPlayNext = auto;
        // The step slider: how far the lesson has gone, between the explanation and the controls.
        var track = UiKit.Placed(panel.Transform, StepSliderName, new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(0f, y + UiKit.ButtonSide + 14f),
            new Vector2(560f, 14f));
        var (fill, knob) = UiControls.Track(track, 26f);
        var stepSlider = track.GameObject.AddComponent<Slider>();
        stepSlider.Fill = fill.GameObject.GetComponent<RectTransform>();
        stepSlider.Knob = knob;
        stepSlider.OnValueChanged = v => controller.AnimationSliderChange(v);
        controller.AnimationSlider = stepSlider;
        controller.AnimationSliderGO = track.GameObject;

        // Out of the way of the editor's buttons, in either shape of the window.
        var placer = root.AddComponent<HelpPanelPlacer>();
        placer.Card = panel;
        placer.Title = title.GameObject.GetComponent<RectTransform>();
        placer.LessonPicture = pictureBack;
        placer.TitleRow = titleRowMirror;
        placer.StepSlider = track;
        placer.Previous = controller.PreviousAnimationButton.GetComponent<RectTransform>();
        placer.PlayPause = controller.PlayPauseAnimationButton.GetComponent<RectTransform>();
        placer.Stop = controller.StopAnimationButton.GetComponent<RectTransform>();
        placer.Next = controller.NextAnimationButton.GetComponent<RectTransform>();
        placer.Speed = speed;
        placer.Close = close.GetComponent<RectTransform>();
        placer.Band = longBand;
        placer.BandText = controller.LongText;
        placer.Caption = caption;
        placer.CaptionText = captionText;
        placer.InfoSwitch = infoSwitch.GetComponent<RectTransform>();
        placer.AutoPlay = auto.GameObject.GetComponent<RectTransform>();
        placer.AutoPlayLabel = autoLabel.GameObject.GetComponent<RectTransform>();
        placer.AutoPlayRow = autoRowMirror;
        placer.Controller = controller;
        placer.Apply(Screen.Width > Screen.Height);
        // The fields beside a selection keep to the right of the card when it stands along the left of the view.
        Plinthos.UI.InterfaceNeighbours.LeftCardRightEdge.Value = () =>
        {
            if (!placer.IsSideLayout || !panel.GameObject.ActiveInHierarchy) return 0f;
            var r = panel.GetScreenRect();
            return r.X + r.Z;
        };

        // The hand, over everything of the editor.
        var handRoot = UiKit.Stretched(root.Transform, "Hand");
        var hand = handRoot.AddComponent<HandMB>();
        handRoot.AddComponent<DragAnimator>();
        hand.NotPressingSprite = EditorFieldsBuilder.LoadIcon(IconsLocations.HandNotPressingIcon);
        hand.SingleTapSprite = EditorFieldsBuilder.LoadIcon(IconsLocations.HandSingleTapIcon);
        hand.ScreenLeftSideHider = SideHider(handRoot.Transform, "ScreenLeftSideHider", 0f);
        hand.ScreenRightSideHider = SideHider(handRoot.Transform, "ScreenRightSideHider", 0.5f);
        (hand.LeftThumbContainer, hand.LeftThumbIcon) = Thumb(handRoot.Transform, "LeftThumb", hand.NotPressingSprite);
        (hand.RightThumbContainer, hand.RightThumbIcon) = Thumb(handRoot.Transform, "RightThumb", hand.NotPressingSprite);
        hand.Finger1 = Finger(handRoot.Transform, "Finger1");
        hand.Finger2 = Finger(handRoot.Transform, "Finger2");
    }

    private static GameObject Control(RectTransform parent, string name, string icon, Vector2 position, Action onClick)
    {
        var button = UiKit.IconButton(parent.Transform, name, new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), position, onClick);
        var picture = UiKit.Stretched(button.GameObject.Transform, name + "Icon").AddComponent<Image>();
        picture.Sprite = EditorFieldsBuilder.LoadIcon(icon);
        picture.PreserveAspect = true;
        picture.RaycastTarget = false;
        picture.Color = picture.Sprite == null ? new Color(1f, 1f, 1f, 0f) : Color.White;
        picture.GameObject.GetComponent<RectTransform>().SizeDelta = new Vector2(-UiKit.ButtonSide * 0.3f, -UiKit.ButtonSide * 0.3f);
        return button.GameObject;
    }

    private static GameObject SideHider(Transform parent, string name, float left)
    {
        var go = new GameObject(name, parent);
        var rect = go.AddComponent<RectTransform>();
        rect.AnchorMin = new Vector2(left, 0f);
        rect.AnchorMax = new Vector2(left + 0.5f, 1f);
        rect.SizeDelta = Vector2.Zero;
        var image = go.AddComponent<Image>();
        image.Color = new Color(0f, 0f, 0f, 0.3f);
        image.RaycastTarget = false;
        go.AddComponent<HideOnActivation>();
        return go;
    }

    private static (RectTransform, Image) Thumb(Transform parent, string name, Sprite sprite)
    {
        var container = UiKit.Placed(parent, name, new Vector2(0.5f), new Vector2(0.3f, 0.9f), Vector2.Zero, MouseAnimator.ThumbSize);
        var shadow = UiKit.Placed(container.Transform, name + "Outline", new Vector2(0.5f), new Vector2(0.5f), new Vector2(3f, -3f), MouseAnimator.ThumbSize);
        var shadowImage = shadow.GameObject.AddComponent<Image>();
        shadowImage.Sprite = sprite;
        shadowImage.PreserveAspect = true;
        shadowImage.RaycastTarget = false;
        shadowImage.Color = new Color(0.1f, 0.1f, 0.1f, 0.55f);
        var icon = UiKit.Placed(container.Transform, name + "Icon", new Vector2(0.5f), new Vector2(0.5f), Vector2.Zero, MouseAnimator.ThumbSize);
        var image = icon.GameObject.AddComponent<Image>();
        image.Sprite = sprite;
        image.PreserveAspect = true;
        image.RaycastTarget = false;
        image.Color = Color.White;
        shadow.Transform.SetParent(icon.Transform, true);
        return (container, image);
    }

    private static Image Finger(Transform parent, string name)
    {
        var rect = UiKit.Placed(parent, name, new Vector2(0.5f), new Vector2(0.5f), Vector2.Zero, new Vector2(HandMB.FingerUnit, HandMB.FingerUnit));
        var image = rect.GameObject.AddComponent<Image>();
        image.Color = new Color(1f, 1f, 1f, 0.8f);
        image.RoundedCorners = true;
        image.CornerRadius = HandMB.FingerUnit / 2f;
        image.RaycastTarget = false;
        rect.GameObject.AddComponent<HideOnActivation>();
        return image;
    }
}
