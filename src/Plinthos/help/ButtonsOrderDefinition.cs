/*
 * Holds the button order as one list, built on first use and then kept. GetButtonsOrder fills it
 * through DefineList and has CheckList compare it with the ButtonId enum, so a forgotten or
 * repeated button raises an error instead of getting a wrong place. ButtonsOrder turns the list
 * into positions. The four handle groups are separate public lists that DefineList appends at the
 * end, so each group is written down only once.
 */
using Plinthos.Engine.Core;

namespace Plinthos.Help;

/// <summary>The order of the in-game buttons that sorts the help lessons, and the button groups of the handle views.</summary>
public sealed class ButtonsOrderDefinition
{
    private static readonly AppStatic<ButtonsOrderDefinition> instanceSlot = new();
    private static ButtonsOrderDefinition instance { get => instanceSlot.Value; set => instanceSlot.Value = value; }

    public static ButtonsOrderDefinition Instance => instance ??= new ButtonsOrderDefinition();

    /// <summary>
    /// Null until DefineList has run; GetButtonsOrder takes null as the sign that the list still
    /// has to be built.
    /// </summary>
    private List<ButtonId> buttons;

    /// <summary>
    /// The order inside a group is also the order of its buttons in the full list. The readonly
    /// keyword protects the reference, not the content: a change made before DefineList runs alters
    /// the order, and one made afterwards does not reach the list already built.
    /// </summary>
    public readonly List<ButtonId> MoveButtonsIds = new() { ButtonId.MoveOnXButton, ButtonId.MoveOnYButton, ButtonId.MoveOnZButton };
    public readonly List<ButtonId> RotationButtonsIds = new() { ButtonId.RotateXButton, ButtonId.RotateYButton, ButtonId.RotateZButton };
    public readonly List<ButtonId> ResizeButtonsIds = new()
    {
        ButtonId.ResizeYUpButton, ButtonId.ResizeYDownButton, ButtonId.ResizeXLeftButton, ButtonId.ResizeXRightButton,
        ButtonId.ResizeZFarButton, ButtonId.ResizeZNearButton, ButtonId.ResizeXYZButton, ButtonId.ResizeXZButton,
    };
    /// <summary>
    /// These ids appear only in their group; adding one to the long list in DefineList as well
    /// would make CheckList fail as a duplicate.
    /// </summary>
    public readonly List<ButtonId> MoveRotationCenterButtonsIds = new()
    {
        ButtonId.MoveRotationCenterOnXButton, ButtonId.MoveRotationCenterOnYButton, ButtonId.MoveRotationCenterOnZButton,
    };

    private ButtonsOrderDefinition() { }

    /// <summary>
    /// Callers receive the kept list itself, not a copy, so sorting or editing the result would
    /// change the order for everyone who asks later.
    /// </summary>
    public List<ButtonId> GetButtonsOrder()
    {
        if (buttons != null) return buttons;
        DefineList();
        // Has to follow DefineList, since the check reads the list that it creates.
        CheckList();
        return buttons;
    }

    /// <summary>
    /// Starts a new list on each call, so calling it again does not double the entries. It does not
    /// check the result, and a list handed out earlier stays a separate object.
    /// </summary>
    public void DefineList()
    {
        // The place in this list is the button's position, so inserting an id moves all later ones
        // up by one, including the handle groups. A new ButtonId value has to be added here or in
        // one of the groups, or the first call of GetButtonsOrder raises the missing button error.
        buttons = new List<ButtonId>
        {
            ButtonId.HelpButton, ButtonId.MenuButton, ButtonId.CurrentModeButton, ButtonId.ModeButton, ButtonId.AnimationSpeedSlider,
            ButtonId.SetViewCenter, ButtonId.NavigationModeButton, ButtonId.NavigationSwitcher, ButtonId.ResetCamera, ButtonId.MoveUp,
            ButtonId.MoveDown, ButtonId.MouseModeButton, ButtonId.CreateElementThenEditButton, ButtonId.CreateElement,
            ButtonId.TangentCreationAngleSwitcher, ButtonId.RotateTargetXButton, ButtonId.RotateTargetYButton, ButtonId.RotateTargetZButton,
            ButtonId.ResetTargetRotationButton, ButtonId.CreationSingleOrMultipleTypeSwitcher, ButtonId.SetCreateElementsModeButton,
            ButtonId.DeleteButton, ButtonId.AnimMagicStickModeButton, ButtonId.PaintModeButton, ButtonId.SetCurrentTerrainModeButton,
            ButtonId.ParentParameterButton, ButtonId.RemoveParentingConnectionButton, ButtonId.UndoButton, ButtonId.RedoButton,
            ButtonId.PlayStopWalkButton, ButtonId.OpenColorPicker, ButtonId.ColorPickerButton, ButtonId.ColorPickerForPaintButton,
            ButtonId.PrefabParameterButton, ButtonId.BackToAllShapes, ButtonId.PreviousShape, ButtonId.NextShape, ButtonId.OpenModel,
            ButtonId.ModelButton, ButtonId.ImportModel, ButtonId.CharactersGroupButton, ButtonId.ShapesGroupButton, ButtonId.ShowInventoryButton,
            ButtonId.SelectionTypeSingleMultipleSwitcher, ButtonId.SelectedElementActionsButton, ButtonId.DeleteSelectedElements,
            ButtonId.ShowAnimatorPanel, ButtonId.ElementDuplicated, ButtonId.PositionViewButton, ButtonId.RotateViewButton, ButtonId.Rotate90X,
            ButtonId.Rotate90Y, ButtonId.Rotate90Z, ButtonId.RotationCenterViewButton, ButtonId.ResetRotationCenterToZeroButton,
            ButtonId.SetRotationCenterToSameAsLastTimeButton, ButtonId.ResizeViewButton, ButtonId.NavigationViewButton, ButtonId.HideOtherElements,
            ButtonId.StopHidingElements, ButtonId.StopDefineForwardDirectionModeButton, ButtonId.DeselectSelectedElements, ButtonId.StopElement,
            ButtonId.SetForwardDirectionMode, ButtonId.BakeNavMeshButton, ButtonId.ApplyToChildrenSwitcher, ButtonId.ExportModel,
            ButtonId.EmbarkViewButton, ButtonId.EnterCar, ButtonId.LeaveCar, ButtonId.RightJoystick, ButtonId.CloseColorPickerPanelButton,
            ButtonId.CloseParameterButton, ButtonId.CloseInventoriesPanelButton, ButtonId.CloseShapesPanelButton,
            ButtonId.ApplicationConfigurationButton, ButtonId.InterfaceSwitcherButton, ButtonId.KinematicsSwitcher, ButtonId.FixKinematicButton,
            ButtonId.ZeroGravityKinematicButton, ButtonId.GravityKinematicButton, ButtonId.SelectionLockSwitcher, ButtonId.DisconnectElementButton,
            ButtonId.SetAssignElementCategoryModeButton, ButtonId.SetParentModeButton, ButtonId.CreationDirectOrAsLineTypeSwitcher,
            ButtonId.CreationSpeedSlider, ButtonId.SwitchNbColorNumber, ButtonId.ScreenShotButton, ButtonId.SetView360, ButtonId.DepthButton,
            ButtonId.SizeButton, ButtonId.ShowRotationAnimationConfigPanel, ButtonId.ShowRotationAnimationConfigPanelIndependant,
            ButtonId.HideRotationAnimationConfigPanel, ButtonId.SetContinuousRotation360DegreesRotationMode, ButtonId.SetWingsRotationMode,
            ButtonId.SetDoorRotationMode, ButtonId.SetRotationAnimationAxisToX, ButtonId.SetRotationAnimationAxisToY,
            ButtonId.SetRotationAnimationAxisToZ, ButtonId.SetRotationAnimationIsReversed, ButtonId.SelectElementContainingTheFirstAnimation,
            ButtonId.SelectPreviousElementContainingAnAnimation, ButtonId.SelectNextElementContainingAnAnimation, ButtonId.CreateAnimation,
            ButtonId.DeleteAnimation, ButtonId.ResetRotationCenter, ButtonId.PlayStopAnimation, ButtonId.PlayAllAnimations,
            ButtonId.StopAllAnimations, ButtonId.StopResumeAgentsSwitcher, ButtonId.SetRaiseTerrain, ButtonId.SetLowerTerrain,
            ButtonId.SetSmoothTerrain, ButtonId.SetTerrainHeight, ButtonId.GetTerrainHeight, ButtonId.SetTerrainTexture,
            ButtonId.TerrainToolsRatioSlider, ButtonId.TerrainHeightRatio, ButtonId.IncreaseOrReduceTerrainHeightButtonsPanel,
            ButtonId.AddAnimationBreakButton, ButtonId.ElementParametersButton, ButtonId.CreateNbDimensionsSwitcher,
            ButtonId.AdvancedParametersButton, ButtonId.ModeConfigurationsButton, ButtonId.SnapSwitcherMouseButton,
            ButtonId.SnapSwitcherCreationButton,
        };
        // The groups take the last 17 places. With n ids in the list above, the move buttons get n
        // to n+2, rotation n+3 to n+5, resize n+6 to n+13 and the rotation centre n+14 to n+16;
        // swapping these calls changes those positions.
        buttons.AddRange(MoveButtonsIds);
        buttons.AddRange(RotationButtonsIds);
        buttons.AddRange(ResizeButtonsIds);
        buttons.AddRange(MoveRotationCenterButtonsIds);
    }

    /// <summary>Every button but <see cref="ButtonId.Undefined"/> must stand in the list exactly once.</summary>
    public void CheckList()
    {
        // Needs DefineList to have run, as grouping a null list raises an error. Counting once up
        // front spares a search through the whole list for each enum value.
        var counts = buttons.GroupBy(b => b).ToDictionary(g => g.Key, g => g.Count());
        // Walks the enum rather than the list, because an id missing from the list could not be
        // noticed by looking at the list alone.
        foreach (ButtonId id in Enum.GetValues<ButtonId>())
        {
            // Leaves count at 0 when the id is absent, which the missing button test relies on.
            counts.TryGetValue(id, out int count);
            if (count > 1) throw new InvalidOperationException("buttonId " + id + " is not unic in the list");
            // Undefined may be absent, but the test above still rejects it if it is listed twice.
            if (count == 0 && id != ButtonId.Undefined) throw new InvalidOperationException("Missing button in ButtonsOrderDefinition.DefineList: " + id);
        }
    }
}
