using Plinthos.Engine.Core;
using Plinthos.Engine.Rendering;
using Plinthos.Engine.UI;

namespace Plinthos.UI;

/// <summary>
/// Places the editor's fields on the button grid of <see cref="ButtonsSizeComputer"/>: the tool bar in the
/// right-hand column, undo and redo at the top right, menu, light and help down the left edge, navigation
/// in the bottom-left corner, selection actions along the bottom, texts in the middle of the top edge.
/// </summary>
public static class EditorButtonsLayout
{
    private enum Edge { TopLeft, TopRight, BottomLeft, BottomRight }

    // Filled while the slots are built: the selection actions that PackSelectionActions places.
    private static readonly HashSet<string> packedActions = new();

    private static readonly Dictionary<string, (Edge Edge, float Col, float Row, float W, float H)> slots = BuildSlots();

    // In portrait the energy bar stands under the info line, where the panel's group buttons and the tutorial's
    // instruction are in landscape: they go below it.
    private static readonly Dictionary<string, (Edge Edge, float Col, float Row, float W, float H)> portraitSlots = new()
    {
        ["CharactersGroupButton"] = (Edge.TopLeft, 1, 3.8f, 1, 1),
        ["ShapesGroupButton"] = (Edge.TopLeft, 2, 3.8f, 1, 1),
        ["InventorySelectImport"] = (Edge.TopLeft, 3, 3.8f, 1, 1),
        // The narrow screen leaves the info line less room: it ends before the panels' close button, which stands
        // left of undo and redo.
        ["InfoHelpFieldBG_L"] = (Edge.TopLeft, 1.2f, 0.9f, 4.9f, 0.8f),
        ["InfoHelpFieldBG_P"] = (Edge.TopLeft, 1.2f, 0.9f, 4.9f, 0.8f),
        // The shooting tutorial's instruction goes under the energy bar and its empty battery, which take its row.
        ["TutoInfoText"] = (Edge.TopLeft, 1.2f, 3f, 5.4f, 0.8f),
        ["TutoInfoTextBg"] = (Edge.TopLeft, 1.2f, 3f, 5.4f, 0.8f),
    };

    private static Dictionary<string, (Edge, float, float, float, float)> BuildSlots()
    {
        var d = new Dictionary<string, (Edge, float, float, float, float)>
        {
            ["MenuButton"] = (Edge.TopLeft, 0, 0, 1, 1),
            ["LightingAndSkyColorPanelOpenerButton"] = (Edge.TopLeft, 0, 1, 1, 1),
            // The games' own corner buttons: the shooter and its tutorial hide the menu button whose place they take.
            ["TopLeftBackButton"] = (Edge.TopLeft, 0, 0, 1, 1),
            ["TopLeftPauseButton"] = (Edge.TopLeft, 0, 0, 1, 1),
            // The games' score card in the top-right corner, where the games show no undo or redo.
            ["ScoreContainer"] = (Edge.TopRight, 0, 0, 2.2f, 1),
            ["ScoreText"] = (Edge.TopRight, 0, 0, 2.2f, 1),
            ["HelpButtonBottomLeft"] = (Edge.TopLeft, 0, 2, 1, 1),
            ["ShowInventoryButton"] = (Edge.TopLeft, 0, 3, 1, 1),
            // The tutorial's next step and its level, down the left edge under the help button.
            ["PlayNextNotYetPlayedHelpAnim"] = (Edge.TopLeft, 0, 4, 1, 1),
            ["TutoStepInfo"] = (Edge.TopLeft, 0, 5, 1, 0.6f),
            ["UndoButtonR"] = (Edge.TopRight, 1, 0, 1, 1),
            ["RedoButtonR"] = (Edge.TopRight, 0, 0, 1, 1),
            ["UndoButtonB"] = (Edge.TopRight, 1, 0, 1, 1),
            ["RedoButtonB"] = (Edge.TopRight, 0, 0, 1, 1),
            ["CurrentModeButton"] = (Edge.TopRight, 1, 1.5f, 1, 1),
            ["NavigationSwitcher"] = (Edge.BottomLeft, 0, 0, 1, 1),
            ["ResetCameraButton"] = (Edge.BottomLeft, 0, 1, 1, 1),
            ["MoveUpButton"] = (Edge.BottomLeft, 1, 1, 1, 1),
            ["MoveDownButton"] = (Edge.BottomLeft, 1, 0, 1, 1),
            ["SetView360"] = (Edge.BottomLeft, 0, 2, 1, 1),
            // Above the up and down buttons: the spare cells of the left edge run into the navigation corner.
            ["PlayPauseAnimationButton"] = (Edge.BottomLeft, 1, 3, 1, 1),
            ["NextAnimationButton"] = (Edge.BottomLeft, 1, 2, 1, 1),
            ["EmbarkDebarkCameraButton"] = (Edge.BottomLeft, 0, 3, 1, 1),
            ["CreateElementButton"] = (Edge.BottomRight, 1.2f, 0, 1.4f, 1.4f),
            // Under the right thumb during a car ride, clear of the tool bar's column.
            ["RightJoystick"] = (Edge.BottomRight, 1.3f, 0.2f, 2, 2),
            ["LeaveCarButton"] = (Edge.BottomRight, 1.8f, 2.5f, 1, 1),
            ["CreationMultipleSwitcher"] = (Edge.BottomRight, 2.6f, 0, 1, 1),
            ["TangentCreationAngleSwitcher"] = (Edge.BottomRight, 3.6f, 0, 1, 1),
            ["CreationSpeedSlider"] = (Edge.BottomRight, 1.2f, 1.6f, 2.4f, 0.45f),
            // The create preview's quarter turns and their reset: a row in the upper left, clear of the shapes panel.
            ["RotateTargetXButton"] = (Edge.TopLeft, 1, 2.8f, 1, 1),
            ["RotateTargetYButton"] = (Edge.TopLeft, 2, 2.8f, 1, 1),
            ["RotateTargetZButton"] = (Edge.TopLeft, 3, 2.8f, 1, 1),
            ["ResetTargetRotationButton"] = (Edge.TopLeft, 4, 2.8f, 1, 1),
            ["ShowPrefabsButtonR"] = (Edge.TopRight, 1, 2.5f, 1, 1),
            ["ColorParameterButtonR"] = (Edge.TopRight, 1, 3.5f, 1, 1),
            ["KinematicsSwitcherR"] = (Edge.TopRight, 1, 4.5f, 1, 1),
            ["PaintColorParameterButton"] = (Edge.TopRight, 1, 2.5f, 1, 1),
            // Beside the element parameters, which the select-and-move mode shows in the column next to the modes.
            ["SelectionTypeSwitcher"] = (Edge.TopRight, 2, 2.5f, 1, 1),
            ["SelectionLockSwitcher"] = (Edge.TopRight, 2, 3.5f, 1, 1),
            ["ApplyToChildrenSwitcher"] = (Edge.TopRight, 2, 4.5f, 1, 1),
            ["DisconnectElementButtonR"] = (Edge.TopRight, 1, 2.5f, 1, 1),
            ["RemoveParentingConnectionButton"] = (Edge.TopRight, 1, 3.5f, 1, 1),
            // Below the element parameters, which the parenting mode shows in the same column.
            ["AssignElementCategoryModeButton"] = (Edge.TopRight, 1, 5.5f, 1, 1),
            // The assign-category mode's way back to the parenting mode, where that mode shows the way here, and the walk test.
            ["SetParentModeButton"] = (Edge.TopRight, 1, 5.5f, 1, 1),
            ["TestWalkAnimButton"] = (Edge.TopRight, 1, 2.5f, 1, 1),
            // Its speed, left of it while the test runs.
            ["AnimTestingSpeedSlider"] = (Edge.TopRight, 2, 2.775f, 2.4f, 0.45f),
            ["CloseParameterButtonR"] = (Edge.TopRight, 2, 1.5f, 1, 1),
            ["CreationNameInputField2"] = (Edge.TopLeft, 1.2f, 0, 4, 0.8f),
            // The info line under the name, clear of the creation and of the selection actions along the bottom.
            ["InfoHelpFieldBG_L"] = (Edge.TopLeft, 1.2f, 0.9f, 5.4f, 0.8f),
            ["InfoHelpFieldBG_P"] = (Edge.TopLeft, 1.2f, 0.9f, 5.4f, 0.8f),
            ["TutoInfoText"] = (Edge.TopLeft, 1.2f, 1.8f, 5.4f, 0.8f),
            ["TutoInfoTextBg"] = (Edge.TopLeft, 1.2f, 1.8f, 5.4f, 0.8f),
            ["CloseColorPickerPanelButton"] = (Edge.TopRight, 2, 0, 1, 1),
            ["CloseInventoriesButton"] = (Edge.TopRight, 2, 0, 1, 1),
            ["CloseShapesPanelButton"] = (Edge.TopRight, 2, 0, 1, 1),
            // Under the info line, which they would otherwise cover.
            ["CharactersGroupButton"] = (Edge.TopLeft, 1, 1.8f, 1, 1),
            ["ShapesGroupButton"] = (Edge.TopLeft, 2, 1.8f, 1, 1),
            ["InventorySelectImport"] = (Edge.TopLeft, 3, 1.8f, 1, 1),
        };
        string[] modes = { "CreateElementThenEditButtonR", "MouseModeButtonR", "PaintModeButtonR", "DeleteModeButtonR", "NavigateModeButtonR", "ParentParameterButtonR" };
        for (int i = 0; i < modes.Length; i++) d[modes[i]] = (Edge.TopRight, 0, 1.5f + i, 1, 1);
        string[] modesB = { "CreateElementThenEditButtonB", "MouseModeButtonB", "PaintModeButtonB", "DeleteModeButtonB", "NavigateModeButtonB", "ParentParameterButtonB" };
        for (int i = 0; i < modesB.Length; i++) d[modesB[i]] = (Edge.BottomRight, i, 0, 1, 1);
        d["AnimMagicStickModeButton"] = (Edge.TopRight, 0, 7.5f, 1, 1);
        // The selection actions and the quarter turns are packed along the bottom by PackSelectionActions.
        int col = 0;
        foreach (var name in ButtonsLists.SelectionRelatedButtonsNot3D)
            if (!d.ContainsKey(name) && packedActions.Add(name)) d[name] = (Edge.BottomLeft, SelectionActionsFirstColumn + col++, 0, 1, 1);
        col = 0;
        foreach (var name in ButtonsLists.Rotation90DegreesButtons) d[name] = (Edge.BottomLeft, SelectionActionsFirstColumn + col++, 1, 1, 1);
        col = 0;
        foreach (var name in ButtonsLists.Buttons3D) d.TryAdd(name, (Edge.BottomLeft, 2.5f + (col % 8), 2 + col++ / 8, 1, 1));
        return d;
    }

    // The selection actions start right of the navigation corner (two columns and a half gap).
    private const float SelectionActionsFirstColumn = 2.5f;

    /// <summary>
    /// Packs the shown selection actions along the bottom edge from the navigation corner, in list order,
    /// wrapping onto a row above when the screen is too narrow, and puts the quarter-turn buttons on the row
    /// above the last one; so the shown ones never leave gaps or run off the screen. Runs after every
    /// visibility pass and layout, since which actions show depends on the mode and the selection.
    /// </summary>
    public static void PackSelectionActions()
    {
        if (!InGameUIHandler.IsCreated) return;
        var sizes = ButtonsSizeComputer.Instance;
        var p = sizes.buttonParams;
        if (p == null || Screen.Width <= 0) return;
        var handler = InGameUIHandler.Instance;
        float step = p.Width + sizes.vMargin;
        float start = sizes.rightMargin + SelectionActionsFirstColumn * step;
        int perRow = Math.Max(1, (int)((Screen.Width - sizes.rightMargin - start + sizes.vMargin) / step));
        int index = 0;
        foreach (var name in ButtonsLists.SelectionRelatedButtonsNot3D)
        {
            // The actions button stands beside the selection itself.
            if (name == ButtonsRelatedToSelectionsPositionsComputer.ActionsButtonName) continue;
            if (!packedActions.Contains(name) || !handler.IsVisible(name)) continue;
            Place(handler, sizes, name, SelectionActionsFirstColumn + index % perRow, index / perRow);
            index++;
        }
        int turnsRow = index == 0 ? 0 : (index - 1) / perRow + 1;
        int turn = 0;
        foreach (var name in ButtonsLists.Rotation90DegreesButtons)
            Place(handler, sizes, name, SelectionActionsFirstColumn + turn++, turnsRow);
        LiftSkyRow();
        PlaceTargetTurns(handler, sizes);
        ButtonsRelatedToSelectionsPositionsComputer.Instance.PlaceActionsButton();
    }

    /// <summary>The create preview's quarter turns and their reset, in their row of the upper left.</summary>
    public static readonly string[] TargetTurns = { "RotateTargetXButton", "RotateTargetYButton", "RotateTargetZButton", "ResetTargetRotationButton" };

    // Their row starts right of the left column; a card along the left of the view (the help card in landscape)
    // would cover it, so the row then starts right of that card.
    /// <summary>The help card along the left of the view showed, went or moved: the rows that start right of it are placed again.</summary>
    public static void PlaceBesideLeftCard()
    {
        if (!InGameUIHandler.IsCreated || ButtonsSizeComputer.Instance.buttonParams == null || Screen.Width <= 0) return;
        PlaceTargetTurns(InGameUIHandler.Instance, ButtonsSizeComputer.Instance);
    }

    private static void PlaceTargetTurns(InGameUIHandler handler, ButtonsSizeComputer sizes)
    {
        float first = FirstColumnRightOfLeftCard(sizes, out bool card);
        for (int i = 0; i < TargetTurns.Length; i++) PlaceFromTop(handler, sizes, TargetTurns[i], first + i, 2.8f);
        // The inventories' group buttons: a row under the info line, which the card would cover; beside the card a
        // row would run into the shapes panel, so they stand in a column between the two.
        for (int i = 0; i < GroupButtons.Length; i++)
        {
            if (card) PlaceFromTop(handler, sizes, GroupButtons[i], first, 1.8f + i);
            else if (Screen.IsPortrait ? portraitSlots.TryGetValue(GroupButtons[i], out var s) : slots.TryGetValue(GroupButtons[i], out s))
                PlaceFromTop(handler, sizes, GroupButtons[i], s.Col, s.Row);
        }
    }

    /// <summary>The inventories' group buttons (characters, shapes, import), shown with the shapes panel and the inventories.</summary>
    public static readonly string[] GroupButtons = { "CharactersGroupButton", "ShapesGroupButton", "InventorySelectImport" };

    // The first button column from the left that a card along the left of the view leaves free (1 without a card).
    private static float FirstColumnRightOfLeftCard(ButtonsSizeComputer sizes, out bool card)
    {
        var p = sizes.buttonParams;
        float edge = InterfaceNeighbours.LeftCardRightEdge.Value();
        card = edge > 0f;
        if (!card) return 1f;
        return MathF.Max(1f, MathF.Ceiling((edge + sizes.vMargin - sizes.rightMargin) / (p.Width + sizes.vMargin) * 10f) / 10f);
    }

    private static void PlaceFromTop(InGameUIHandler handler, ButtonsSizeComputer sizes, string name, float col, float row)
        => Place(handler, sizes, name, col, row, fromTop: true);

    /// <summary>Rows the world's sky row stands above the bottom edge in portrait.</summary>
    public const float PortraitSkyRowLift = 1.08f;

    // The world's sky row runs along the bottom edge right of the camera corner. In portrait the create mode's
    // buttons reach that far along the bottom row: the sky row goes up above them, and stays below the shapes panel.
    // The selection's actions, its quarter turns and its view buttons take the same rows, and the editing step's row
    // stands over them: it stands above them all. The step row calls it again when it moves.
    public static void LiftSkyRow()
    {
        if (!InGameUIHandler.IsCreated) return;
        var handler = InGameUIHandler.Instance;
        var sizes = ButtonsSizeComputer.Instance;
        if (sizes.buttonParams == null || Screen.Width <= 0) return;
        if (!handler.UIelements.TryGetValue("SkyColorsPanel", out var sky)) return;
        var rect = sky.GameObject?.GetComponent<RectTransform>();
        if (rect == null) return;
        float scale = rect.RootCanvas?.ScaleFactor ?? 1f;
        float lift = Screen.IsPortrait ? PortraitSkyRowLift * (sizes.buttonParams.Height + sizes.hMargin) / scale : 0f;
        if (sky.GameObject.ActiveInHierarchy && scale > 0f)
        {
            // The swatches' extent on screen where they stand unlifted (pixels from the bottom-left).
            float left = float.MaxValue, right = float.MinValue, bottom = float.MaxValue;
            foreach (var swatch in sky.GameObject.GetComponentsInChildren<Button>(false))
            {
                var r = swatch.GameObject.GetComponent<RectTransform>()?.GetScreenRect();
                if (r is not { } q || q.Z <= 0f) continue;
                left = MathF.Min(left, q.X);
                right = MathF.Max(right, q.X + q.Z);
                bottom = MathF.Min(bottom, q.Y - rect.OffsetMin.Y * scale);
            }
            float top = 0f;
            if (left < right)
                foreach (var name in ButtonsLists.SelectionRelatedButtonsNot3D.Concat(ButtonsLists.Rotation90DegreesButtons).Concat(ButtonsLists.Buttons3D))
                {
                    if (name == ButtonsRelatedToSelectionsPositionsComputer.ActionsButtonName) continue;
                    if (!handler.UIelements.TryGetValue(name, out var data) || data.GameObject is not { ActiveInHierarchy: true } go) continue;
                    var r = go.GetComponent<RectTransform>()?.GetScreenRect();
                    if (r is not { } q || q.Z <= 0f || q.X >= right || left >= q.X + q.Z || q.Y > Screen.Height * 0.5f) continue;
                    top = MathF.Max(top, q.Y + q.W);
                }
            // The editing step's row, a panel of its own whose buttons stand over the middle of the bottom rows.
            if (left < right && handler.UIelements.TryGetValue(FieldNames.StepForEditingPanel, out var step) && step.GameObject is { ActiveInHierarchy: true } stepPanel)
                foreach (var button in stepPanel.GetComponentsInChildren<Button>(false))
                {
                    var r = button.GameObject.GetComponent<RectTransform>()?.GetScreenRect();
                    if (r is not { } q || q.Z <= 0f || q.X >= right || left >= q.X + q.Z || q.Y > Screen.Height * 0.5f) continue;
                    top = MathF.Max(top, q.Y + q.W);
                }
            if (top > 0f) lift = MathF.Max(lift, (top + sizes.hMargin - bottom) / scale);
        }
        rect.OffsetMin = new System.Numerics.Vector2(rect.OffsetMin.X, lift);
        rect.OffsetMax = new System.Numerics.Vector2(rect.OffsetMax.X, lift);
    }

    // A button of the standard size at a column from the left and a row from the bottom (or from the top).
    private static void Place(InGameUIHandler handler, ButtonsSizeComputer sizes, string name, float col, float row, bool fromTop = false)
    {
        if (!handler.UIelements.TryGetValue(name, out var data)) return;
        var rect = data.GameObject?.GetComponent<RectTransform>();
        if (rect == null) return;
        var p = sizes.buttonParams;
        float scale = rect.RootCanvas?.ScaleFactor ?? 1f;
        rect.Pivot = new System.Numerics.Vector2(0.5f);
        float y = fromTop ? sizes.GetYFromTopPosition(row) : sizes.GetYFromBottomPosition(row);
        handler.UpdateFieldSizeAndPosition(name, p.Width / scale, p.Height / scale, sizes.GetXFromLeftPosition(col), y);
    }

    /// <summary>
    /// Fields that their panel's builder places inside the panel's own view: the layout's slots count from the
    /// screen's edges, which would crowd them into a corner of the view.
    /// </summary>
    public static readonly IReadOnlySet<string> PlacedByTheirPanel = new HashSet<string>
    {
        "BackToAllShapesButton", "PreviousShapeButton", "NextShapeButton",
    };

    /// <summary>Lays out every registered field for the current screen.</summary>
    public static void DefineButtonsPositions()
    {
        // The buttons registry lays out once while it is built, before the field registry exists; there are no
        // fields to place yet, and the first per-frame check lays them out again, so the registry is not created here.
        if (!InGameUIHandler.IsCreated) return;
        var sizes = ButtonsSizeComputer.Instance;
        var handler = InGameUIHandler.Instance;
        var p = sizes.buttonParams;
        if (p == null) return;
        int spare = 0;
        foreach (var (name, data) in handler.UIelements)
        {
            var go = data.GameObject;
            var rect = go?.GetComponent<RectTransform>();
            if (rect == null || PlacedByTheirPanel.Contains(name)) continue;
            if (rect.AnchorMin == new System.Numerics.Vector2(0f) && rect.AnchorMax == new System.Numerics.Vector2(1f) && !slots.ContainsKey(name)) continue;
            float scale = rect.RootCanvas?.ScaleFactor ?? 1f;
            if (!(Screen.IsPortrait && portraitSlots.TryGetValue(name, out var s)) && !slots.TryGetValue(name, out s))
                s = (Edge.TopLeft, 1 + spare / 6, 2 + spare++ % 6, 1, 1);
            float w = p.Width * s.W + sizes.vMargin * (s.W - 1f);
            float h = p.Height * s.H;
            // The slot's column and row are counted from its edge to the cell nearest that edge.
            float colCentre = s.Col + (s.W - 1f) / 2f;
            float rowCentre = s.Row + (s.H - 1f) / 2f;
            float x = s.Edge is Edge.TopLeft or Edge.BottomLeft ? sizes.GetXFromLeftPosition(colCentre) : sizes.GetXFromRightPosition(colCentre);
            float y = s.Edge is Edge.TopLeft or Edge.TopRight ? sizes.GetYFromTopPosition(rowCentre) : sizes.GetYFromBottomPosition(rowCentre);
            // The slot gives the field's centre; a builder may have left the pivot on a corner.
            rect.Pivot = new System.Numerics.Vector2(0.5f);
            handler.UpdateFieldSizeAndPosition(name, w / scale, h / scale, x, y);
        }
        PackSelectionActions();
    }
}
