using System.Numerics;
using Plinthos.Engine.Rendering;
using Plinthos.Engine.Scene;
using Plinthos.Engine.Text;
using Plinthos.Engine.UI;
using Plinthos.Play;
using Plinthos.UI;

namespace Plinthos.Frame.Scene;

/// <summary>
/// The behaviours panel on screen: a card at the left edge of the walking view with the four ways a selected model
/// can move (where the user taps, wandering, following another model, carrying loose pieces); the way it moves
/// now is highlighted.
/// </summary>
public static class BehaviorsPanelBuilder
{
    public const string CardName = UI.ButtonsRelatedToSelectionsPositionsComputer.BehavioursCardName;
    public const string TapsButtonName = "BehaviorTapsButton", WanderButtonName = "BehaviorWanderButton";
    public const string FollowButtonName = "BehaviorFollowButton", CarryButtonName = "BehaviorCarryButton";

    // Small, and high on the left beside the tool column, under the info line (and in portrait under the energy bar):
    // the middle of each half of the view stays free for the thumbs.
    private const float Width = 260f, Row = 35f, Gap = 5f, TitleRow = 34f;

    /// <summary>Distance of the card from the top edge in landscape: just under the info line.</summary>
    public const float LandscapeTop = 140f;

    /// <summary>In portrait the energy bar stands under the info line: the card comes under the bar.</summary>
    public const float PortraitTop = EnergyBarPlacer.PortraitTop + EnergyScreensBuilder.BarHeight + UiKit.ButtonGap;

    public static void Build(BehaviorsMB behaviors)
    {
        var panel = behaviors.GameObject.Transform;
        var rows = new (string name, string key, Play.BehaviorType type)[]
        {
            (TapsButtonName, "BehaviorTaps", Play.BehaviorType.IdleManualMove),
            (WanderButtonName, "BehaviorWander", Play.BehaviorType.Automatic),
            (FollowButtonName, "BehaviorFollow", Play.BehaviorType.Follow),
            (CarryButtonName, "BehaviorCarry", Play.BehaviorType.MoveElements),
        };
        float height = Gap + TitleRow + rows.Length * (Row + Gap);
        var card = UiKit.Placed(panel, CardName, new Vector2(0f, 1f), new Vector2(0f, 1f),
            new Vector2(UiKit.ButtonGap * 3f + UiKit.ButtonSide, -LandscapeTop), new Vector2(Width, height));
        card.GameObject.AddComponent<BehaviorsCardPlacer>();
        // The four rows are like buttons: one label size, the chosen row's yellow only says which one is chosen.
        card.GameObject.AddComponent<UniformLabelSize>().ColourTellsKind = false;
        var bg = card.GameObject.AddComponent<Image>();
        // A light card with a soft shadow and dark writing, as the editor's other panels.
        bg.Color = UiKit.PanelColor;
        bg.RoundedCorners = true;
        bg.CornerRadius = UiKit.CardRadius;
        bg.Shadow = true;
        UiKit.Localize(UiKit.Label(card.Transform, CardName + "Title", "", new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0f, -Gap),
            new Vector2(Width - 2 * Gap, TitleRow), 22, UiKit.DarkGrey, TextAlignment.MiddleCenter, FontStyle.Bold), "BehaviorsTitle");
        var buttons = new List<(Button button, Play.BehaviorType type)>();
        for (int i = 0; i < rows.Length; i++)
        {
            var (name, key, type) = rows[i];
            var rect = UiKit.Placed(card.Transform, name, new Vector2(0.5f, 1f), new Vector2(0.5f, 1f),
                new Vector2(0f, -(Gap + TitleRow + i * (Row + Gap))), new Vector2(Width - 2 * Gap, Row));
            var chosen = type;
            buttons.Add((UiKit.TextButton(rect, key, UiKit.ButtonStyle.Secondary, () => behaviors.ChooseBehavior(chosen)), type));
        }
        behaviors.Refreshed = () =>
        {
            var current = behaviors.ShownBehavior();
            foreach (var (button, type) in buttons)
            {
                bool chosen = type == current;
                button.Colors = UiKit.StateColors(chosen ? ButtonHelpers.SelectedModeBackgroundColor : UiKit.ButtonBackground);
                // Dark writing on the yellow, white on the dark others.
                var label = button.GameObject.GetComponentInChildren<Text>(true);
                if (label != null) label.Color = chosen ? UiKit.DarkGrey : Color.White;
            }
        };
    }
}

/// <summary>
/// Puts the behaviours card under the info line in landscape and under the energy bar in portrait, and beside the
/// open help card rather than behind it.
/// </summary>
public class BehaviorsCardPlacer : BaseBehaviour
{
    private bool? portrait;
    private GameObject help;

    protected override void Start()
    {
        base.Start();
        Place();
    }

    protected override void Update() => Place();

    private void Place()
    {
        var rect = GameObject.GetComponent<RectTransform>();
        if (rect == null) return;
        bool isPortrait = Screen.Height > Screen.Width;
        if (portrait != isPortrait)
        {
            portrait = isPortrait;
            rect.AnchoredPosition = new Vector2(rect.AnchoredPosition.X, -(isPortrait ? BehaviorsPanelBuilder.PortraitTop : BehaviorsPanelBuilder.LandscapeTop));
        }
        float x = UiKit.ButtonGap * 3f + UiKit.ButtonSide;
        help ??= GameObject.Scene?.FindAll(HelpPanelBuilder.PlayPanelName).FirstOrDefault();
        if (GameObject.ActiveInHierarchy && help != null && help.ActiveInHierarchy && help.GetComponent<RectTransform>() is { } helpRect && rect.SizeDelta.X > 0f)
        {
            // Screen rectangles (left, bottom, width, height); the card's own place is measured from where it would stand.
            var card = rect.GetScreenRect();
            var other = helpRect.GetScreenRect();
            float scale = card.Z / rect.SizeDelta.X;
            float left = card.X - (rect.AnchoredPosition.X - x) * scale;
            bool overlaps = left < other.X + other.Z && other.X < left + card.Z && card.Y < other.Y + other.W && other.Y < card.Y + card.W;
            if (overlaps && scale > 0f) x += (other.X + other.Z + UiKit.ButtonGap * scale - left) / scale;
        }
        bool moved = rect.AnchoredPosition.X != x || shown != GameObject.ActiveInHierarchy;
        if (rect.AnchoredPosition.X != x) rect.AnchoredPosition = new Vector2(x, rect.AnchoredPosition.Y);
        shown = GameObject.ActiveInHierarchy;
        // The selection's actions button steps off the card.
        if (moved) UI.ButtonsRelatedToSelectionsPositionsComputer.Instance.PlaceActionsButton();
    }

    private bool shown;

    protected override void OnDisable()
    {
        base.OnDisable();
        if (!shown) return;
        shown = false;
        UI.ButtonsRelatedToSelectionsPositionsComputer.Instance.PlaceActionsButton();
    }
}
