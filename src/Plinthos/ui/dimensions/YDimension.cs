/*
 * Gives the base descriptor its Y answers, which are fixed values or are read from the camera or
 * the passed transform at call time.
 */
using System.Numerics;
using Plinthos.Engine.Core;
using Plinthos.Engine.Rendering;
using Plinthos.Engine.Scene;

namespace Plinthos.UI.Dimensions;

/// <summary>The Y axis: green, its button "YDimensionButton".</summary>
public sealed class YDimension : Dimension
{
    public YDimension() : base(DimensionType.Y, "YDimensionButton") { }

    public override Vector3 GetRotation() => Camera?.Transform.Right ?? Vector3.UnitX;
    public override Quaternion GetRotationE() => Engine.Mathematics.QuaternionX.Euler(0f, 90f, 0f);
    /// <summary>
    /// The sign matters: -90 degrees about X brings local Z to +Y, where +90 would give -Y. The
    /// source's rotation is applied after it.
    /// </summary>
    public override Quaternion GetRotationF(Transform source) => source.Rotation * Engine.Mathematics.QuaternionX.Euler(-90f, 0f, 0f);
    public override Quaternion GetRotation(Transform source) => Quaternion.Identity;
    public override float GetLocalScaleR(Transform source) => source.LocalScale.Y;
    public override Vector3 GetV() => Vector3.UnitY;
    public override Vector3 GetUp(Transform transform) => transform.Up;
    public override Vector3 GetRight(Transform source) => source.Up;
    public override Color GetColor() => new(0f, 1f, 0f, 1f);
    public override string GetName() => "Y";
}
