/*
 * Gives the base descriptor its Z answers, which are fixed values or are read from the camera or
 * the passed transform at call time.
 */
using System.Numerics;
using Plinthos.Engine.Core;
using Plinthos.Engine.Rendering;
using Plinthos.Engine.Scene;

namespace Plinthos.UI.Dimensions;

/// <summary>The Z axis: blue, its button "ZDimensionButton".</summary>
public sealed class ZDimension : Dimension
{
    public ZDimension() : base(DimensionType.Z, "ZDimensionButton") { }

    public override Vector3 GetRotation() => Camera?.Transform.Forward ?? Vector3.UnitZ;
    public override Quaternion GetRotationE() => Engine.Mathematics.QuaternionX.Euler(0f, 0f, 90f);
    /// <summary>
    /// No extra turn is needed because local Z already is this axis; the X and Y descriptors add a
    /// quarter turn to bring it onto theirs.
    /// </summary>
    public override Quaternion GetRotationF(Transform source) => source.Rotation;
    public override Quaternion GetRotation(Transform source) => Quaternion.Identity;
    public override float GetLocalScaleR(Transform source) => source.LocalScale.Z;
    public override Vector3 GetV() => Vector3.UnitZ;
    public override Vector3 GetUp(Transform transform) => transform.Forward;
    public override Vector3 GetRight(Transform source) => source.Forward;
    public override Color GetColor() => new(0f, 0f, 1f, 1f);
    public override string GetName() => "Z";
}
