using System.Numerics;
using Plinthos.Engine.Core;
using Plinthos.Model;

namespace Plinthos.Help.Guide;

/// <summary>The automatic build's start values and camera target. Every element is looked up in the guide model.</summary>
public sealed class ABParametersGetters
{
    private static readonly AppStatic<ABParametersGetters> instanceSlot = new();
    private static ABParametersGetters instance { get => instanceSlot.Value; set => instanceSlot.Value = value; }

    public static ABParametersGetters Instance => instance ??= new ABParametersGetters();

    private ABParametersGetters() => CreationLog.Singleton(this);

    /// <summary>The real centre of the element being built, taken with the camera target; the position move's goal.</summary>
    public Vector3 ElementPosition;

    private static Dictionary<int, GeneratedElement> GuideStore => GeneratedElementsManager.Instance.UserGuideElements;

    /// <summary>
    /// The camera's goal for an element: half-way between the camera and the point four times as far from the
    /// element's base (its parent's centre, or the origin) as the element, at least four units.
    /// </summary>
    public Vector3 ComputeCameraWorldNewPosition(Vector3 cameraPosition, GeneratedElement element)
    {
        if (element == null || !GuideStore.TryGetValue(element.id, out var found) || found.isRemoved)
        {
            Log.Error("Unexpected element does not exist. elementId: " + (element?.id ?? -1));
            return cameraPosition;
        }
        ElementPosition = found.Position.RealCenterWorldPosition;
        var basePosition = Vector3.Zero;
        if (found.ParentId != Constants.TrunkId && GuideStore.TryGetValue(found.ParentId, out var parent)) basePosition = parent.Position.RealCenterWorldPosition;
        var d = ElementPosition - basePosition;
        float length = d.Length();
        float m = MathF.Max(length, 1f);
        var direction = length > 0f ? d / length : Vector3.UnitY;
        return cameraPosition + (basePosition + direction * m * 4f - cameraPosition) * 0.5f;
    }

    /// <summary>Where the element starts: where it stands (child of a copied element), on its source, or a fifth of the way from the camera.</summary>
    public Vector3 GetStartTranslationPosition(GeneratedElement element, GeneratedElement source, Vector3 cameraPosition, bool useSource, bool isChildOfDuplicated)
    {
        Vector3 start;
        if (isChildOfDuplicated) start = element.PivotObject.Transform.Position;
        else if (useSource && source != null) start = source.PivotObject.Transform.Position;
        else start = cameraPosition + (ElementPosition - cameraPosition) * 0.2f;
        if (float.IsNaN(start.X) || float.IsNaN(start.Y) || float.IsNaN(start.Z)) Log.Error("startTranslationPosition is Nan: " + start);
        return start;
    }

    public Quaternion ComputeStartAngle(GeneratedElement element, bool useSource, bool isChildOfDuplicated) =>
        useSource || isChildOfDuplicated ? element.PivotObject.Transform.Rotation : Quaternion.Identity;

    public Vector3 ComputeStartSize(GeneratedElement element, bool useSourceOrStartFlag) =>
        useSourceOrStartFlag ? element.MeshObject.Transform.LocalScale : new Vector3(0.5f, 0.5f, 0.5f);
}
