using System.Numerics;
using Plinthos.Model;

namespace Plinthos.Parameters;

/// <summary>The world rotation a new element receives, and the axis a rotation turns about.</summary>
public sealed class AngleParameter : QuaternionParameter
{
    public const float defaultAngle = 0f;

    public static readonly Quaternion DefaultAngleV3 = Quaternion.Identity;

    /// <summary>The axis rotations turn about; none until an axis is chosen while the kind is current.</summary>
    public DimensionType RotationCurrentDimensionType { get; private set; } = DimensionType.Undefined;

    public AngleParameter()
        : base(ParameterType.Angle, Finder.NoButton, Finder.NoButton, ActionType.Undefined, DefaultAngleV3,
            SoundType3D.DragAngle, "Angle", false, true, true, true, true, true, true)
    {
    }

    public override void SetDimension(DimensionType dimensionType) => RotationCurrentDimensionType = dimensionType;

    /// <summary>The rotation buttons.</summary>
    public override List<string> GetSpecificButtons() => ButtonsLists.RotationsButtons.ToList();

    public override void UpdateDimensionsUIAndButtonsColors() { }
}
