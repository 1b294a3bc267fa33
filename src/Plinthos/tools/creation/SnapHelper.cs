using System.Numerics;
using Plinthos.Engine.Core;
using Plinthos.Engine.Scene;

using Plinthos.Tools.Snapping;

namespace Plinthos.Tools.Creation;

/// <summary>
/// The snapping services asked by every computation of a new position or size: while grid snapping is on they
/// round to whole units, otherwise they give their input back; the position check refuses values that are not numbers.
/// </summary>
public sealed class SnapHelper
{
    private static readonly AppStatic<SnapHelper> instanceSlot = new();
    private static SnapHelper instance { get => instanceSlot.Value; set => instanceSlot.Value = value; }

    public static SnapHelper Instance => instance ??= new SnapHelper();

    private readonly Transform transformHelper;

    private SnapHelper() => transformHelper = Finder.Find(FieldNames.TransformHelper, false)?.Transform;

    /// <summary>The scratch transform the snapping would compute in (none when the scene has no such object).</summary>
    public Transform TransformHelper => transformHelper;

    public Vector3 SnapValueIfNeeded(Vector3 vector) => SnapManager.Instance.UseSnaping ? Snaper.Snap(vector) : vector;

    /// <summary>The position to use for an element of that size and angle; throws when an input is not a number.</summary>
    public bool SnapIfNeeded(out Vector3 resultingPosition, Vector3 position, Vector3 localStandardSize, Quaternion angle)
    {
        Vector3Helpers.ThrowIfNan(position, "position");
        Vector3Helpers.ThrowIfNan(localStandardSize, "localStandardSize");
        if (float.IsNaN(angle.X) || float.IsNaN(angle.Y) || float.IsNaN(angle.Z) || float.IsNaN(angle.W))
            Vector3Helpers.ThrowIfNan(new Vector3(float.NaN), "angle");
        resultingPosition = SnapManager.Instance.UseSnaping ? Snaper.Snap(position) : position;
        return true;
    }
}
