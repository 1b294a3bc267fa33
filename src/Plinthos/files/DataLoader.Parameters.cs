using Plinthos.UI.Sounds;
using Plinthos.Files.Configuration;
using Plinthos.CameraControl;
using Plinthos.Engine.Core;
using Plinthos.Engine.Scene;
using Plinthos.Help;
using Plinthos.Menus;
using Plinthos.Parameters;
using Plinthos.Tools;
using Plinthos.UI;

namespace Plinthos.Files;

/// <summary>The editor settings of the configuration, put back at start-up and gathered again for every save.</summary>
public sealed partial class DataLoader
{
    private static readonly AppStatic<DataLoader> instanceSlot = new();
    private static DataLoader instance { get => instanceSlot.Value; set => instanceSlot.Value = value; }

    public static DataLoader Instance => instance ??= new DataLoader();

    private bool collecting;

    private DataLoader() => CreationLog.Singleton(this);

    /// <summary>
    /// Applies the stored editor settings (booleans are 1 or 0; only 1 counts as true). Position, angle,
    /// size, parent and the saved shape are not applied: a new run starts with a cube at the default place.
    /// The grid stays off whatever was stored, and the editor stays in advanced mode.
    /// From then on every configuration snapshot takes these settings from the live services.
    /// </summary>
    public void LoadParameters(ParametersData data)
    {
        data ??= new ParametersData();
        var values = ParametersValuesManager.Instance;
        values.LoadObjectsColorsParameters(data.ColorParams);
        ColorPickersManager.Instance.UpdateRandomColorIfNeeded();

        // A configuration made at this launch holds no choice of the user: the editor's own start stands.
        if (!ConfigurationManager.Instance.ConfigurationWasJustCreated)
        {
            var creationTypes = CreationTypesManager.Instance;
            creationTypes.SetCreationTypeIsSingle(data.CreationTypeIsSingle == 1);
            creationTypes.SetCreationTypeIsDirect(data.CreationTypeIsDirect == 1);
        }
        SnapManager.Instance.SetSnaping(data.UseGrid == 1);

        PrefabsHelpers.SavePrefabTypeInParams(PrefabType.Cube, false, false, false, true);
        var kinematic = (KinematicType)data.KinematicType;
        if (kinematic != KinematicType.Undefined && Enum.IsDefined(kinematic)) KinematicsManager.Instance.SetKinematicTypeFromUI(kinematic);

        LoadGyroscope(data.UseGyroscope == 1);

        ToolModeSelector.Instance.SetDefaultMode();
        AdvancedParametersManager.Instance.ClearDetailedButtonsVisibility();
        InfoManager.Instance.SetMouseModeInfo();

        AdvancedButtonsManager.Instance.SetAdvancedMode(data.IsAdvancedMode == 1);

        SoundsController.Instance.LoadVolume(data.FXSoundVolume);
        Settings?.InitQuality(SoundsController.GetQuality(data.Quality));

        HelpTutoFieldDisplayer.Instance.InitCurrentTutoLevel(data.CurrentHelpAnimLevel == 0 ? HelpTutoFieldDisplayer.LastLevel : data.CurrentHelpAnimLevel);
        EnergyManager.Instance.InitEnergy(data.Energy);

        if (!collecting)
        {
            collecting = true;
            ConfigurationManager.Instance.CollectingParametersData += CollectSettings;
        }
    }

    // The settings screen holds the graphics quality; it may be looked up while it is hidden.
    private static SettingsScene Settings => SceneGraph.Current?.FindObjectsOfType<SettingsScene>(true).FirstOrDefault();

    // The gyroscope steers the camera only where the device has one; the stored choice is kept either way.
    private static void LoadGyroscope(bool useGyroscope) =>
        SceneGraph.Current?.FindObjectsOfType<GyroscopeController>(true).FirstOrDefault()?.EnableGyroscope(useGyroscope);

    private static void CollectSettings(ParametersData data)
    {
        data.UseGrid = SnapManager.Instance.UseSnaping ? 1 : 0;
        data.FXSoundVolume = SoundsController.Instance.GetVolumeToSaveInConfig();
        data.Quality = SoundsController.GetQualityToSave(Settings?.QualityValueToSaveInConfig() ?? Constants.DefaultQuality);
        data.CurrentHelpAnimLevel = HelpTutoFieldDisplayer.Instance.currentTutoLevel;
        data.Energy = EnergyManager.Instance.CurrentEnergy;
        var speed = SlidersManager.Instance.GenerationSpeedSlider;
        if (speed != null) data.GenerationSpeed = speed.Value;
    }
}
