using System.Numerics;
using Plinthos.Engine.Rendering;
using Plinthos.Engine.Scene;
using Plinthos.Engine.UI;
using Plinthos.Play;
using Plinthos.UI;

namespace Plinthos.Frame.Scene;

/// <summary>
/// The key-pose animator's panel, at the top left of the editor under the info line: its title and pose
/// number, the row of previous, add, delete, next and play/stop, the in-between slider and the first poses'
/// buttons, and a close button.
/// </summary>
public static class AnimatorPanelBuilder
{
    public const string PanelName = ButtonsRelatedToSelectionsPositionsComputer.KeyPoseCardName;
    public const string PreviousName = "AnimatorPreviousFrameButton", NextName = "AnimatorNextFrameButton";
    public const string AddName = "AnimatorAddFrameButton", DeleteName = "AnimatorDeleteFrameButton";
    public const string PlayStopName = "AnimatorPlayStopButton", SliderName = "AnimatorSlider", CloseName = "AnimatorCloseButton";
    public const string FrameTextName = "AnimatorFrameText", FrameButtonPrefix = "AnimatorFrame", TitleRowName = PanelName + "TitleRow";

    /// <summary>The name of the button of pose <paramref name="index"/> (0 for the first).</summary>
    public static string CurrentFrameButton(int index) => FrameButtonPrefix + (index + 1);

    /// <summary>The card's width in landscape; in portrait it narrows to pass between the left column and the tools.</summary>
    public const float Width = 520f;
    private const float Row = 52f, Gap = 6f;

    /// <summary>The card's height: its title row, the pose actions, the in-between slider and the poses' buttons.</summary>
    public const float Height = Gap + 4 * (Row + Gap);

    public static void Build(InGameManagerMB m)
    {
        var editor = m.GameSceneGO.Transform;
        var host = UiKit.Placed(editor, PanelName + "Host", new Vector2(0f, 1f), new Vector2(0f, 1f), Vector2.Zero, Vector2.Zero);
        var controller = host.GameObject.AddComponent<AnimatorControllerMB>();
        // Under the info line, beside the left column, clear of the middle of the view where the model stands; its
        // view moves it beside an open help card and narrows it in portrait.
        var card = UiKit.Placed(host.Transform, PanelName, new Vector2(0f, 1f), new Vector2(0f, 1f), AnimatorPanelView.CardPosition(false),
            new Vector2(Width, Height));
        // A light card with a soft shadow and dark writing, as the editor's other panels.
        var bg = card.GameObject.AddComponent<Image>();
        bg.Color = UiKit.PanelColor;
        bg.RoundedCorners = true;
        bg.CornerRadius = UiKit.CardRadius;
        bg.Shadow = true;
        controller.AnimatorPanel = card.GameObject;
        var view = host.GameObject.AddComponent<AnimatorPanelView>();
        view.Controller = controller;
        view.Card = card;

        // The title row: the title, the pose number and the close button, which change sides in a right-to-left language.
        var titleRow = UiKit.Placed(card.Transform, TitleRowName, new Vector2(0f, 1f), new Vector2(0f, 1f), new Vector2(0f, Top(0)), new Vector2(0f, Row));
        titleRow.AnchorMax = new Vector2(1f, 1f);
        view.TitleRow = titleRow.GameObject.AddComponent<RightToLeftMirror>();
        var title = UiKit.Label(titleRow.Transform, PanelName + "Title", "", new Vector2(0f, 1f), new Vector2(0f, 1f), Vector2.Zero,
            new Vector2(Row, Row), 26, UiKit.DarkGrey);
        title.BestFit = true;
        UiKit.Localize(title, "AnimatorPanelTitle");
        view.Title = title.GameObject.GetComponent<RectTransform>();
        controller.CurrentFrameIndexText = UiKit.Label(titleRow.Transform, FrameTextName, "1 / 1", new Vector2(0.5f, 1f), new Vector2(0.5f, 1f),
            Vector2.Zero, new Vector2(Row, Row), 26, UiKit.DarkGrey);
        view.FrameText = controller.CurrentFrameIndexText.GameObject.GetComponent<RectTransform>();
        IconButton(view, titleRow, CloseName, "Close", 0, 4, () => controller.ShowAnimatorPanel(false));

        controller.PreviousFrameButton = IconButton(view, card, PreviousName, IconsLocations.ArrowLeft, 1, 0, controller.PreviousFrameAction).GameObject;
        controller.AddFrameButton = IconButton(view, card, AddName, IconsLocations.Plus, 1, 1, controller.AddFrameButtonAction).GameObject;
        controller.DeleteFrameButton = IconButton(view, card, DeleteName, IconsLocations.DeleteIcon, 1, 2, controller.DeleteFrameButtonAction).GameObject;
        controller.NextFrameButton = IconButton(view, card, NextName, IconsLocations.ArrowRight, 1, 3, controller.NextFrameAction).GameObject;
        var playStop = IconButton(view, card, PlayStopName, IconsLocations.Play, 1, 4, controller.PlayStopAnimationButtonAction);
        controller.PlayStopButtonGO = playStop.GameObject;
        controller.PlayStopIcon = playStop.GameObject.GetComponentsInChildren<Image>(true).First(i => i.GameObject.Name == PlayStopName + "Icon");
        controller.PlayAnimationSprite = EditorFieldsBuilder.LoadIcon(IconsLocations.Play);
        controller.StopAnimationSprite = EditorFieldsBuilder.LoadIcon(IconsLocations.StopPlay);

        var sliderRect = UiKit.Placed(card.Transform, SliderName, new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0f, Top(2) - Row * 0.2f),
            new Vector2(Row, Row * 0.6f));
        controller.AnimationSlider = ValueSlidersBuilder.Equip(sliderRect, 0f, AnimatorManager.tMaxCount, 0f, _ => "");
        controller.AnimationSlider.OnValueChanged += controller.SliderUpdateAction;
        controller.AnimationSliderGO = sliderRect.GameObject;
        view.Slider = sliderRect;

        Action[] frames =
        {
            controller.Frame0ButtonAction, controller.Frame1ButtonAction, controller.Frame2ButtonAction, controller.Frame3ButtonAction,
            controller.Frame4ButtonAction,
        };
        for (int i = 0; i < frames.Length; i++)
        {
            var rect = Cell(view, card, CurrentFrameButton(i), 3, i);
            var button = UiKit.TextButton(rect, null, UiKit.ButtonStyle.Secondary, frames[i]);
            var label = button.GameObject.GetComponentInChildren<Text>(true);
            if (label != null) label.Value = (i + 1).ToString(System.Globalization.CultureInfo.CurrentCulture);
            controller.FrameButtons[i] = button.GameObject;
        }
        view.Layout(Width);
        // Left active during the build, as every component must wake with the scene; the panel closes itself when it starts.
    }

    private static float Top(int row) => -(Gap + row * (Row + Gap));

    private static RectTransform Cell(AnimatorPanelView view, RectTransform parent, string name, int row, int column)
    {
        var rect = UiKit.Placed(parent.Transform, name, new Vector2(0f, 1f), new Vector2(0f, 1f), Vector2.Zero, new Vector2(Row, Row));
        view.Cells.Add((rect, row, column));
        return rect;
    }

    private static Button IconButton(AnimatorPanelView view, RectTransform parent, string name, string icon, int row, int column, Action onClick)
    {
        var rect = Cell(view, parent, name, row, column);
        var button = UiKit.TextButton(rect, null, UiKit.ButtonStyle.Secondary, onClick);
        RotationAnimationPanelBuilder.Icon(button, name + "Icon", Row).Sprite = EditorFieldsBuilder.LoadIcon(icon);
        return button;
    }

    /// <summary>Places the card's controls for a card <paramref name="width"/> wide: five columns, four rows.</summary>
    internal static void LayOut(AnimatorPanelView view, float width)
    {
        float inner = width - 2 * Gap;
        float fifth = (inner - 4 * Gap) / 5f;
        foreach (var (rect, row, column) in view.Cells)
        {
            // Placed from the top left, as a left-to-right reading has them; the title row turns them round after.
            rect.AnchorMin = rect.AnchorMax = rect.Pivot = new Vector2(0f, 1f);
            // The title row's controls stand at its top.
            rect.AnchoredPosition = new Vector2(Gap + column * (fifth + Gap), row == 0 ? 0f : Top(row));
            rect.SizeDelta = new Vector2(fifth, Row);
        }
        // The title, then the pose number, then the close button in the last column.
        float titleWidth = (inner - fifth) * 0.55f;
        float numberLeft = Gap * 2f + titleWidth + Gap, numberRight = Gap + 4 * (fifth + Gap) - Gap;
        if (view.Title != null)
        {
            view.Title.AnchorMin = view.Title.AnchorMax = view.Title.Pivot = new Vector2(0f, 1f);
            view.Title.AnchoredPosition = new Vector2(Gap * 2f, 0f);
            view.Title.SizeDelta = new Vector2(titleWidth, Row);
        }
        if (view.FrameText != null)
        {
            view.FrameText.AnchorMin = view.FrameText.AnchorMax = view.FrameText.Pivot = new Vector2(0f, 1f);
            view.FrameText.AnchoredPosition = new Vector2(numberLeft, 0f);
            view.FrameText.SizeDelta = new Vector2(MathF.Max(Row, numberRight - numberLeft), Row);
        }
        view.TitleRow?.ChildrenPlaced();
        if (view.Slider != null) view.Slider.SizeDelta = new Vector2(inner - UiKit.ButtonSide * 0.6f, Row * 0.6f);
    }
}

/// <summary>Shows the current pose's button in the selected colour while the panel is open.</summary>
public class AnimatorPanelView : BaseBehaviour
{
    public AnimatorControllerMB Controller;
    public RectTransform Card, Title, FrameText, Slider;
    /// <summary>The title row, turned round in a right-to-left language.</summary>
    public RightToLeftMirror TitleRow;
    /// <summary>The buttons of the card by row and column.</summary>
    public List<(RectTransform Rect, int Row, int Column)> Cells { get; } = new();

    private float laidOutWidth;

    /// <summary>
    /// The card's top-left corner from the screen's top-left, right of the left column: in portrait under the info
    /// line; in landscape just above the two rows of selection buttons along the bottom, so that the number fields
    /// beside the selection find room between the card and the info line (a canvas of unknown height: under the
    /// info line).
    /// </summary>
    /// <param name="bottomTaken">Canvas units from the bottom edge that shown rows take there (the world's sky row); the
    /// card stays above them where the info line leaves room.</param>
    public static Vector2 CardPosition(bool portrait, float canvasHeight = 0f, float bottomTaken = 0f)
    {
        float left = UiKit.ButtonGap * 3f + UiKit.ButtonSide, top = UiKit.ButtonGap * 4f + UiKit.ButtonSide * 2.6f;
        if (!portrait && canvasHeight > 0f)
        {
            float bottom = MathF.Max(BottomRows, bottomTaken > 0f ? bottomTaken + UiKit.ButtonGap : 0f);
            top = MathF.Max(top, MathF.Min(canvasHeight - BottomRows, canvasHeight - bottom) - AnimatorPanelBuilder.Height);
        }
        return new Vector2(left, -top);
    }

    // The top of the world's sky row, when it shows, in canvas units from the bottom edge; 0 otherwise.
    private static float SkyRowTop(RectTransform card)
    {
        if (!InGameUIHandler.IsCreated || !InGameUIHandler.Instance.UIelements.TryGetValue(FieldNames.SkyColorsPanel, out var sky)) return 0f;
        if (sky.GameObject is not { ActiveInHierarchy: true } row) return 0f;
        float scale = card.RootCanvas?.ScaleFactor ?? 1f;
        if (scale <= 0f) return 0f;
        float top = 0f;
        foreach (var button in row.GetComponentsInChildren<Button>(false))
            if (button.GameObject.GetComponent<RectTransform>()?.GetScreenRect() is { Z: > 0f } r) top = MathF.Max(top, (r.Y + r.W) / scale);
        return top;
    }

    // The height the bottom edge's two rows of buttons take, with a gap above them.
    private const float BottomRows = UiKit.ButtonSide * 2f + UiKit.ButtonGap * 3f;

    /// <summary>
    /// The card's width: in portrait from the left column to the tool columns (where the rotation-animation panel
    /// passes too), else its full width.
    /// </summary>
    public static float CardWidth(bool portrait, float canvasWidth)
    {
        if (!portrait) return AnimatorPanelBuilder.Width;
        float tools = UiKit.ButtonSide * 3f + UiKit.ButtonGap * 3f;
        return MathF.Min(AnimatorPanelBuilder.Width, canvasWidth - tools - CardPosition(true).X);
    }

    /// <summary>Lays the card's controls out for a card of that width.</summary>
    public void Layout(float width)
    {
        laidOutWidth = width;
        if (Card != null) Card.SizeDelta = new Vector2(width, AnimatorPanelBuilder.Height);
        AnimatorPanelBuilder.LayOut(this, width);
    }

    private bool wasShown;

    /// <summary>
    /// In landscape the card stands low on the left of the view, where a model at the far left shows its handles:
    /// when the card opens over them, the camera slides sideways until they stand right of it (as far as the view
    /// leaves room for them), so that every handle can still be pressed.
    /// </summary>
    public static bool BringHandlesOutFromUnderTheCard(RectTransform card)
    {
        var selected = Model.SelectedElements.Instance.GetActiveSelectedElements();
        var camera = CameraControl.MainCameraMover.Instance.MainCamera;
        if (card == null || selected.Count == 0 || camera == null || !HandlesScreenRect(camera, out var h)) return false;
        var r = card.GetScreenRect();
        bool overlaps = h.X < r.X + r.Z && r.X < h.X + h.Z && h.Y < r.Y + r.W && r.Y < h.Y + h.W;
        if (!overlaps) return false;
        float gap = UiKit.ButtonGap * (card.RootCanvas?.ScaleFactor ?? 1f);
        // The right of the view keeps the tool columns.
        float room = Screen.Width - (UiKit.ButtonSide * 3f + UiKit.ButtonGap * 4f) * (card.RootCanvas?.ScaleFactor ?? 1f);
        float shift = MathF.Min(r.X + r.Z + gap - h.X, room - (h.X + h.Z));
        if (shift <= 0f) return false;
        var eye = camera.Transform;
        float depth = Vector3.Dot(selected[0].Position.RealCenterWorldPosition - eye.Position, eye.Forward);
        if (!(depth > 0f)) return false;
        // A pixel at that depth is depth x 1.15 / screen height wide; the scene moves right as the camera moves left.
        return CameraControl.CameraTranslator.Instance.StrafeX(-shift * depth * 1.15f / Screen.Height);
    }

    // The screen rectangle (x, y from the bottom-left, width, height) of the 3D handles that show.
    private static bool HandlesScreenRect(Camera camera, out Vector4 rect)
    {
        rect = default;
        var root = SceneGraph.Current?.FindActive(FieldNames.UI_3D);
        if (root == null) return false;
        float minX = float.MaxValue, minY = float.MaxValue, maxX = float.MinValue, maxY = float.MinValue;
        foreach (var renderer in root.GetComponentsInChildren<MeshRenderer>(false))
        {
            if (!renderer.Enabled) continue;
            var b = renderer.WorldBounds;
            for (int c = 0; c < 8; c++)
            {
                var corner = new Vector3((c & 1) == 0 ? b.Min.X : b.Max.X, (c & 2) == 0 ? b.Min.Y : b.Max.Y, (c & 4) == 0 ? b.Min.Z : b.Max.Z);
                var p = camera.WorldToScreenPoint(corner);
                if (p.Z <= 0f) continue;
                minX = MathF.Min(minX, p.X); maxX = MathF.Max(maxX, p.X);
                minY = MathF.Min(minY, p.Y); maxY = MathF.Max(maxY, p.Y);
            }
        }
        if (minX > maxX) return false;
        rect = new Vector4(minX, minY, maxX - minX, maxY - minY);
        return true;
    }

    protected override void LateUpdate()
    {
        bool shown = Controller != null && Controller.IsShown;
        // The selection's actions button and its number fields step off the card, and back when it closes.
        if (shown != wasShown) ButtonsRelatedToSelectionsPositionsComputer.Instance.PlaceAroundCards();
        bool opened = shown && !wasShown;
        wasShown = shown;
        if (!shown) return;
        if (Card != null)
        {
            bool portrait = ScreenOrientationC.IsPortrait;
            float width = CardWidth(portrait, OpenHelpCard.CanvasWidth(Card));
            if (width != laidOutWidth) Layout(width);
            // Beside an open help card rather than over it.
            var place = CardPosition(portrait, OpenHelpCard.CanvasHeight(Card), portrait ? 0f : SkyRowTop(Card));
            place.X = OpenHelpCard.LeftClearOf(Card, place.X, -place.Y, width, AnimatorPanelBuilder.Height);
            if (Card.AnchoredPosition != place)
            {
                Card.AnchoredPosition = place;
                ButtonsRelatedToSelectionsPositionsComputer.Instance.PlaceAroundCards();
            }
            if (opened && !portrait) BringHandlesOutFromUnderTheCard(Card);
        }
        int current = AnimatorManager.Instance.IsPlaying ? -1 : AnimatorManager.Instance.CurrentFrameIndex;
        for (int i = 0; i < Controller.FrameButtons.Length; i++)
        {
            var button = Controller.FrameButtons[i]?.GetComponent<Button>();
            if (button == null) continue;
            bool chosen = i == current;
            var colour = chosen ? ButtonHelpers.SelectedModeBackgroundColor : UiKit.ButtonBackground;
            if (button.Colors.Normal == colour) continue;
            button.Colors = UiKit.StateColors(colour);
            // Dark writing on the yellow, white on the dark others.
            var label = button.GameObject.GetComponentInChildren<Text>(true);
            if (label != null) label.Color = chosen ? UiKit.DarkGrey : Color.White;
        }
    }
}
