/*
 * Connects the parameter buttons to the managers for creation type, colour, kinematics and
 * parenting. Short actions are written in place; longer ones call methods of this class.
 * PrefabButtonAction and ColorButtonAction play the click themselves, whereas
 * SetParentModeButtonAction and CloseParameter do not, so the entries of those two add it.
 */
using Plinthos.Model;
using Plinthos.Parameters;
using Plinthos.Tools;
using Plinthos.Tools.Creation;

namespace Plinthos.UI;

public sealed partial class RunModeActionSpecificator
{
    /// <summary>The actions of the parameter buttons: shape, colour, size, kinematics, creation types, parenting.</summary>
    private void RegisterParametersActions(ButtonActionTable table)
    {
        table.Register(ButtonId.SetCreateElementsModeButton, _ =>
        {
            Click();
            // The creation type is set before the mode, so SetCreateElementsMode starts with the
            // type already multiple.
            CreationTypesManager.Instance.SetCreationTypeToMultiple();
            ChangeModeClear();
            ToolModeSelector.Instance.SetCreateElementsMode(false, false);
        });
        table.Register(ButtonId.CreationSingleOrMultipleTypeSwitcher, _ =>
        {
            Click();
            CreationTypesManager.Instance.SwitchCreationSingleOrMultipleType();
        });
        table.Register(ButtonId.CreationDirectOrAsLineTypeSwitcher, _ =>
        {
            Click();
            CreationTypesManager.Instance.SwitchCreationDirectOrAsLineType();
        });
        table.Register(ButtonId.SwitchNbColorNumber, _ =>
        {
            Click();
            ColorPickersManager.Instance.ColorPicker?.SwitchNbColorNumber();
        });
        table.Register(ButtonId.PrefabParameterButton, _ => PrefabButtonAction());
        table.Register(ButtonId.KinematicsSwitcher, _ =>
        {
            Click();
            ParametersManager.Instance.SetParameterToKinematic();
            // Takes the 3D handles and the selected-element actions away once kinematics is the
            // current parameter.
            HideButtons();
        });
        table.Register(ButtonId.FixKinematicButton, _ =>
        {
            Click();
            KinematicsManager.Instance.SetKinematicTypeFromUI(KinematicType.Fix);
        });
        table.Register(ButtonId.ZeroGravityKinematicButton, _ =>
        {
            Click();
            KinematicsManager.Instance.SetKinematicTypeFromUI(KinematicType.ZeroGravity);
        });
        table.Register(ButtonId.GravityKinematicButton, _ =>
        {
            Click();
            KinematicsManager.Instance.SetKinematicTypeFromUI(KinematicType.Gravity);
        });
        table.Register(ButtonId.ParentParameterButton, _ =>
        {
            Click();
            SetParentModeButtonAction();
        });
        table.Register(ButtonId.ApplyToChildrenSwitcher, _ =>
        {
            Click();
            ParentChildAccess.Instance.SwitchApplyToChildren();
        });
        // Four close buttons share one entry, so each closes both the parameter and the
        // inventories, whichever panel it belongs to.
        table.Register(_ =>
        {
            Click();
            CloseParameter();
        }, ButtonId.CloseParameterButton, ButtonId.CloseInventoriesPanelButton, ButtonId.CloseColorPickerPanelButton, ButtonId.CloseShapesPanelButton);
        // Uses the amount that the other entries here ignore: (0.5, 0) sets a speed of 0.5, and Y
        // is not read. A tap sent through the overload without an amount would pass 0.
        table.Register(ButtonId.CreationSpeedSlider, amount => CreationParameters?.SetGenerateSpeed(amount.X));
        table.Register(_ => ColorButtonAction(), ButtonId.OpenColorPicker, ButtonId.ColorPickerForPaintButton);
        table.Register(ButtonId.CreateElementThenEditButton, _ =>
        {
            Click();
            // Tested before anything is cleared, so without enough energy this entry leaves the
            // menus, the parameter and the creation type as they were.
            if (!Energy()) return;
            ChangeModeClear();
            CreationTypesManager.Instance.PrepareToCreate1Element();
            CreateModeTransparentElementManager.Instance.InitTargetPositionToScreenCenter();
        });
    }
}
