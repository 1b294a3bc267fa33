using System.Numerics;
using Plinthos.CameraControl;
using Plinthos.Commands;
using Plinthos.Engine.Core;
using Plinthos.Engine.Rendering;
using Plinthos.Engine.Scene;
using Plinthos.Files;
using Plinthos.Model;
using Plinthos.Parameters;
using Plinthos.Play;
using Plinthos.Tools;
using Plinthos.Tools.Creation;
using Plinthos.Tools.Handles;
using Plinthos.Tools.Selection;
using Plinthos.UI;

namespace Plinthos.Help;

/// <summary>
/// Switches the editor between the user's world and the help world (their own element store, command
/// history and scene root), puts the tools into the first state of a lesson, loads a lesson's initial state
/// and afterwards gives back the camera, the view target and the lights.
/// </summary>
public sealed class AnimationInitializer
{
    private static readonly AppStatic<AnimationInitializer> instanceSlot = new();
    private static AnimationInitializer instance { get => instanceSlot.Value; set => instanceSlot.Value = value; }
    private static readonly AppStatic<bool> isLoadingInitialState = new(false);

    public static AnimationInitializer Instance => instance ??= new AnimationInitializer();

    /// <summary>Set while the tools are being reset, an initial state loaded or the camera restored.</summary>
    public static bool IsLoadingInitialState { get => isLoadingInitialState.Value; set => isLoadingInitialState.Value = value; }

    /// <summary>The editor was in the 3D world when the tools were last reset.</summary>
    public bool wasIn3DWorldBeforeExport;

    private CameraData savedCamera;
    private readonly List<(Light Light, float Intensity, Color Color, Quaternion Rotation, bool Enabled)> savedLights = new();
    private Color savedAmbient;
    private bool lightsSaved;

    private AnimationInitializer() => CreationLog.Singleton(this);

    private static GameObject GeneratedElementsGO => GetObjectHelper.Instance.generatedElementsTransform?.GameObject;

    private static GameObject HelpWorldGO => GeneratedElementsTransformGetter.Instance.HelpWorldTransform.GameObject;

    /// <summary>True: the user's world is the active one; false: the help world is.</summary>
    public void UseGeneratedElements(bool useGeneratedElements)
    {
        CommandsManager.Instance.IsClassicRun = useGeneratedElements;
        CommandsManagerGO.Instance.ReinitDisplayUndoRedo();
        GeneratedElementsTransformGetter.Instance.UseGeneratedElementsTransform = useGeneratedElements;
        GeneratedElementsManager.Instance.UseNormalElements = useGeneratedElements;
        DisplayGeneratedElements(useGeneratedElements);
        DisplayHelpWorld(!useGeneratedElements);
    }

    public void DisplayGeneratedElements(bool shown) => GeneratedElementsGO?.SetActive(shown);

    public void DisplayHelpWorld(bool shown) => HelpWorldGO.SetActive(shown);

    /// <summary>Puts the tools into the first state of a lesson (or of a recording) and empties the help world.</summary>
    public void SetDefaultFirstModeAndTools(bool fromAnimation)
    {
        IsLoadingInitialState = true;
        try
        {
            // A lesson plays in the workshop; the 3D world comes back when the camera is given back.
            if (WorkshopToWorldSwitchGridManager.Instance.SetWorkShopIfIn3DWorld()) wasIn3DWorldBeforeExport = true;
            DimensionsGenerator.Instance.ClearDimensionsGraphics();
            // The overview's dragger, not the single shape's (a kind of it).
            SceneGraph.Current?.FindObjectsOfType<Parameters.Panel.ShapesCameraDragger>(true)
                .FirstOrDefault(d => d.GetType() == typeof(Parameters.Panel.ShapesCameraDragger))?.InitShapesPanelToTheTop();
            ParametersManager.Instance.ClearParameters(true);
            PrefabsHelpers.InitToDefaultPrefab();
            // The create preview starts again at the screen's centre, without its rotation aid.
            var preview = CreateModeTransparentElementManager.Instance;
            preview.ClearInit();
            preview.UpdateTargetPosition(new Vector2(Screen.Width * 0.5f, Screen.Height * 0.5f));
            CreateModeRotationManager.Instance.ClearRotationHelperElement();
            CreationTypesManager.Instance.DefaultInit();
            SelectionManager.Instance.Init();
            SnapManager.Instance.Init();
            Buttons3DVisibilitySetter.Instance.SetViewType(Buttons3DVisibilitySetter.InitialViewType, false);
            ResizeTypeManager.Instance.Init();
            RotateTypeManager.Instance.Init();
            ParentChildAccess.Instance.InitApplyToChildren();
            EditorState.Actions.CloseCurrentThings();
            // The camera is not reset here: a lesson loads its own right after, and a recording keeps the author's view.
            EditorState.Actions.InitThings(false, fromAnimation, false);
            MoveElementsReferentielManager.Instance.Init();
            if (!AnimationRecorder.Instance.IsRecording) GeneratedElementsManager.Instance.ClearAnimationGeneratedElements();
            DeleteAndRecreateHelpWorld();
            DataLoader.Instance.CreationSourceIsReward = true;
            // A recording made in the user's own world keeps the user's history; the help world's starts empty.
            if (fromAnimation || !CommandsManager.Instance.IsClassicRun) CommandsManager.Instance.InitForAnim();
            ToolModeSelector.Instance.SetMouseMode(true, true, true);
            SceneGraph.Current?.FindObjectsOfType<IToolsMenu>(true).FirstOrDefault()?.SetSelectedElementsActionsOn();
        }
        finally
        {
            IsLoadingInitialState = false;
        }
        InfoManager.Instance.ClearInfoText();
    }

    public void PrepareAnimation() => SetDefaultFirstModeAndTools(true);

    /// <summary>Loads a lesson's camera, view target, editor settings and elements into the active world.</summary>
    public void LoadAnimationInitialState(AnimationInitialState state, int animationVersion)
    {
        IsLoadingInitialState = true;
        try
        {
            var fileVersion = FileVersionManager.GetAnimationFileVersion(animationVersion);
            DataLoader.Instance.LoadCameraData(state.CameraData, fileVersion);
            if (state.TargetData != null) TargetManager.Instance.Target?.Init(state.TargetData, fileVersion);
            LoadParameters(state.ParametersData);
            var elements = GEDataConvertor.FilterAndConvertToGeneratedElements(state.Ges);
            DataLoader.Instance.LoadGeneratedElementsAndDeleteElementsIfNeeded(elements, true, fileVersion, false);
            Parameters.Shapes.CreateModelPrefab.ReinitParentId();
            InstantiationPositionGetter.Instance.ReinitParentId();
        }
        finally
        {
            IsLoadingInitialState = false;
        }
        MaxElementIdManager.Instance.RecomputeCurrentMaxId();
    }

    /// <summary>The editor settings of an initial state; grid snapping stays off whatever the state says.</summary>
    public void LoadParameters(ParametersData data)
    {
        if (data == null) return;
        SnapManager.Instance.Init();
        Vector3Helpers.ThrowIfNan(data.Position, "parameterData.Position");
        Vector3Helpers.ThrowIfNan(data.Size, "parameterData.Size");
        var values = ParametersValuesManager.Instance;
        values.SaveWorldPositionInParams(data.Position);
        values.SaveWorldAngleInParams(data.Angle);
        values.SaveStandardSizeInParams(data.Size);
        if (Enum.IsDefined((PrefabType)data.PrefabType) && (PrefabType)data.PrefabType != PrefabType.Undefined)
            PrefabsHelpers.SavePrefabTypeInParams((PrefabType)data.PrefabType, false, false, false, true);
        // A lesson recorded before the speed was kept holds none: the current speed stays.
        // The parent and kinematics go to the creation only (an absent parent leaves the trunk's).
        if (data.ParentId == Constants.TrunkId || GeneratedElementsManager.Instance.ExistElement(data.ParentId, false, false))
            values.SaveParentElementIdInParams(data.ParentId, false);
        if (Enum.IsDefined((KinematicType)data.KinematicType)) values.SaveKinematicTypeInParams((KinematicType)data.KinematicType, false);
        if (data.GenerationSpeed > 0f && float.IsFinite(data.GenerationSpeed))
            SceneGraph.Current?.FindObjectsOfType<Tools.Creation.ElementCreationParameters>(true).FirstOrDefault()?.SetGenerateSpeed(data.GenerationSpeed);
        // Random colour off, and the picker starts on pure blue.
        var picker = ColorPickersManager.Instance.ColorPicker?.HsvColorPicker;
        if (picker != null)
        {
            picker.DeactivateRandomColor();
            picker.SetColor(new Color(0f, 0f, 1f, 1f), false, false, true);
        }
        SetAsSelectionExecutor.ResetCurrentElementId();
        AnimationRecorder.InitParams();
    }

    /// <summary>Puts the tools back after a lesson or a recording, while the help world is still active.</summary>
    public void PostpareAnimation()
    {
        // The history a lesson or a recording used goes, unless it is the user's own (a recording made in the user's world).
        if (!AnimationRecorder.Instance.IsRecording || !CommandsManager.Instance.IsClassicRun) CommandsManager.Instance.EndOfAnim();
        DimensionsGenerator.Instance.ClearDimensionsGraphics();
        MouseModeDragActionDetector.Instance.ResetAction();
        SelectionManager.Instance.Init();
        MoveElementsReferentielManager.Instance.Init();
        ParentChildAccess.Instance.InitApplyToChildren();
        SelectedElements.Instance.DeselectSelectedElements(true);
        MouseAnimator.Instance.HandMB?.Display2Fingers(false);
        ButtonsPositionsManager.CenterCentralButtons();
        SetAsSelectionExecutor.ResetCurrentElementId();
        SceneGraph.Current?.FindObjectsOfType<AnimationControllerMB>(true).FirstOrDefault()?.UpdateCurrentAnimation(true, true, false, true);
    }

    private (bool Simple, bool Locked) savedSelection;

    /// <summary>Keeps the editor's parameter values, creation types, selection settings and grid snapping.</summary>
    public void SaveAllParameters()
    {
        ParametersValuesManager.Instance.SaveAllValues();
        CreationTypesManager.Instance.SaveValues();
        savedSelection = (SelectionManager.Instance.SelectionTypeIsSimpleSelection, SelectionManager.Instance.SelectionIsLocked);
        SnapManager.Instance.SaveValues();
    }

    /// <summary>Gives back what <see cref="SaveAllParameters"/> kept.</summary>
    public void RestoreParameters()
    {
        ParametersValuesManager.Instance.RestoreAllValues();
        CreationTypesManager.Instance.ReloadValues();
        SelectionManager.Instance.SetSelectionTypeToSimple(savedSelection.Simple);
        SelectionManager.Instance.SetSelectionLock(savedSelection.Locked);
        SnapManager.Instance.ReloadValues();
    }

    public void SaveCameraAndTargetedPosition()
    {
        savedCamera = SceneGraph.Current?.FindObjectOfType<MainCamera>()?.GetCameraData();
        TargetManager.Instance.Target?.SaveAndInit();
    }

    public void RestoreCameraAndTargetedPosition()
    {
        IsLoadingInitialState = true;
        try
        {
            if (savedCamera != null) SceneGraph.Current?.FindObjectOfType<MainCamera>()?.LoadCameraPositionAndAngle(savedCamera, FileVersion.V00009);
            TargetManager.Instance.Target?.Restore();
            if (wasIn3DWorldBeforeExport) WorkshopToWorldSwitchGridManager.Instance.SwitchTo3DWorld();
            wasIn3DWorldBeforeExport = false;
        }
        finally
        {
            IsLoadingInitialState = false;
        }
    }

    /// <summary>Keeps the user's lights and puts the default ones for the lesson.</summary>
    public void SaveLoadLightingAtAnimationStart()
    {
        savedLights.Clear();
        foreach (var light in SceneGraph.Current?.FindObjectsOfType<Light>(true) ?? new List<Light>())
            savedLights.Add((light, light.Intensity, light.Color, light.Transform.Rotation, light.Enabled));
        savedAmbient = RenderSettings.AmbientLight;
        lightsSaved = true;
    }

    /// <summary>Gives the user's lights back.</summary>
    public void ReloadLightingAfterAnimationEnded()
    {
        if (!lightsSaved) return;
        foreach (var (light, intensity, color, rotation, enabled) in savedLights)
        {
            if (light.GameObject == null || light.GameObject.IsDestroyed) continue;
            light.Intensity = intensity;
            light.Color = color;
            light.Transform.Rotation = rotation;
            light.Enabled = enabled;
        }
        RenderSettings.AmbientLight = savedAmbient;
        lightsSaved = false;
    }

    /// <summary>Leaves the help world's root object empty: whatever the lesson left under it goes.</summary>
    public void DeleteAndRecreateHelpWorld()
    {
        var root = GeneratedElementsTransformGetter.Instance.HelpWorldTransform;
        foreach (var child in root.Children.ToList()) GameObject.Destroy(child.GameObject);
    }
}
