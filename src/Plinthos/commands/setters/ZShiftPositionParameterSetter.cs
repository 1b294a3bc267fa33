using System.Numerics;
using Plinthos.Engine.Core;
using Plinthos.Model;

namespace Plinthos.Commands.Setters;

/// <summary>A drag move in depth, away from or towards the camera, held between the camera and 700 in front of it.</summary>
public class ZShiftPositionParameterSetter : ShiftPositionParameterSetter
{
    public const float MaxLocalDepth = 700f;
    public const float MinLocalDepth = 0f;

    // Depth multiplier of the grid-snapping mode, which is never on: it takes no part in the result.
    public float Zcoeff = 20f;
    public float localDepth;

    public ZShiftPositionParameterSetter(Vector2 amount) : base(amount) { }

    public override bool IsValidChange(GeneratedElement element)
    {
        if (!depthDefined || !CheckCoeffedAmount()) return false;
        float depth = element.MeshObject != null ? Plinthos.Model.MainCameraHelpers.ToLocalSpace(element.MeshObject).Z : Depth;
        if (depth >= MaxLocalDepth && coeffedAmount.X > 0f) return false;
        if (depth < MinLocalDepth && coeffedAmount.X < 0f) return false;
        return true;
    }

    public override bool GetShift(out Vector3 shift)
    {
        shift = Vector3.Zero;
        if (!depthDefined || !CheckCoeffedAmount()) return false;
        localDepth = coeffedAmount.X;
        if (Vector3Helpers.IsNan(localDepth))
        {
            Log.Error("localDepth is Nan " + localDepth);
            return false;
        }
        shift = Vector3Helpers.RoundValues(new Vector3(0f, 0f, localDepth), 3);
        return true;
    }

    public override void AfterDo()
    {
        if (Vector3Helpers.IsNan(realCenterLocalPosition.Z))
        {
            Log.Error("rotationCenterLocalPosition.z is Nan " + realCenterLocalPosition.Z);
            return;
        }
        EditorView.Info?.SetDepthInfo();
    }
}
