/*
 * Answers the base descriptor's questions for X, either with fixed values or by reading the camera
 * or the passed transform afresh on each call.
 */
using System.Numerics;
using Plinthos.Engine.Core;
using Plinthos.Engine.Rendering;
using Plinthos.Engine.Scene;

namespace Plinthos.UI.Dimensions;

/// <summary>The X axis: red, its button "XDimensionButton".</summary>
public sealed class XDimension : Dimension
{
    public XDimension() : base(DimensionType.X, "XDimensionButton") { }

    public override Vector3 GetRotation() => Camera?.Transform.Up ?? Vector3.UnitY;
    public override Quaternion GetRotationE() => Engine.Mathematics.QuaternionX.Euler(90f, 0f, 0f);
    /// <summary>
    /// The quarter turn about Y is applied first, in the source's own frame: it brings local Z onto
    /// local X, and the source's rotation then carries that into the world, so Z ends along the
    /// source's right.
    /// </summary>
    public override Quaternion GetRotationF(Transform source) => source.Rotation * Engine.Mathematics.QuaternionX.Euler(0f, 90f, 0f);

    public override Quaternion GetRotation(Transform source)
    {
        var q = Engine.Mathematics.QuaternionX.Euler(source.Right);
        Log.Info("quaternion: " + q);
        return q;
    }

    public override float GetLocalScaleR(Transform source) => source.LocalScale.X;
    public override Vector3 GetV() => Vector3.UnitX;
    public override Vector3 GetUp(Transform transform) => transform.Right;
    public override Vector3 GetRight(Transform source) => source.Right;
    public override Color GetColor() => new(1f, 0f, 0f, 1f);
    public override string GetName() => "X";
}
