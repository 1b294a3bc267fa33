using System.Numerics;
using Plinthos.Engine.Core;
using Plinthos.Engine.Physics;
using Plinthos.Engine.Rendering;
using Plinthos.Engine.Scene;
using Plinthos.Frame;
using Plinthos.Model;
using Plinthos.Parameters;
using Plinthos.Commands.Creation;
using Plinthos.UI;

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

    private static CreateModeTransparentElementManager instance;

    public static CreateModeTransparentElementManager Instance =>
        instance ??= AppScope.Track(new CreateModeTransparentElementManager(), () => instance = null);

    public GameObject go;
    private int modelMainElementId;
    private Vector2 targetedScreenPosition;
    private float timeFromWhenItCanBeVisible;
    private Vector3 modelSize = Vector3.One;
    private Color newColor = new(0f, 0f, 0f, 0f);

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

    public void CreateTransparentElement()
    {
        PrefabType = ParametersValuesManager.Instance.GetCurrentPrefabType();
        go = PrefabType == PrefabType.CreatedModel ? null : GOPooler.Instance.GetObject(PrefabType, layer, false);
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

    public void RemoveTransparentElement()
    {
        if (go != null) GOPooler.Instance.Recycle(go, PrefabType);
        go = null;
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

    public void UpdatePrefabType(PrefabType newPrefabType)
    {
        if (go == null) return;
        if (newPrefabType != PrefabType.CreatedModel && newPrefabType == PrefabType) return;
        RemoveTransparentElement();
        CreateTransparentElement();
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
        InfoManager.Instance.SetTangentTypeInfo(IsTangentMode);
    }

    public void SetTangentTrue() => IsTangentMode = true;

    public void SetTangentFalse() => IsTangentMode = false;

    public void UpdateTargetPosition(Vector2 screenPosition)
    {
        targetedScreenPosition = screenPosition;
        // The cross icon follows once the frame gives it a screen-point setter; the point itself is kept here.
    }

    public void InitTargetPositionToScreenCenter() => UpdateTargetPosition(new Vector2(Screen.Width / 2, Screen.Height / 2));

    public void ShowSoon() => timeFromWhenItCanBeVisible = Time.UnscaledTime + ShowAgainTransparentShapeDelay;

    /// <summary>The create button: hides the preview a moment and makes the element at the targeted point.</summary>
    public void ReallyCreateElement()
    {
        if (!EnoughEnergyManager.Instance.HasEnoughEnergyOtherwiseAskQuestion()) return;
        timeFromWhenItCanBeVisible = Time.UnscaledTime + HiddenDuration;
        CreateElementsFactory.Instance.CreateCreateElementCommand(targetedScreenPosition, false);
    }
}
