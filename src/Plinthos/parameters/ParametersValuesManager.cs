using System.Numerics;
using Plinthos.Engine.Core;
using Plinthos.Engine.Rendering;
using Plinthos.Model;

namespace Plinthos.Parameters;

/// <summary>
/// The single store of the editor's current values: one parameter object per kind (every kind but
/// <see cref="ParameterType.SetPosition"/>), created with the store and never replaced. Walks over all kinds
/// (initialisation, save, restore, button colouring) follow the store's order: parent group, position, angle,
/// size, colour, opacity, kinematics, rotation centre, shape, other, delete, duplicate. The store only holds
/// values; changes of elements go through the commands.
/// </summary>
public sealed class ParametersValuesManager
{
    private static readonly AppStatic<ParametersValuesManager> instanceSlot = new();
    private static ParametersValuesManager instance { get => instanceSlot.Value; set => instanceSlot.Value = value; }

    public static ParametersValuesManager Instance => instance ??= new ParametersValuesManager();

    private Vector3 startDragScale;
    private Color lastColor;

    private ParametersValuesManager()
    {
        CreationLog.Singleton(this);
        Parameters = ParametersCreator.CreateParameters();
        lastColor = RandomColorHelpers.ComputeRandomColor();
        ParametersSnapshot.Collecting += FillParametersData;
    }

    /// <summary>
    /// Puts the editor's current values into a settings snapshot: the creation types, the colour, position,
    /// angle, size (as stored), shape type, parent group and kinematic type.
    /// </summary>
    public void FillParametersData(ParametersData data)
    {
        var creationTypes = CreationTypesManager.Instance;
        data.CreationTypeIsDirect = creationTypes.CreationTypeIsDirect ? 1 : 0;
        data.CreationTypeIsSingle = creationTypes.CreationTypeIsSingle ? 1 : 0;
        data.ColorParams = GetColorModeParameters().ToColorParams();
        data.Position = GetPosition();
        data.Angle = GetWorldAngleValue();
        data.Size = GetParameterVector3Value(ParameterType.Size);
        data.PrefabType = (int)GetCurrentPrefabType();
        data.ParentId = GetParentElementId();
        data.KinematicType = (int)GetKinematicValue();
    }

    /// <summary>The kinds, in the store's order.</summary>
    public Dictionary<ParameterType, Parameter> Parameters { get; }

    // ---- reaching the kinds

    /// <summary>The entry of the kind; an error for a kind without entry.</summary>
    public Parameter GetParameter(ParameterType parameterType)
    {
        if (!Parameters.TryGetValue(parameterType, out var parameter))
            throw new Exception("GetParameter not defined for key " + parameterType);
        return parameter;
    }

    /// <summary>The entry of the current kind.</summary>
    public Parameter GetCurrentParameter()
    {
        var current = ParametersManager.Instance.CurrentParameterType;
        if (!Parameters.TryGetValue(current, out var parameter))
            throw new Exception("key " + current + " does not exist in Parameters dictionary");
        return parameter;
    }

    public AngleParameter GetAngleParameter() => GetParameter(ParameterType.Angle) as AngleParameter;

    public SizeParameter GetSizeParameter() => GetParameter(ParameterType.Size) as SizeParameter;

    public ParentElementParameter GetParentElementParameter() => GetParameter(ParameterType.ParentElement) as ParentElementParameter;

    public ColorParameter GetColorModeParameters() => GetParameter(ParameterType.Color) as ColorParameter;

    private TransparencyParameter GetTransparencyParameter() => GetParameter(ParameterType.Transparency) as TransparencyParameter;

    private KinematicGravityParameter GetKinematicParameter() => GetParameter(ParameterType.KinematicGravity) as KinematicGravityParameter;

    // ---- reading values

    public Vector3 GetPosition() => GetParameterVector3Value(ParameterType.Position);

    /// <summary>The value of a vector kind, checked to be finite.</summary>
    public Vector3 GetParameterVector3Value(ParameterType parameterType)
    {
        var value = ((Vector3Parameter)GetParameter(parameterType)).Value;
        Vector3Helpers.ThrowIfNan(value, "vector3Parameter.Value " + parameterType + " parameterType: " + parameterType);
        return value;
    }

    public Quaternion GetParameterQuaternionValue(ParameterType parameterType) => ((QuaternionParameter)GetParameter(parameterType)).Value;

    public Quaternion GetWorldAngleValue() => GetParameterQuaternionValue(ParameterType.Angle);

    public KinematicType GetKinematicValue() => GetKinematicParameter().Value;

    /// <summary>The opacity, 0 to 1.</summary>
    public float GetTransparencyValue() => GetTransparencyParameter().Value;

    /// <summary>The colour kind's value, also kept as the last colour.</summary>
    public Color GetColorValue()
    {
        lastColor = GetColorModeParameters().Value;
        return lastColor;
    }

    /// <summary>The colour the elements colour picker holds now.</summary>
    public Color GetCurrentColor() => GetColorModeParameters().GetColor();

    /// <summary>The current shape type; an invisible shape reads as a model.</summary>
    public PrefabType GetCurrentPrefabType()
    {
        if (GetParameter(ParameterType.Prefab) is not PrefabParameter prefabParameter)
        {
            Log.Warning("prefabParameter is null");
            return PrefabType.Cube;
        }
        if (prefabParameter.Value == null) return PrefabType.Cube;
        var type = prefabParameter.Value.PrefabType;
        return type == PrefabType.Invisible ? PrefabType.CreatedModel : type;
    }

    public bool IsModel() => GetCurrentPrefabType() == PrefabType.CreatedModel;

    public bool IsShape() => !IsModel();

    public bool IsCurrentTypePlane() => GetCurrentPrefabType() == PrefabType.Plane;

    /// <summary>The element the parent-group kind designates (0, the trunk, for none).</summary>
    public int GetParentElementId() => GetParentElementParameter().Value.GetElementId();

    /// <summary>The parent of a newly created element: the parent group for a fixed element, the trunk otherwise.</summary>
    public int GetParentId(KinematicType kinematicType) => kinematicType == KinematicType.Fix ? GetParentElementId() : Constants.TrunkId;

    /// <summary>The size a new element receives, in user units.</summary>
    public Vector3 GetStandardSizeValue()
    {
        var v = GetParameterVector3Value(ParameterType.Size);
        Vector3Helpers.ThrowIfNan(v, "standardScale");
        v = KeepMinimumSize(v);
        Vector3Helpers.ThrowIfNan(v, "scale");
        return v;
    }

    /// <summary>The local scale of the current shape's mesh for the standard size; (1, 1, 1) when a component vanishes.</summary>
    public Vector3 GetNotStandardSize()
    {
        var s = GetStandardSizeValue();
        var t = GetCurrentPrefabType();
        Vector3Helpers.ThrowIfNan(s, "standardSize");
        var n = PrefabHelpers.ConvertStandardToNotStandardLocalScale(s, t);
        Vector3Helpers.ThrowIfNan(n, "notStandardSize");
        if (MathF.Abs(n.X) < 0.0001f || MathF.Abs(n.Y) < 0.0001f || MathF.Abs(n.Z) < 0.0001f)
        {
            Log.Error("Unexpected null value notStandardSize: " + GraphicObjectsToString.VectorToString(n, "0.0000", false));
            return Vector3.One;
        }
        return n;
    }

    /// <summary>The scale with every component whose size is below 0.0001 raised to 0.005, so no mesh collapses.</summary>
    public static Vector3 KeepMinimumSize(Vector3 scale) => SizeUpdater.KeepMinimumSize(scale);

    /// <summary>Remembers the standard size at the start of a drag.</summary>
    public void SetStartDragScale() => startDragScale = GetStandardSizeValue();

    public Vector3 GetStartDragScale() => startDragScale;

    // ---- writing values

    public void SaveWorldPositionInParams(Vector3 worldPosition)
    {
        Vector3Helpers.ThrowIfNan(worldPosition, "worldPosition");
        SaveParameterValueVector3(ParameterType.Position, worldPosition);
    }

    public void SaveStandardSizeInParams(Vector3 standardSize)
    {
        Vector3Helpers.ThrowIfNan(standardSize, "standardSize");
        SaveParameterValueVector3(ParameterType.Size, standardSize);
    }

    /// <summary>Stores the vector into a vector kind, within its bounds when it uses them.</summary>
    public void SaveParameterValueVector3(ParameterType parameterType, Vector3 value)
    {
        Vector3Helpers.ThrowIfNan(value, "newValue");
        var parameter = (Vector3Parameter)GetParameter(parameterType);
        ClampToMinMax(parameter, ref value);
        Vector3Helpers.ThrowIfNan(value, "newValue after clamp");
        parameter.Value = value;
    }

    public static void ClampToMinMax(Vector3Parameter parameter, ref Vector3 value)
    {
        if (parameter.UseMinValues) value = Vector3.Max(value, parameter.MinValues);
        if (parameter.UseMaxValues) value = Vector3.Min(value, parameter.MaxValues);
        Vector3Helpers.ThrowIfNan(value, "value");
    }

    public void SaveWorldAngleInParams(Quaternion newWorldAngle)
    {
        Vector3Helpers.ThrowIfNan(newWorldAngle, "newWorldAngle");
        SetParameterValueQuaternion(ParameterType.Angle, newWorldAngle);
    }

    public void SetParameterValueQuaternion(ParameterType parameterType, Quaternion value)
    {
        Vector3Helpers.ThrowIfNan(value, "newWorldAngle");
        ((QuaternionParameter)GetParameter(parameterType)).Value = value;
    }

    /// <summary>Makes the kinematic type the current one; the selected elements take it too when asked.</summary>
    public void SaveKinematicTypeInParams(KinematicType kinematicType, bool updateSelectedElements) =>
        GetKinematicParameter().SetValue(kinematicType, updateSelectedElements);

    public void SavePrefabTypeInParams(PrefabType prefabType) => PrefabsHelpers.SavePrefabTypeInParams(prefabType, false, false, false, true);

    public void SaveColorInParams(Color color, bool updateSelectedElements) => GetColorModeParameters().SetValue(color, updateSelectedElements);

    public void SaveTransparencyInParams(int transparencyPercentage) => GetTransparencyParameter().UpdateValue(transparencyPercentage);

    /// <summary>
    /// Applies saved colour data (the editor settings at start-up, or a restore): the loaded colour becomes the
    /// current colour, so the saved colour setting is not replaced by whatever the picker held before.
    /// </summary>
    public void LoadObjectsColorsParameters(ColorParams colorParams)
    {
        if (colorParams == null) return;
        var colorParameter = GetColorModeParameters();
        ColorParameter.LoadColor(colorParams, colorParameter);
        SaveColorInParams(colorParameter.Color, false);
    }

    public void SaveParentElementIdInParams(int touchedId, bool updateSelectedElements) =>
        GetParentElementParameter().SetNewParentElement(touchedId, updateSelectedElements);

    public void ResetParentElementIdInParams() => SaveParentElementIdInParams(Constants.TrunkId, true);

    /// <summary>When the designated parent group is replaced by another element, the replacement is designated instead.</summary>
    public void ConvertParentGroupIdIfNeeded(int previousElementId, int newElementId)
    {
        if (previousElementId == GetParentElementId()) SaveParentElementIdInParams(newElementId, true);
    }

    // ---- the whole store

    /// <summary>Every kind back to its default, in store order; then the parent group, the aiming depth and the selection lock.</summary>
    public void InitAllParameters()
    {
        foreach (var parameter in Parameters.Values) parameter.Init();
        ResetParentElementIdInParams();
        SelectionManager.Instance.ResetSelectionLock();
    }

    public void SaveAllValues()
    {
        foreach (var parameter in Parameters.Values) parameter.SaveCurrentValue();
    }

    /// <summary>Puts back what <see cref="SaveAllValues"/> kept.</summary>
    public void RestoreAllValues()
    {
        foreach (var parameter in Parameters.Values) parameter.RestorePreviousValue();
    }
}
