using System.Numerics;
using Plinthos.Engine.Core;
using Plinthos.Engine.Physics;
using Plinthos.Engine.Rendering;
using Plinthos.Engine.Scene;
using Plinthos.Model;
using Plinthos.Parameters;
using Plinthos.Commands.Creation;
using Plinthos.UI;
using Plinthos.Engine.UI;
using Plinthos.UI.Sounds;

using Plinthos.Parameters.Shapes;
namespace Plinthos.Tools.Creation;

/// <summary>
/// The creation preview: a transparent object of the current shape that stands, every frame of create
/// mode, where the next element would go for the targeted screen point.
/// </summary>
public sealed class CreateModeTransparentElementManager
{
    /// <summary>Seconds the preview hides after the create button.</summary>
    public const float HiddenDuration = 0.5f;

    /// <summary>Default delay before the preview shows again after a line creation.</summary>
    public const float ShowAgainTransparentShapeDelay = 0.45f;

    public const float alpha = 0.7f;

    public static readonly int layer = Constants.UIButtonsLayerId;

    private static readonly AppStatic<CreateModeTransparentElementManager> instanceSlot = new();
    private static CreateModeTransparentElementManager instance { get => instanceSlot.Value; set => instanceSlot.Value = value; }

    public static CreateModeTransparentElementManager Instance =>
        instance ??= new CreateModeTransparentElementManager();

    public GameObject go;
    private int modelMainElementId;
    private Vector2 targetedScreenPosition;
    private float timeFromWhenItCanBeVisible;
    private Vector3 modelSize = Vector3.One;
    private Color newColor = new(0f, 0f, 0f, 0f);
    private RectTransform crossIcon;

    private CreateModeTransparentElementManager()
    {
        CreationLog.Singleton(this);
        PrefabType = PrefabType.Cube;
        IsTangentMode = true;
        InitTargetPositionToScreenCenter();
    }

    public PrefabType PrefabType { get; private set; }

    public bool IsTangentMode { get; private set; }

    public Vector2 TargetedScreenPosition => targetedScreenPosition;

    public bool HasTransparentModel() => go != null;

    /// <summary>
    /// Makes the object of a model preview: the catalogue builds the chosen model's elements and hands back
    /// the pivot of its top element. Replaceable, so that a model can be previewed before the catalogue
    /// loads saved creations.
    /// </summary>
    public static GOPooler.ObjectMaker ModelMaker { get => modelMaker.Value; set => modelMaker.Value = value; }

    private static readonly AppStatic<GOPooler.ObjectMaker> modelMaker = new(null);

    /// <summary>Id of the model's top element while a model preview is shown; -1 after it was cleared.</summary>
    public int ModelMainElementId => modelMainElementId;

    public void CreateTransparentElement()
    {
        PrefabType = ParametersValuesManager.Instance.GetCurrentPrefabType();
        if (PrefabType == PrefabType.CreatedModel)
        {
            if (!CreateTransparentModel()) go = null;
        }
        else go = GOPooler.Instance.GetObject(PrefabType, layer, false);
        if (go == null)
        {
            Log.Error("go is null");
            return;
        }
        go.Name = Constants.CreationHelperName;
        go.Transform.SetParent(ScratchTransformHelper.Instance.ThreeDTransform, false);
        foreach (var collider in go.GetComponents<Collider>()) Component.DestroyImmediate(collider);
        BestConnectingPointGetter.Instance.GetBestPoint(targetedScreenPosition);
        UpdateShapeSize();
        if (!UpdateTransparentElement())
        {
            RemoveTransparentElement();
            return;
        }
        CreateModeRotationManager.Instance.UpdateAngle();
        UpdateColor(false, true);
    }

    /// <summary>
    /// A preview of the chosen model: its elements, built where the catalogue puts them, drawn see-through
    /// on the interface layer and flagged as duplicates so that nothing counts them as part of the creation.
    /// </summary>
    public bool CreateTransparentModel()
    {
        var maker = ModelMaker ?? MakeModelFromCatalogue;
        go = GOPooler.Instance.GetObject(PrefabType.CreatedModel, false, maker, layer);
        if (go == null)
        {
            Log.Error("CreateTransparentModel not instantiated");
            return false;
        }
        if (!TouchedObjectHelper.Parse(go.Name, out int id))
        {
            modelMainElementId = Constants.UndefinedId;
            Log.Error("CreateTransparentModel parse error for " + go.Name);
            // Nothing in the store stands for this object: it goes back rather than lingering in the scene.
            GOPooler.Instance.Recycle(go, PrefabType.Undefined);
            go = null;
            return false;
        }
        modelMainElementId = id;
        ComputeSize();
        SetAllElementsLayerAndTransparency(id);
        go.Transform.SetParent(ScratchTransformHelper.Instance.ThreeDTransform, true);
        return true;
    }

    private static GameObject MakeModelFromCatalogue() =>
        PrefabsManager.Instance.Instantiate(PrefabType.CreatedModel, false, layer, out var model) ? model : null;

    private void ComputeSize()
    {
        if (GeneratedElementsManager.Instance.ExistElement(modelMainElementId, true, false)
            && ElementCubicSizeComputer.ComputeModelCubicSizeAndMiddlePosition(modelMainElementId, false, out var size, out _))
        {
            modelSize = size;
            return;
        }
        Log.Error("modelMainElementId " + modelMainElementId + " does not exist");
        modelSize = Constants.DefaultSizeV3;
    }

    private static void SetAllElementsLayerAndTransparency(int topElementId)
    {
        foreach (var element in GeneratedElementsManager.Instance.GetSelfAndAllSubElements(topElementId, true))
        {
            element.ParametersUpdater.SetColor(element.Color.WithAlpha(MathF.Min(alpha, element.Color.A)), false, false);
            element.SetLayer(layer);
            element.IsADuplicate = true;
        }
    }

    public void RemoveTransparentElement()
    {
        if (go == null) return;
        if (PrefabType == PrefabType.CreatedModel) ClearModelIfAny();
        else GOPooler.Instance.Recycle(go, PrefabType);
        go = null;
    }

    /// <summary>The model preview's elements go back to the pool and out of the store.</summary>
    public void ClearModelIfAny()
    {
        if (modelMainElementId == Constants.UndefinedId)
        {
            Log.Error("no transparent model to remove");
            go = null;
            return;
        }
        var store = GeneratedElementsManager.Instance;
        var elements = store.GetSelfAndAllSubElements(modelMainElementId, false);
        foreach (var element in elements) GOPooler.Instance.Recycle(element);
        foreach (var element in elements) store.RemoveFromList(element);
        go = null;
        modelMainElementId = Constants.UndefinedId;
    }

    public void ClearInit()
    {
        if (go != null) RemoveTransparentElement();
    }

    /// <summary>The every-frame step of create mode; false when there is no preview.</summary>
    public bool UpdateTransparentElement()
    {
        if (go == null) return false;
        bool visible = Time.UnscaledTime > timeFromWhenItCanBeVisible;
        go.SetActive(visible);
        if (visible)
        {
            UpdatePosition();
            SelectionRelatedUIsManager.Instance.HandleSelectionRelatedUIs();
            CreateModeRotationManager.Instance.UpdateAngle();
        }
        return true;
    }

    public void UpdatePosition()
    {
        if (GetInstantiationPosition(out var position)) go.Transform.Position = position;
        else Log.Warning("pb with GetInstantiationPosition");
    }

    public bool GetInstantiationPosition(out Vector3 position)
    {
        if (!InstantiationPositionGetter.Instance.GetInstantiationWorldPosition(targetedScreenPosition, out position))
        {
            Log.Warning("CreateTransparentElement could not get position");
            return false;
        }
        CreateLineExecutor.ShiftInstantiationPositionIfNeeded(ref position, PrefabType);
        return true;
    }

    /// <summary>The local scale of the preview and of a new element's shape object.</summary>
    public static Vector3 GetInstantiationSize()
    {
        var size = ParametersValuesManager.Instance.GetStandardSizeValue();
        var scale = PrefabsManager.Instance.GetCurrentPrefab().Scale;
        return new Vector3(size.X / scale.X, size.Y / scale.Y, size.Z / scale.Z);
    }

    public void UpdateShapeSize()
    {
        if (go == null || ParametersValuesManager.Instance.GetCurrentPrefabType() == PrefabType.CreatedModel) return;
        go.Transform.LocalScale = GetInstantiationSize();
    }

    public Vector3 GetSize() => PrefabType == PrefabType.CreatedModel ? modelSize : ParametersValuesManager.Instance.GetSizeParameter().Value;

    public Vector3 GetGoPosition() => go?.Transform.Position ?? Vector3.Zero;

    public void UpdateGoAngle(Quaternion angle)
    {
        if (go != null) go.Transform.Rotation = angle;
    }

    /// <summary>The shape changed: the size follows, and the preview is built again (always for a model, which may be another one).</summary>
    public void UpdatePrefabType(PrefabType newPrefabType)
    {
        if (go == null) return;
        if (newPrefabType != PrefabType.CreatedModel && newPrefabType == PrefabType) return;
        UpdateSizeBasedOnPrefabTypeChange(PrefabType, newPrefabType);
        RemoveTransparentElement();
        CreateTransparentElement();
    }

    public void UpdateSizeBasedOnPrefabTypeChange(PrefabType previousPrefabType, PrefabType newPrefabType)
    {
        var sizeParameter = ParametersValuesManager.Instance.GetSizeParameter();
        if (sizeParameter == null) return;
        sizeParameter.UpdateValue(ConversionSizeComputer.ComputeNewSize(previousPrefabType, newPrefabType));
    }

    public Color GetColor(bool useRealColor, bool useNewColor)
    {
        var color = useNewColor ? newColor : ParametersValuesManager.Instance.GetColorValue();
        return useRealColor ? color : color.WithAlpha(alpha);
    }

    public void UpdateColor(bool useRealColor, bool useNewColor)
    {
        if (go == null || PrefabType == PrefabType.CreatedModel) return;
        ElementSceneObjects.SetColor(go, GetColor(useRealColor, useNewColor));
    }

    public void UpdateColor(Color color, bool useRealColor)
    {
        newColor = color;
        UpdateColor(useRealColor, true);
    }

    public void SwitchTangentAngleType()
    {
        SoundsController.Instance.PlayClickSound();
        IsTangentMode = !IsTangentMode;
        UpdateSwitcherButtonIcon();
        InfoManager.Instance.SetTangentTypeInfo(IsTangentMode);
    }

    public void SetTangentTrue()
    {
        IsTangentMode = true;
        UpdateSwitcherButtonIcon();
    }

    public void SetTangentFalse()
    {
        IsTangentMode = false;
        UpdateSwitcherButtonIcon();
    }

    /// <summary>The tangent switch shows which way new elements are turned; its two pictures are the editor's.</summary>
    public void UpdateSwitcherButtonIcon() => EditorState.Editor?.SetTangentImage(IsTangentMode);

    public void UpdateTargetPosition(Vector2 screenPosition)
    {
        targetedScreenPosition = screenPosition;
        MoveCrossIcon(screenPosition);
    }

    // The field may be a holder stretched over the view with the cross drawn by a child: the child is what moves.
    private static RectTransform FindCrossIcon()
    {
        var field = SceneGraph.Current?.FindAll(FieldNames.CreationModeCrossTarget).FirstOrDefault()?.GetComponent<RectTransform>();
        if (field == null || (field.SizeDelta.X > 0f && field.SizeDelta.Y > 0f)) return field;
        return field.GameObject.Transform.Children.Select(c => c.GameObject.GetComponent<RectTransform>())
            .FirstOrDefault(r => r != null && r.SizeDelta.X > 0f && r.SizeDelta.Y > 0f) ?? field;
    }

    /// <summary>Centres the cross icon on the screen point, in its canvas's units; nothing while the editor has no cross.</summary>
    private void MoveCrossIcon(Vector2 screenPosition)
    {
        if (crossIcon == null || crossIcon.GameObject.IsDestroyed) crossIcon = FindCrossIcon();
        if (crossIcon == null || crossIcon.SizeDelta.X <= 0f || crossIcon.SizeDelta.Y <= 0f) return;
        var rect = crossIcon.GetScreenRect();
        if (rect.Z <= 0f || rect.W <= 0f) return;
        var pixelsPerUnit = new Vector2(rect.Z / crossIcon.SizeDelta.X, rect.W / crossIcon.SizeDelta.Y);
        crossIcon.AnchoredPosition += (screenPosition - crossIcon.ScreenCenter) / pixelsPerUnit;
    }

    public void InitTargetPositionToScreenCenter() => UpdateTargetPosition(new Vector2(Screen.Width / 2, Screen.Height / 2));

    public void ShowSoon() => timeFromWhenItCanBeVisible = Time.UnscaledTime + ShowAgainTransparentShapeDelay;

    /// <summary>The create button: hides the preview a moment and makes the element at the targeted point.</summary>
    public void ReallyCreateElement()
    {
        if (!EnoughEnergyManager.Instance.HasEnoughEnergyOtherwiseAskQuestion()) return;
        timeFromWhenItCanBeVisible = Time.UnscaledTime + HiddenDuration;
        CreateElementsFactory.Instance.CreateCreateElementCommand(targetedScreenPosition, false);
        LessonEvents.RaiseShapeCreated();
    }
}
