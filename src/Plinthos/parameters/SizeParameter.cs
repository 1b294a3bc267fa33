using System.Numerics;
using Plinthos.Model;

namespace Plinthos.Parameters;

/// <summary>
/// The standard size a new element receives, and the set of axes a resize acts on. Its re-initialisation
/// gives a size that depends on the current shape rather than the stored default.
/// </summary>
public sealed class SizeParameter : Vector3Parameter
{
    public const float Min = 0.001f;

    /// <summary>The axes a resize acts on.</summary>
    public Dictionary<DimensionType, bool> SizeCurrentDimensionTypes { get; private set; }

    public SizeParameter()
        : base(ParameterType.Size, Finder.NoButton, Finder.NoButton, ActionType.SetSize, Constants.DefaultSizeV3,
            SoundType3D.DragSize, "Size", false, true, true, true, true, true, true)
    {
        MinValues = new Vector3(Min);
        MaxValues = new Vector3(100f);
        InstantiateDimensionsTypes();
        InitDimensionsToSelected();
    }

    private void InstantiateDimensionsTypes() =>
        SizeCurrentDimensionTypes = new Dictionary<DimensionType, bool> { [DimensionType.X] = true, [DimensionType.Y] = true, [DimensionType.Z] = true };

    private void InitDimensionsToSelected()
    {
        SizeCurrentDimensionTypes[DimensionType.X] = true;
        SizeCurrentDimensionTypes[DimensionType.Y] = true;
        SizeCurrentDimensionTypes[DimensionType.Z] = true;
    }

    public override void Reinit() => Value = GetDefaultValue();

    public override void Init()
    {
        base.Init();
        UpdateUI();
    }

    public override void RestorePreviousValue()
    {
        base.RestorePreviousValue();
        UpdateUI();
    }

    /// <summary>Selects all three axes again.</summary>
    public void UpdateUI() => InitDimensionsToSelected();

    /// <summary>
    /// The size for the current shape: an eighth of a metre per axis for a model; otherwise that times the
    /// shape's native scale and panel size, doubled for the cube and the plane (the plane kept thin).
    /// </summary>
    public static Vector3 GetDefaultValue()
    {
        float k = Constants.DefaultInstantiationSize * Constants.SizeCoeff;
        var type = ParametersValuesManager.Instance.GetCurrentPrefabType();
        if (type == PrefabType.CreatedModel) return new Vector3(k);
        var v = k * Vector3.One;
        if (type == PrefabType.Plane) return ClampPlaneLocalScale(2f * v);
        if (type == PrefabType.Cube) return 2f * v;
        return v;
    }

    // A plane is 0.02 thick whatever its other sides.
    private static Vector3 ClampPlaneLocalScale(Vector3 scale) => new(0.02f, scale.Y, scale.Z);

    /// <summary>Chooses the axes a resize acts on.</summary>
    public override void SetDimension(DimensionType dimensionType)
    {
        switch (dimensionType)
        {
            case DimensionType.XYZ:
                SetAxes(true, true, true);
                break;
            case DimensionType.XZ:
                SetAxes(true, false, true);
                break;
            case DimensionType.X:
                SetAxes(true, false, false);
                break;
            case DimensionType.Y:
                SetAxes(false, true, false);
                break;
            case DimensionType.Z:
                SetAxes(false, false, true);
                break;
            default:
                throw new Exception("Unexpected dimensionType: " + dimensionType);
        }
    }

    private void SetAxes(bool x, bool y, bool z)
    {
        SizeCurrentDimensionTypes[DimensionType.X] = x;
        SizeCurrentDimensionTypes[DimensionType.Y] = y;
        SizeCurrentDimensionTypes[DimensionType.Z] = z;
    }

    /// <summary>Flips one axis, except that the only selected axis stays on.</summary>
    public void SetDimension2(DimensionType dimensionType)
    {
        if (!SizeCurrentDimensionTypes.TryGetValue(dimensionType, out bool on)) throw new Exception("Unexpected dimensionType: " + dimensionType);
        if (on && SizeCurrentDimensionTypes.Count(kv => kv.Value) == 1) return;
        SizeCurrentDimensionTypes[dimensionType] = !on;
    }

    /// <summary>The selected axes, in map order.</summary>
    public List<DimensionType> ToDimensionTypes() => SizeCurrentDimensionTypes.Where(kv => kv.Value).Select(kv => kv.Key).ToList();

    public void UpdateValue(Vector3 value) => Value = value;

    public void UpdateValueFromShift(Vector3 shift) => Value += shift;

    /// <summary>The resize buttons.</summary>
    public override List<string> GetSpecificButtons() => ButtonsLists.ResizeButtons.ToList();

    public override void UpdateDimensionsUIAndButtonsColors() { }
}
