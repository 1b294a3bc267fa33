using Plinthos.CameraControl;
using Plinthos.Commands;
using Plinthos.Engine.Core;
using Plinthos.Files;
using Plinthos.Files.Configuration;
using Plinthos.Help;
using Plinthos.InputSystem;
using Plinthos.Model;
using Plinthos.Parameters;
using Plinthos.Play;
using Plinthos.Services;
using Plinthos.Tools;
using Plinthos.UI;
using Plinthos.UI.Localization;
using Plinthos.UI.Messages;

namespace Plinthos.Frame;

/// <summary>
/// The services the editor component builds when it is created, in the order it builds them, as one table, with
/// the few steps that belong between them. Constructors look up what they need in the scene and in the services
/// made before them; one that needs a later service makes it on the way, and the walk then finds that service made
/// and does not make it again (each <c>Instance</c> is made on first use). The app keeps what the walk built, in
/// the table's order (<see cref="Built"/>).
/// </summary>
public static class StartOrder
{
    /// <summary>One row: a service the start builds (<see cref="Service"/> set), or a step it takes at that point.</summary>
    public sealed class Row
    {
        internal Row(Type service, Func<object> build, string step, Action<object, InGameManagerMB> then)
        {
            Service = service;
            this.build = build;
            Step = step;
            this.then = then;
        }

        private readonly Func<object> build;
        private readonly Action<object, InGameManagerMB> then;

        /// <summary>The service's type; none for a step of its own.</summary>
        public Type Service { get; }

        /// <summary>What is done with the service once it is there, or the step itself; none for a plain service.</summary>
        public string Step { get; }

        internal object Run(InGameManagerMB editor)
        {
            var service = build?.Invoke();
            then?.Invoke(service, editor);
            return service;
        }
    }

    /// <summary>A service the start built: the app's own instance, and whether it was already made when the walk reached it.</summary>
    public readonly record struct BuiltService(Type Type, object Instance, bool WasAlreadyMade);

    private static Row Make<T>(Func<T> instance, string step = null, Action<T, InGameManagerMB> then = null) where T : class =>
        new(typeof(T), instance, step, then == null ? null : (s, e) => then((T)s, e));

    private static Row Then(string step, Action<InGameManagerMB> action) => new(null, null, step, (_, e) => action(e));

    /// <summary>
    /// What the editor component builds when it is created: the minimal services (languages, configuration,
    /// messages), the managers, then what needs doing once they are all there.
    /// </summary>
    public static readonly IReadOnlyList<Row> Editor = new[]
    {
        Make(() => LocalizationManager.Instance),
        Make(() => ConfigurationManager.Instance),
        Make(() => MessagesManager.Instance),

        Make(() => SlidersManager.Instance, "one slider per kind", (s, _) => s.InitAwakeSliders()),
        Make(() => Buttons3DAngleSetter.Instance),
        Make(() => Buttons3D_UIPositionAndScaleSetter.Instance),
        Make(() => Buttons3DSizeAndPositionComputer.Instance),
        Make(() => ScenesManager.Instance),
        Make(() => ToolModeTester.Instance),
        Make(() => AnimationsManager.Instance),
        Make(() => PressButtonsActor.Instance),
        Make(() => AimingObjectManager.Instance),
        Make(() => ButtonsManager.Instance),
        Make(() => ColorPickerOpenerCloser.Instance),
        Make(() => ColorPickersManager.Instance),
        Make(() => ParametersValuesManager.Instance),
        Make(() => CustomEventSender.Instance),
        Make(() => AdvertisementsManager.Instance),
        // The energy economy reads the editor's bar and screens from here on, and shows the store at once.
        Then("the energy economy reads the editor", e => EnergyManager.Instance.Environment = new EnergyEnvironment(e)),
        Make(() => ParametersTouchHandlersSetter.Instance),
        Make(() => ParametersManager.Instance),
        Make(() => GeneratedElementsManager.Instance),
        Make(() => ParentChildAccess.Instance),
        Make(() => SelectedElements.Instance),
        Make(() => ElementsHighlighter.Instance),
        Make(() => MainCameraMover.Instance),
        Make(() => ToolModesManager.Instance),
        Make(() => InGameUIHandler.Instance),
        Make(() => AutoHideButtonsManager.Instance),
        Make(() => CommandsManagerGO.Instance),
        Make(() => CameraTranslator.Instance),
        Make(() => ApplyOnParentOrChildSelector.Instance),
        Make(() => LevelsManager.Instance),
        Make(() => TargetedElementsManager.Instance),
        Make(() => UpdateSelectionCommandFactory.Instance),
        Make(() => UserGuideManager.Instance),
        Make(() => CommandsManager.Instance),
        Make(() => DimensionsManager.Instance),
        Make(() => PrefabsManager.Instance),
        Make(() => PrefabConverter.Instance),
        Make(() => AimingObjectsVisibility.Instance),
        Make(() => SelectionSetter.Instance),
        Make(() => SelectionManager.Instance),
        Make(() => ObjectSelector.Instance),
        Make(() => DimensionsGenerator.Instance),
        Make(() => LowElementsDeleter.Instance),
        Make(() => KinematicsManager.Instance),
        Make(() => SetViewCenterCommandFactory.Instance),
        Make(() => ClickChecker.Instance),
        Make(() => MouseModeDragActionDetector.Instance),
        Make(() => ButtonHelpers.Instance),
        Make(() => ViewCenterManager.Instance),
        Make(() => TargetManager.Instance),
        Make(() => CreationTypesManager.Instance),
        Make(() => ButtonsIconsManager.Instance),
        Make(() => ScreenShotManager.Instance),
        Make(() => MouseAnimator.Instance),
        Make(() => SnapManager.Instance),
        Make(() => CameraOrientationComputer.Instance),
        Make(() => RunModeActionSpecificator.Instance),
        Make(() => AnimationInitializer.Instance),
        Make(() => AroundTargetCameraMode.Instance),
        Make(() => WorkshopToWorldSwitchGridManager.Instance),
        Make(() => ResizeTypeManager.Instance),
        Make(() => MoveElementsReferentielManager.Instance, "handles turned and the move icon set", (s, _) => s.UpdateView()),
        Make(() => ElementsHider.Instance),
        Make(() => NavigationSwitcher.Instance),
        Make(() => BringDropSwitcher.Instance),
        Make(() => ShooterTutorialManager.Instance),
        Make(() => GeneratedElementsTransformGetter.Instance),
        Make(() => HelpAnimationTexts.Instance),

        Then("the X dimension is current", _ => DimensionsManager.Instance.SetDimension(DimensionType.X)),
        Then("the open screen opens models", _ => ScenesManager.Instance.InitOpenScene()),
        Then("the colour panel's buttons", _ => ColorPickersManager.Instance.ColorPanelMB2.InitButtons()),
        Then("the main camera starts valid", _ => ViewCenterManager.Instance.CheckCameraResetIfNan()),
    };

    /// <summary>What the game controller builds when it is created, after the editor component: the whole-app actions and the inventory.</summary>
    public static readonly IReadOnlyList<Row> Controller = new[]
    {
        Make(() => OutOfGameActionsManager.Instance),
        Make(() => Menus.InventoryManager.Instance),
    };

    private static readonly AppStatic<List<BuiltService>> builtSlot = AppStatic<List<BuiltService>>.PerApp(() => new List<BuiltService>());

    /// <summary>The services this app's start built, in the order of the walks: the editor's table, then the controller's.</summary>
    public static IReadOnlyList<BuiltService> Built => builtSlot.Value;

    /// <summary>Walks a table once: builds each service (or finds it made) and takes each step, in order.</summary>
    internal static void Build(IReadOnlyList<Row> rows, InGameManagerMB editor = null)
    {
        var built = builtSlot.Value;
        foreach (var row in rows)
        {
            int logged = CreationLog.Singletons.Count;
            var service = row.Run(editor);
            if (row.Service == null) continue;
            bool madeNow = false;
            for (int i = logged; i < CreationLog.Singletons.Count && !madeNow; i++)
                madeNow = CreationLog.Singletons[i] == row.Service.Name;
            built.Add(new BuiltService(row.Service, service, !madeNow));
        }
    }
}
