using System.Numerics;
using Plinthos.Engine.Rendering;
using Plinthos.Engine.Scene;
using Plinthos.Engine.UI;
using Plinthos.Services;
using Plinthos.UI;
using Plinthos.UI.Localization;
using Plinthos.UI.Messages;

namespace Plinthos.Frame.Scene;

/// <summary>
/// The energy economy on screen: the energy bar with its battery icon at the top of the editor, the
/// energy-needed screen with its refill buttons, and the panel of the app's own rewarded pause.
/// </summary>
public static class EnergyScreensBuilder
{
    public const string EnergyBarButtonName = UI.ButtonsRelatedToSelectionsPositionsComputer.EnergyBarName;
    public const string EnergyBarFillName = "EnergyBarFill";
    public const string BatteryName = "EnergyBattery";
    public const string Refill50ButtonName = "EnergyRefill50Button";
    public const string Refill5ButtonName = "EnergyRefill5Button";
    public const string EnergyNeededCloseButtonName = "EnergyNeededCloseButton";
    public const string RewardedPauseHolderName = "RewardedPauseHolder";
    public const string RewardedPausePanelName = "RewardedPause";
    public const string RewardedPauseCountdownName = "RewardedPauseCountdown";
    public const string RewardedPauseSkipButtonName = "RewardedPauseSkipButton";
    public const string ChargeEnergyButtonName = "ChargeEnergyButton";

    /// <summary>Width and height of the energy bar, in canvas units.</summary>
    public const float BarHeight = 40f;
    public static readonly Vector2 BarSize = new(300f, BarHeight);

    private static readonly Color Amber = new(1f, 0.65f, 0f, 1f);
    private static readonly Color ErrorRed = new(0.9f, 0.2f, 0.2f, 1f);
    // Opaque: nothing of the screen the pause was asked from shows through it.
    private static readonly Color PauseBackdrop = new(0.02f, 0.12f, 0.2f, 1f);

    /// <summary>The bar and the energy-needed screen, before the message boxes look up the screen's question text.</summary>
    public static void Build(InGameManagerMB m)
    {
        BuildEnergyBar(m);
        BuildEnergyNeededScreen(m);
    }

    /// <summary>The pause panel, built last so that it draws over everything, the foreground layer too.</summary>
    public static void BuildRewardedPause(Transform canvasRoot)
    {
        var holder = UiKit.Stretched(canvasRoot, RewardedPauseHolderName);
        BuildRewardedPause(holder);
        holder.Transform.SetAsLastSibling();
    }

    // The bar sits at the top centre; its placer moves it under the info line in portrait.
    private static void BuildEnergyBar(InGameManagerMB m)
    {
        var root = m.EnergyBarGO.Transform;
        var rect = UiKit.Placed(root, EnergyBarButtonName, new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0f, -UiKit.ButtonGap * 1.5f), BarSize);
        RoundEnergyButton(rect);

        float inset = 6f;
        Bolt(rect.Transform, "EnergyBarIcon", new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(inset, 0f), BarSize.Y - inset * 2f);
        var track = UiKit.Placed(rect.Transform, "EnergyBarTrack", new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(BarSize.Y, 0f),
            new Vector2(BarSize.X - BarSize.Y - inset * 2f, BarSize.Y - inset * 3f));
        m.EnergyBar = Track(track, EnergyBarFillName, new Color(1f, 1f, 1f, 0.2f), UiKit.Accent);
        var colour = rect.GameObject.AddComponent<EnergyBarColour>();
        colour.Bar = m.EnergyBar;
        colour.FillImage = m.EnergyBar.Fill.GameObject.GetComponent<Image>();

        ChargeEnergyButton(m, rect);
        m.Batteries = new List<GameObject> { Battery(root, rect) };
        var placer = m.EnergyBarGO.AddComponent<EnergyBarPlacer>();
        placer.Bar = rect;
        placer.Battery = m.Batteries[0].GetComponent<RectTransform>();
        foreach (var battery in m.Batteries) battery.SetActive(false);
    }

    // The bar and the refill button are rounded buttons of the bar's height that both start the energy action.
    private static void RoundEnergyButton(RectTransform rect)
    {
        var back = rect.GameObject.AddComponent<Image>();
        back.Color = UiKit.ButtonBackground;
        back.RoundedCorners = true;
        back.CornerRadius = BarSize.Y * 0.5f;
        var button = rect.GameObject.AddComponent<Button>();
        button.TargetGraphic = back;
        button.OnClick.AddListener(() => EnoughEnergyManager.Instance.EnergyBarAction());
    }

    // A round refill button just right of the bar, shown while the energy can be refilled: a plus while a
    // break can start, the no-internet sign when none can.
    private static void ChargeEnergyButton(InGameManagerMB m, RectTransform bar)
    {
        var rect = UiKit.Placed(bar.Transform, ChargeEnergyButtonName, new Vector2(1f, 0.5f), new Vector2(0f, 0.5f),
            new Vector2(UiKit.ButtonGap, 0f), new Vector2(BarSize.Y, BarSize.Y));
        RoundEnergyButton(rect);
        var icon = UiKit.Placed(rect.Transform, ChargeEnergyButtonName + "Icon", new Vector2(0.5f), new Vector2(0.5f), Vector2.Zero,
            new Vector2(BarSize.Y * 0.6f, BarSize.Y * 0.6f));
        var image = icon.GameObject.AddComponent<Image>();
        image.Color = Amber;
        image.PreserveAspect = true;
        image.RaycastTarget = false;
        var buttons = m.GameObject.AddComponent<AdvertisementsInternetButtonsMB>();
        buttons.ChargeEnergyButtonGO = rect.GameObject;
        buttons.ChargeEnergyButtonImage = image;
        buttons.ChargeEnergyNormalSprite = EditorFieldsBuilder.LoadIcon("Plus");
        buttons.ChargeEnergyNeedInternetSprite = EditorFieldsBuilder.LoadIcon(IconsLocations.NoInternetIcon);
        buttons.ExtraModelNormalSprite = EditorFieldsBuilder.LoadIcon(IconsLocations.GiftIcon);
        buttons.ExtraModelNeedInternetSprite = buttons.ChargeEnergyNeedInternetSprite;
        image.Sprite = buttons.ChargeEnergyNormalSprite;
    }

    // An empty battery in the error red, just under the bar: the store is empty.
    private static GameObject Battery(Transform root, RectTransform bar)
    {
        var body = UiKit.Placed(root, BatteryName, new Vector2(0.5f, 1f), new Vector2(0.5f, 1f),
            new Vector2(0f, bar.AnchoredPosition.Y - BarSize.Y - UiKit.ButtonGap), new Vector2(56f, 28f));
        var outline = body.GameObject.AddComponent<Image>();
        outline.Color = ErrorRed;
        outline.RoundedCorners = true;
        outline.CornerRadius = 6f;
        outline.RaycastTarget = false;
        var inside = UiKit.Placed(body.Transform, BatteryName + "Inside", new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(44f, 16f));
        var insideImage = inside.GameObject.AddComponent<Image>();
        insideImage.Color = UiKit.DarkGrey;
        insideImage.RoundedCorners = true;
        insideImage.CornerRadius = 3f;
        insideImage.RaycastTarget = false;
        var tip = UiKit.Placed(body.Transform, BatteryName + "Tip", new Vector2(1f, 0.5f), new Vector2(0f, 0.5f), new Vector2(1f, 0f), new Vector2(6f, 12f));
        var tipImage = tip.GameObject.AddComponent<Image>();
        tipImage.Color = ErrorRed;
        tipImage.RaycastTarget = false;
        return body.GameObject;
    }

    private static void BuildEnergyNeededScreen(InGameManagerMB m)
    {
        var screen = m.EnergyNeededSceneGO;
        var scene = screen.AddComponent<EnergyNeededScene>();
        UiKit.Backdrop(screen.Transform, "EnergyNeededBackdrop", UiKit.Scrim);
        var card = UiKit.Card(screen.Transform, "EnergyNeededCard", 300f);
        Bolt(card.Transform, "EnergyNeededIcon", new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0f, -UiKit.Padding), UiKit.TitleHeight);
        scene.question = UiKit.CardText(card, MessageBoxBuilder.EnergyQuestionTextName, "", 0, 3);
        scene.question.MinSize = 16;
        var column = UiKit.Column(card, 3);
        Localized(UiKit.ColumnButton(column, Refill50ButtonName, "", UiKit.ButtonStyle.Primary, scene.Refill50Percent), "EnergyWatchFullPause");
        Localized(UiKit.ColumnButton(column, Refill5ButtonName, "", UiKit.ButtonStyle.Primary, scene.Refill5Percent), "EnergyWatchSkippablePause");
        Localized(UiKit.ColumnButton(column, EnergyNeededCloseButtonName, "", UiKit.ButtonStyle.Secondary, scene.CloseEnergyNeededScene), "NoNotNow");
    }

    // The pause covers everything, the energy bar too, until it ends or is skipped.
    private static void BuildRewardedPause(GameObject holder)
    {
        var pause = holder.AddComponent<LocalRewardedPauseMB>();
        var panel = UiKit.Stretched(holder.Transform, RewardedPausePanelName);
        pause.Panel = panel;
        UiKit.Backdrop(panel.Transform, "RewardedPauseBackdrop", PauseBackdrop);
        var card = UiKit.Card(panel.Transform, "RewardedPauseCard", 440f);
        UiKit.Title(card, "RewardedPauseTitle", "").GameObject.AddComponent<LocalizedText>().Key = "RewardedPauseTitle";
        UiKit.CardText(card, "RewardedPauseText", "", 0, 1).GameObject.AddComponent<LocalizedText>().Key = "RewardedPauseText";

        // The bolt and the seconds left side by side, then the time watched as a filling track, then the skip button.
        float top = UiKit.Padding + UiKit.TitleHeight + UiKit.ButtonGap + UiKit.TextLineHeight + UiKit.ButtonGap;
        float row = UiKit.ButtonSide * 1.2f;
        Bolt(card.Transform, "RewardedPauseIcon", new Vector2(0.5f, 1f), new Vector2(1f, 1f), new Vector2(-UiKit.ButtonGap, -top), row);
        pause.CountdownText = UiKit.Label(card.Transform, RewardedPauseCountdownName, "", new Vector2(0.5f, 1f), new Vector2(0f, 1f),
            new Vector2(UiKit.ButtonGap, -top), new Vector2(row * 1.5f, row), 64, UiKit.DarkGrey, Engine.Text.TextAlignment.MiddleLeft,
            Engine.Text.FontStyle.Bold);

        var track = UiKit.Placed(card.Transform, "RewardedPauseTrack", new Vector2(0.5f, 1f), new Vector2(0.5f, 1f),
            new Vector2(0f, -(top + row + UiKit.ButtonGap)), new Vector2(UiKit.CardWidth - UiKit.Padding * 2f, 12f));
        pause.Progress = Track(track, "RewardedPauseFill", new Color(0.27f, 0.27f, 0.27f, 0.2f), UiKit.Accent);

        var skip = UiKit.Placed(card.Transform, RewardedPauseSkipButtonName, new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(0f, UiKit.Padding),
            new Vector2(UiKit.CardWidth - UiKit.Padding * 2f, UiKit.ButtonSide));
        pause.SkipButton = UiKit.TextButton(skip, "", UiKit.ButtonStyle.Secondary, pause.Skip);
        Localized(pause.SkipButton, "RewardedPauseSkip");
        // Built shown, so that every component of the panel is created with the scene; the first activation hides them.
        pause.SkipButton.GameObject.AddComponent<HideOnActivation>();
        panel.AddComponent<HideOnActivation>();
    }

    // The energy pictogram, in amber, never catching the pointer.
    private static void Bolt(Transform parent, string name, Vector2 anchor, Vector2 pivot, Vector2 position, float side)
    {
        var icon = UiKit.Placed(parent, name, anchor, pivot, position, new Vector2(side, side));
        var image = icon.GameObject.AddComponent<Image>();
        image.Texture = MessageIcons.Get(MessageIconType.EnergyRefill);
        image.Color = Amber;
        image.RaycastTarget = false;
    }

    // A rounded track with its fill, as a progress bar over the track's rectangle.
    private static ProgressBar Track(RectTransform track, string fillName, Color trackColor, Color fillColor)
    {
        float radius = track.SizeDelta.Y * 0.5f;
        var trackImage = track.GameObject.AddComponent<Image>();
        trackImage.Color = trackColor;
        trackImage.RoundedCorners = true;
        trackImage.CornerRadius = radius;
        trackImage.RaycastTarget = false;
        var fill = new GameObject(fillName, track.Transform).AddComponent<RectTransform>();
        var fillImage = fill.GameObject.AddComponent<Image>();
        fillImage.Color = fillColor;
        fillImage.RoundedCorners = true;
        fillImage.CornerRadius = radius;
        fillImage.RaycastTarget = false;
        var bar = track.GameObject.AddComponent<ProgressBar>();
        bar.Fill = fill;
        bar.Value = 0f;
        return bar;
    }

    private static void Localized(Button button, string key)
    {
        var label = button.Transform.Find(button.GameObject.Name + "Text");
        if (label != null) label.GameObject.AddComponent<LocalizedText>().Key = key;
    }
}

/// <summary>The energy bar's fill: the accent while there is enough, the amber of a warning once it runs low.</summary>
public class EnergyBarColour : BaseBehaviour
{
    /// <summary>At or below this percentage the bar warns.</summary>
    public const float LowPercentage = 25f;
    public static readonly Color EnoughColor = UiKit.Accent;
    public static readonly Color LowColor = new(1f, 0.65f, 0f, 1f);

    public ProgressBar Bar;
    public Image FillImage;

    protected override void LateUpdate()
    {
        if (Bar == null || FillImage == null) return;
        var colour = Bar.Value <= LowPercentage ? LowColor : EnoughColor;
        if (FillImage.Color != colour) FillImage.Color = colour;
    }
}
