/*
 * Builds the object tree for saving, opening and importing creations, and hands its changeable
 * parts to a CreationFilesPanel component, which runs the panel from then on. One card holds two
 * groups laid over the same area, one for saving and one for the list, with a cancel button
 * outside both. Row and page buttons call back into the component instance, while save and cancel
 * go to static members of its class. PairRow stands apart from that panel: it adds a two-button
 * row to whatever card column it is given.
 */
using System.Numerics;
using Plinthos.Engine.Scene;
using Plinthos.Engine.Text;
using Plinthos.Engine.UI;
using Plinthos.Menus;

namespace Plinthos.Frame.Scene;

/// <summary>
/// The save and open panel of the creations, over the inventory panel: a card with the
/// file-name field, or with the list of the user's creations, a row each with its buttons.
/// </summary>
public static class CreationFilesPanelBuilder
{
    public const string PanelName = "CreationFilesPanel";
    public const string CardName = "CreationFilesCard";
    public const string SaveButtonName = "CreationFilesSaveButton";
    public const string CancelButtonName = "CreationFilesCancelButton";
    public const string NameFieldName = "CreationFileNameField";
    public const string RowPrefix = "CreationFileItem";
    public const string PreviousPageButtonName = "CreationFilesPreviousPage";
    public const string NextPageButtonName = "CreationFilesNextPage";

    /// <summary>
    /// These two make the 64-unit step from one row to the next. The card's height and the row
    /// offsets both use it, so a change here keeps them in agreement.
    /// </summary>
    private const float RowHeight = 56f;
    private const float RowGap = 8f;
    private const float SmallButtonWidth = 120f;

    /// <summary>
    /// The number is the row's place on the page, counted from 0, not the place of a creation in
    /// the whole list: row 2 gives "CreationFileItem2OpenButton".
    /// </summary>
    public static string OpenButtonName(int row) => RowPrefix + row + "OpenButton";
    public static string ImportButtonName(int row) => RowPrefix + row + "ImportButton";
    public static string DeleteButtonName(int row) => RowPrefix + row + "DeleteButton";
    public static string RowName(int row) => RowPrefix + row;

    public static CreationFilesPanel Build(InGameManagerMB m)
    {
        // Beside the inventory panel rather than in it: the editor's field refreshes show and hide that panel.
        var inventories = m.InventoriesPanel.Transform;
        var panelObject = UiKit.Stretched(inventories.Parent, PanelName);
        panelObject.Transform.SetSiblingIndex(inventories.GetSiblingIndex() + 1);
        var panel = panelObject.AddComponent<CreationFilesPanel>();
        var cardHolder = UiKit.Stretched(panelObject.Transform, CardName + "Holder");
        // The holder contains both backdrop and card, so hiding it takes both away while the
        // object that carries the component stays as it is.
        panel.Card = cardHolder;
        UiKit.Backdrop(cardHolder.Transform, "CreationFilesBackdrop", UiKit.Scrim);
        int rows = CreationFilesPanel.RowsPerPage;
        float inner = UiKit.CardWidth - UiKit.Padding * 2f;
        float top = UiKit.Padding + UiKit.TitleHeight + UiKit.ButtonGap;
        // Adds up from the top: title space, one 64-unit step per row (5 rows take 320), a 60-unit
        // strip for the 56-unit pager, then a gap, the cancel button and the padding. A control
        // added to the column needs its share here, or it will overlap its neighbours.
        float height = top + rows * (RowHeight + RowGap) + 60f + UiKit.ButtonGap + UiKit.ButtonSide + UiKit.Padding;
        var card = UiKit.Card(cardHolder.Transform, CardName, height);
        panel.TitleText = UiKit.Title(card, "CreationFilesTitle", "OpenCreationTitle");

        // Saving: the name field, then save and cancel.
        var save = UiKit.Stretched(card.Transform, "CreationFilesSaveGroup");
        panel.SaveGroup = save;
        var field = UiKit.Placed(save.Transform, NameFieldName, new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0f, -top),
            new Vector2(inner, UiKit.ButtonSide));
        var fieldImage = field.GameObject.AddComponent<Image>();
        fieldImage.Color = Engine.Rendering.Color.White;
        fieldImage.RoundedCorners = true;
        fieldImage.Shadow = true;
        // The text is two gaps narrower than the field and centred in it, which leaves one gap
        // free at each end.
        panel.NameFieldText = UiKit.Label(field.Transform, NameFieldName + "Text", "", new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), Vector2.Zero,
            new Vector2(inner - UiKit.ButtonGap * 2f, UiKit.ButtonSide * 0.7f), 30, UiKit.DarkGrey, TextAlignment.MiddleLeft);
        UiKit.Localize(UiKit.Label(save.Transform, "CreationFilesSaveHint", "", new Vector2(0.5f, 1f), new Vector2(0.5f, 1f),
            new Vector2(0f, -(top + UiKit.ButtonSide + UiKit.ButtonGap)), new Vector2(inner, UiKit.TextLineHeight), 24, UiKit.DarkGrey), "CreationNameEdit");
        // Measured from the card's bottom edge: padding, the cancel button's height and a gap, so
        // it sits just above cancel. The pager uses the same height in the other group.
        var saveButton = UiKit.Placed(save.Transform, SaveButtonName, new Vector2(0.5f, 0f), new Vector2(0.5f, 0f),
            new Vector2(0f, UiKit.Padding + UiKit.ButtonSide + UiKit.ButtonGap), new Vector2(inner, UiKit.ButtonSide));
        UiKit.TextButton(saveButton, "SaveButton", UiKit.ButtonStyle.Primary, CreationFilesPanel.SaveButton);

        // Opening and importing: the rows, the pages, and cancel.
        var list = UiKit.Stretched(card.Transform, "CreationFilesListGroup");
        panel.ListGroup = list;
        // Starts at the same height as row 0, so the two overlap unless the rows are hidden when
        // this text shows.
        panel.EmptyText = UiKit.Localize(UiKit.Label(list.Transform, "CreationFilesEmptyText", "", new Vector2(0.5f, 1f), new Vector2(0.5f, 1f),
            new Vector2(0f, -top), new Vector2(inner, UiKit.TextLineHeight), 28, UiKit.DarkGrey), "NoSavedCreation");
        for (int i = 0; i < rows; i++)
        {
            // The click handlers need their own copy: a for loop has a single i, so with 5 rows
            // handlers that captured it would all pass 5, one past the last row.
            int row = i;
            var rowRect = UiKit.Placed(list.Transform, RowName(i), new Vector2(0.5f, 1f), new Vector2(0.5f, 1f),
                new Vector2(0f, -(top + i * (RowHeight + RowGap))), new Vector2(inner, RowHeight));
            // The row arrays are filled here but not created, so the component must already hold
            // them with at least RowsPerPage entries.
            panel.Rows[i] = rowRect.GameObject;
            // Leaves room for two button columns although each row gets three buttons, because
            // open and import share a column. One gap falls between name and button, the other
            // between the two columns.
            float nameWidth = inner - SmallButtonWidth * 2f - UiKit.ButtonGap * 2f;
            panel.RowNames[i] = UiKit.Label(rowRect.Transform, RowName(i) + "Name", "", new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), Vector2.Zero,
                new Vector2(nameWidth, RowHeight), 28, UiKit.DarkGrey, TextAlignment.MiddleLeft, FontStyle.Bold);
            var first = SmallButton(rowRect, OpenButtonName(i), "OpenButton", UiKit.ButtonStyle.Primary, -(SmallButtonWidth + UiKit.ButtonGap), () => panel.OpenRow(row));
            // Same offset as the open button, so the two cover each other; the references kept
            // below let the panel show the one that fits.
            var import = SmallButton(rowRect, ImportButtonName(i), "ImportButton", UiKit.ButtonStyle.Primary, -(SmallButtonWidth + UiKit.ButtonGap), () => panel.ImportRow(row));
            var delete = SmallButton(rowRect, DeleteButtonName(i), "DeleteButton", UiKit.ButtonStyle.Secondary, 0f, () => panel.DeleteRow(row));
            panel.RowOpenButtons[i] = first;
            panel.RowImportButtons[i] = import;
            panel.RowDeleteButtons[i] = delete;
        }
        float pagerY = UiKit.Padding + UiKit.ButtonSide + UiKit.ButtonGap;
        var previous = UiKit.Placed(list.Transform, PreviousPageButtonName, new Vector2(0f, 0f), new Vector2(0f, 0f), new Vector2(UiKit.Padding, pagerY),
            new Vector2(SmallButtonWidth, 56f));
        UiKit.TextButton(previous, "PreviousPageButton", UiKit.ButtonStyle.Secondary, () => panel.PreviousPage());
        var next = UiKit.Placed(list.Transform, NextPageButtonName, new Vector2(1f, 0f), new Vector2(1f, 0f), new Vector2(-UiKit.Padding, pagerY),
            new Vector2(SmallButtonWidth, 56f));
        UiKit.TextButton(next, "NextPageButton", UiKit.ButtonStyle.Secondary, () => panel.NextPage());
        panel.PreviousPageButton = previous.GameObject;
        panel.NextPageButton = next.GameObject;
        panel.PageText = UiKit.Label(list.Transform, "CreationFilesPageText", "", new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(0f, pagerY),
            new Vector2(160f, 56f), 26, UiKit.DarkGrey);

        // Cancel, common to both.
        var cancel = UiKit.Placed(card.Transform, CancelButtonName, new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(0f, UiKit.Padding),
            new Vector2(inner, UiKit.ButtonSide));
        // Its parent is the card rather than a group, so it stays in place whichever group is
        // hidden.
        UiKit.TextButton(cancel, "Cancel", UiKit.ButtonStyle.Secondary, CreationFilesPanel.CancelButton);
        // Everything is built shown, so that every component is created with the scene; the panel hides what it does not need at its first frame.
        return panel;
    }

    /// <summary>
    /// The offset x runs from the row's right edge to the button's right edge: 0 puts it at the
    /// end, negative values move it left.
    /// </summary>
    private static GameObject SmallButton(RectTransform row, string name, string label, UiKit.ButtonStyle style, float x, Action onClick)
    {
        var rect = UiKit.Placed(row.Transform, name, new Vector2(1f, 0.5f), new Vector2(1f, 0.5f), new Vector2(x, 0f), new Vector2(SmallButtonWidth, RowHeight));
        UiKit.TextButton(rect, label, style, onClick);
        return rect.GameObject;
    }

    /// <summary>Two half-width buttons side by side at the end of a card's column; the row and both buttons come back.</summary>
    public static (GameObject Row, Button Left, Button Right) PairRow(CardColumn column, string rowName, string leftName, string leftLabel,
        UiKit.ButtonStyle leftStyle, Action leftClick, string rightName, string rightLabel, UiKit.ButtonStyle rightStyle, Action rightClick)
    {
        float inner = UiKit.CardWidth - UiKit.Padding * 2f;
        // Takes the gap off before halving, so the pair fills the row exactly: an inner width of
        // 600 with a gap of 20 gives 290 + 20 + 290.
        float half = (inner - UiKit.ButtonGap) * 0.5f;
        var row = UiKit.Placed(column.Transform, rowName, new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), Vector2.Zero, new Vector2(inner, UiKit.ButtonSide));
        var left = UiKit.Placed(row.Transform, leftName, new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), Vector2.Zero, new Vector2(half, UiKit.ButtonSide));
        var right = UiKit.Placed(row.Transform, rightName, new Vector2(1f, 0.5f), new Vector2(1f, 0.5f), Vector2.Zero, new Vector2(half, UiKit.ButtonSide));
        var leftButton = UiKit.TextButton(left, leftLabel, leftStyle, leftClick);
        var rightButton = UiKit.TextButton(right, rightLabel, rightStyle, rightClick);
        // Called only once the row is in the column, so that the new row takes part in the
        // arrangement; the row itself was placed at zero offset.
        column.Arrange();
        return (row.GameObject, leftButton, rightButton);
    }
}
