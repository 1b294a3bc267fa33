/*
 * Builds two overlays from UiKit parts when the scene is put together: the card for a running
 * recording and the feedback form. Build hangs the record card under the existing m.RecordSceneGO,
 * but creates the form itself under the canvas root and stores it in m.FeedbackFormGO. Box then
 * fills the form with a backdrop, a card, its texts and one button.
 */
using System.Numerics;
using Plinthos.Engine.Scene;

namespace Plinthos.Frame.Scene;

/// <summary>
/// The overlays that open over the current screen: the record panel, the feedback
/// form. The inventory panel's content is the creations browser (InventoryPanelBuilder).
/// </summary>
public static class OverlaysBuilder
{
    public const string FeedbackFormName = "FeedbackForm";
    public const string RecordStopButtonName = "RecordSceneStopButton";
    public const string FeedbackCloseButtonName = "FeedbackFormCloseButton";
    public const string InventoryCloseButtonName = "InventoriesCloseButton";

    /// <summary>
    /// Needs m.RecordSceneGO to exist already; m.FeedbackFormGO is set here, so code that reads it
    /// has to run afterwards.
    /// </summary>
    public static void Build(InGameManagerMB m, Transform canvasRoot)
    {
        // The record panel sits along the top edge and leaves the scene free below it.
        var record = UiKit.Placed(m.RecordSceneGO.Transform, "RecordSceneCard", new Vector2(0.5f, 1f), new Vector2(0.5f, 1f),
            new Vector2(0f, -UiKit.ButtonGap * 2f), new Vector2(UiKit.CardWidth, 200f));
        var recordImage = record.GameObject.AddComponent<Engine.UI.Image>();
        recordImage.Color = UiKit.PanelColor;
        recordImage.RoundedCorners = true;
        recordImage.CornerRadius = UiKit.CardRadius;
        recordImage.Shadow = true;
        UiKit.Title(record, "RecordSceneTitle", "RecordingTitle");
        var recordColumn = UiKit.Column(record, 0);
        // The manager is looked up at the click, not now, so it need not exist while the scene is
        // built.
        UiKit.ColumnButton(recordColumn, RecordStopButtonName, "StopButton", UiKit.ButtonStyle.Primary, () => ScenesManager.Instance.ShowRecordScene(false));

        var feedback = UiKit.Stretched(canvasRoot, FeedbackFormName);
        m.FeedbackFormGO = feedback;
        Box(feedback, "FeedbackFormContent", "FeedbackTitle", "FeedbackText", FeedbackCloseButtonName, "CloseButton", ScreenContentBuilder.Back);
        feedback.AddComponent<HideOnActivation>();

    }

    /// <summary>
    /// Child names come from the prefix ("FeedbackFormContent" gives "FeedbackFormContentCard"),
    /// while the button's name is passed whole.
    /// </summary>
    private static void Box(GameObject parent, string prefix, string title, string text, string buttonName, string label, Action onClick)
    {
        UiKit.Backdrop(parent.Transform, prefix + "Backdrop", UiKit.Scrim);
        var card = UiKit.Card(parent.Transform, prefix + "Card", 300f);
        UiKit.Title(card, prefix + "Title", title);
        UiKit.CardText(card, prefix + "Text", text, 0);
        // The 1 matches the single text placed above; the record card has no text and passes 0.
        var column = UiKit.Column(card, 1);
        UiKit.ColumnButton(column, buttonName, label, UiKit.ButtonStyle.Primary, onClick);
    }
}
