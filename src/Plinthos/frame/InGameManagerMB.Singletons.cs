/*
 * Brings the editor's managers into being by reading the Instance of one after another, so that
 * their constructors run at a known point of the start-up and not at whatever moment some other
 * code first asks for them. Most lines want only that side effect and discard the value; a few
 * also call or set something on the manager at once. The closing calls set first states and come
 * after the whole list, so they can rely on the managers named in it.
 */
using Plinthos.CameraControl;
using Plinthos.Commands;
using Plinthos.Files;
using Plinthos.Help;
using Plinthos.InputSystem;
using Plinthos.Model;
using Plinthos.Parameters;
using Plinthos.Play;
using Plinthos.Services;
using Plinthos.Tools;
using Plinthos.UI;

namespace Plinthos.Frame;

// The managers, created in a fixed order: constructors look up what they need from the scene and from
// the managers made before them. A class already created is not created again (Instance is lazy).
public partial class InGameManagerMB
{
    /// <summary>
    /// A constructor that reads another manager's Instance creates that one early, and its own line
    /// further down then just returns the existing object. Moving or removing a line can therefore
    /// shift the creation of several managers, not only its own.
    /// </summary>
    private void InitSingletons()
    {
        SlidersManager.Instance.InitAwakeSliders();
        // C# does not accept a bare property read as a statement, hence the discard; the read
        // itself triggers the creation.
        _ = Buttons3DAngleSetter.Instance;
        _ = Buttons3D_UIPositionAndScaleSetter.Instance;
        _ = Buttons3DSizeAndPositionComputer.Instance;
        _ = ToolModeTester.Instance;
        _ = AnimationsManager.Instance;
        _ = PressButtonsActor.Instance;
        _ = AimingObjectManager.Instance;
        _ = ButtonsManager.Instance;
        _ = ColorPickerOpenerCloser.Instance;
        _ = ColorPickersManager.Instance;
        _ = ParametersValuesManager.Instance;
        _ = CustomEventSender.Instance;
        _ = AdvertisementsManager.Instance;
        // The environment is built around this component and assigned before the next line asks
        // for EnoughEnergyManager.
        EnergyManager.Instance.Environment = new EnergyEnvironment(this);
        _ = EnoughEnergyManager.Instance;
        _ = ParametersTouchHandlersSetter.Instance;
        _ = ParametersManager.Instance;
        _ = GeneratedElementsManager.Instance;
        _ = ParentChildAccess.Instance;
        _ = SelectedElements.Instance;
        _ = ElementsHighlighter.Instance;
        _ = MainCameraMover.Instance;
        _ = ToolModesManager.Instance;
        _ = InGameUIHandler.Instance;
        _ = AutoHideButtonsManager.Instance;
        _ = CommandsManagerGO.Instance;
        _ = CameraTranslator.Instance;
        _ = ApplyOnParentOrChildSelector.Instance;
        _ = LevelsManager.Instance;
        _ = TargetedElementsManager.Instance;
        _ = UpdateSelectionCommandFactory.Instance;
        _ = UserGuideManager.Instance;
        _ = CommandsManager.Instance;
        _ = DimensionsManager.Instance;
        _ = PrefabsManager.Instance;
        _ = PrefabConverter.Instance;
        _ = AimingObjectsVisibility.Instance;
        _ = SelectionSetter.Instance;
        _ = SelectionManager.Instance;
        _ = ObjectSelector.Instance;
        _ = DimensionsGenerator.Instance;
        _ = LowElementsDeleter.Instance;
        _ = KinematicsManager.Instance;
        _ = SetViewCenterCommandFactory.Instance;
        _ = ClickChecker.Instance;
        _ = MouseModeDragActionDetector.Instance;
        _ = ButtonHelpers.Instance;
        _ = ViewCenterManager.Instance;
        _ = TargetManager.Instance;
        _ = CreationTypesManager.Instance;
        _ = ButtonsIconsManager.Instance;
        _ = ScreenShotManager.Instance;
        _ = MouseAnimator.Instance;
        _ = SnapManager.Instance;
        _ = CameraOrientationComputer.Instance;
        _ = RunModeActionSpecificator.Instance;
        _ = AnimationInitializer.Instance;
        _ = AroundTargetCameraMode.Instance;
        _ = WorkshopToWorldSwitchGridManager.Instance;
        _ = ResizeTypeManager.Instance;
        // Besides creating the manager if needed, this refreshes its view during start-up, before
        // the managers below are requested.
        MoveElementsReferentielManager.Instance.UpdateView();
        _ = ElementsHider.Instance;
        _ = NavigationSwitcher.Instance;
        _ = BringDropSwitcher.Instance;
        _ = ShooterTutorialManager.Instance;
        _ = GeneratedElementsTransformGetter.Instance;
        _ = HelpAnimationTexts.Instance;

        DimensionsManager.Instance.SetDimension(DimensionType.X);
        // ScenesManager is not in the list above: OnCreated already uses it before it builds the
        // start order.
        ScenesManager.Instance.InitOpenScene();
        // Needs ColorPanelMB2 to be set by now, as a null here would throw and break off the
        // start-up.
        ColorPickersManager.Instance.ColorPanelMB2.InitButtons();
    }
}
