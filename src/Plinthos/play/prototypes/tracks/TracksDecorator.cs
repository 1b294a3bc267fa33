using Plinthos.Engine.Core;
using System.Globalization;
using System.Numerics;
using Plinthos.Engine.Rendering;
using Plinthos.Engine.Scene;
using Plinthos.Tools.Creation;

using Plinthos.Parameters.Shapes;
namespace Plinthos.Play.Prototypes;

/// <summary>
/// Lines both sides of the track's curve: small blocks every 2 metres, large cylinders every 30, red on the
/// right and blue on the left, all taken from the object pool and kept under "SideDecorations".
/// </summary>
public sealed class TracksDecorator
{
    public const string ParentName = "SideDecorations";

    private static readonly AppStatic<TracksDecorator> instanceSlot = new();
    private static TracksDecorator instance { get => instanceSlot.Value; set => instanceSlot.Value = value; }

    public static TracksDecorator Instance => instance ??= new TracksDecorator();

    private TracksDecorator()
    {
        CreationLog.Singleton(this);
        TrackMB = TracksGenerator.Instance.TrackMB;
    }

    public TrackMB TrackMB { get; }

    public GameObject CreateDecorationsFollowingTheTrack(Transform trackTransform)
    {
        var parent = CreateDecorationsParent(trackTransform);
        var track = trackTransform?.GameObject.GetComponent<TrackMB>() ?? TrackMB;
        if (track == null) return parent;
        CreateDecoration(track, parent.Transform, track.SideTrackDecorationSpacing, false);
        CreateDecoration(track, parent.Transform, track.SideTrackDecorationSpacing2, true);
        return parent;
    }

    /// <summary>The decorations' holder, on the track layer under the track.</summary>
    public GameObject CreateDecorationsParent(Transform trackTransform)
    {
        var parent = GOPooler.Instance.GetEmptyObject(ParentName, Constants.TrackLayerId);
        parent.Transform.SetParent(trackTransform, false);
        parent.Transform.LocalPosition = Vector3.Zero;
        return parent;
    }

    /// <summary>One pass along the curve: at every point, the right decoration, then the left one.</summary>
    public void CreateDecoration(TrackMB track, Transform parent, float spacing, bool isLarge)
    {
        var points = TracksBezierPathCreator.Instance.GetTrackPositions(spacing, out var rotations);
        var size = isLarge ? track.DecorationSize2 : track.DecorationSize;
        for (int i = 0; i < points.Count; i++)
        {
            CreateSideDeco(track, parent, points[i], rotations[i], i, size, isLarge, true);
            CreateSideDeco(track, parent, points[i], rotations[i], i, size, isLarge, false);
        }
    }

    public GameObject CreateSideDeco(TrackMB track, Transform parent, Vector3 point, Quaternion rotation, int index, Vector3 size, bool isLarge, bool isRight)
    {
        var deco = GOPooler.Instance.GetObject(GetPrefab(isLarge), Constants.UIButtonsLayerId, true);
        if (deco == null) return null;
        deco.Name = "Decoration" + index.ToString("D3", CultureInfo.InvariantCulture);
        deco.SetLayerRecursively(Constants.TrackLayerId);
        ColorHelpers.SetColor(deco, GetColor(isRight));
        UpdateTransform(deco.Transform, parent, rotation, size);
        SetPosition(deco.Transform, point, isRight ? track.TrackWidth : -track.TrackWidth);
        return deco;
    }

    /// <summary>Blocks for the small decorations, cylinders for the large ones.</summary>
    public static PrefabType GetPrefab(bool isLarge) => isLarge ? PrefabType.Cylinder : PrefabType.Cube;

    public static Color GetColor(bool isRight) => isRight ? Color.Red : Color.Blue;

    /// <summary>Under the holder, turned like the curve at its point, at the pass's size.</summary>
    public static void UpdateTransform(Transform deco, Transform parent, Quaternion rotation, Vector3 size)
    {
        deco.SetParent(parent, false);
        deco.Rotation = rotation;
        deco.LocalScale = size;
    }

    /// <summary>At the curve's point, then moved along the decoration's own up axis (the curve's side) by the offset.</summary>
    public static void SetPosition(Transform deco, Vector3 point, float offset)
    {
        deco.Position = point;
        deco.Translate(new Vector3(0f, offset, 0f), Space.Self);
    }

    /// <summary>The size of the small (pass 1) or the large (pass 2) decorations.</summary>
    public Vector3 GetSize(bool isLarge) => TrackMB == null ? Vector3.One : isLarge ? TrackMB.DecorationSize2 : TrackMB.DecorationSize;
}
