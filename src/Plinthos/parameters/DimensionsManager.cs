using System.Numerics;
using Plinthos.Engine.Core;
using Plinthos.Engine.Rendering;
using Plinthos.Engine.Scene;
using Plinthos.Model;

namespace Plinthos.Parameters;

/// <summary>
/// The three axes X, Y and Z: their unit vectors and overlay materials, and the axis choice handed to
/// the current parameter kind.
/// </summary>
public sealed class DimensionsManager
{
    private static readonly AppStatic<DimensionsManager> instanceSlot = new();
    private static DimensionsManager instance { get => instanceSlot.Value; set => instanceSlot.Value = value; }

    public static DimensionsManager Instance => instance ??= new DimensionsManager();

    private DimensionsManager()
    {
        CreationLog.Singleton(this);
        Dimensions = new Dictionary<DimensionType, Vector3>
        {
            [DimensionType.X] = Vector3.UnitX,
            [DimensionType.Y] = Vector3.UnitY,
            [DimensionType.Z] = Vector3.UnitZ,
        };
    }

    /// <summary>The axes, X, Y then Z, by their unit vector.</summary>
    public Dictionary<DimensionType, Vector3> Dimensions { get; }

    /// <summary>The axis the current parameter acts on, as last handed to it.</summary>
    public DimensionType CurrentDimension { get; private set; } = DimensionType.X;

    /// <summary>Hands the axis to the current parameter kind and recolours the axis buttons.</summary>
    public void SetDimension(DimensionType dimensionType)
    {
        if (dimensionType == DimensionType.Undefined) throw new Exception("Unexpected dimensionType: " + dimensionType);
        CurrentDimension = dimensionType;
        ParametersValuesManager.Instance.GetCurrentParameter()?.SetDimension(dimensionType);
        UpdateDimensionButtonsColors();
    }

    public void UpdateDimensionButtonsColors() => ParametersValuesManager.Instance.GetCurrentParameter()?.UpdateDimensionsUIAndButtonsColors();

    /// <summary>The axis's unit vector; (1, 1, 1) for the axis groups XYZ and XZ.</summary>
    public Vector3 GetV(DimensionType dimensionType)
    {
        if (dimensionType is DimensionType.XYZ or DimensionType.XZ) return Vector3.One;
        if (!Dimensions.TryGetValue(dimensionType, out var v)) throw new Exception("Dimensions does not contain key " + dimensionType);
        return v;
    }

    /// <summary>A new map holding only that axis, switched on.</summary>
    public static Dictionary<DimensionType, bool> GetDimensions(DimensionType dimensionType) => new() { [dimensionType] = true };

    /// <summary>A new map of the three axes, all switched on.</summary>
    public static Dictionary<DimensionType, bool> Get3Dimensions() =>
        new() { [DimensionType.X] = true, [DimensionType.Y] = true, [DimensionType.Z] = true };

    /// <summary>The overlay material of an axis: red for X, green for Y, blue for Z.</summary>
    public static Material GetOverlayMaterial(DimensionType dimensionType) => dimensionType switch
    {
        DimensionType.X => EditorView.Buttons?.RedOverlayMaterial,
        DimensionType.Y => EditorView.Buttons?.GreenOverlayMaterial,
        DimensionType.Z => EditorView.Buttons?.BlueOverlayMaterial,
        _ => throw new NotImplementedException("Not implemented for " + dimensionType),
    };

    /// <summary>Puts the axis's overlay material on the object's mesh.</summary>
    public static void SetOverlayMaterial(GameObject go, DimensionType dimensionType)
    {
        var renderer = go?.GetComponent<MeshRenderer>();
        if (renderer != null) renderer.Material = GetOverlayMaterial(dimensionType);
    }

    /// <summary>
    /// The axis a 3D move button stands for; any other name is logged and read as X. The move buttons
    /// follow the view, which the 3D buttons keep; until they turn, each stands for its own axis.
    /// </summary>
    public static DimensionType GetDimensionType(string fieldName)
    {
        switch (fieldName)
        {
            case "MoveOnXButton": return DimensionType.X;
            case "MoveOnYButton": return DimensionType.Y;
            case "MoveOnZButton": return DimensionType.Z;
            default:
                Log.Error("Unexpected fieldName: " + fieldName);
                return DimensionType.X;
        }
    }
}
