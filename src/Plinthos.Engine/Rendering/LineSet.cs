using System.Numerics;
using Plinthos.Engine.Scene;

namespace Plinthos.Engine.Rendering;

/// <summary>
/// Straight lines drawn at the object's world pose (the floor grid, the axes, helper lines): segments in
/// local space, each with its colour, all of one width in pixels.
/// </summary>
public class LineSet : Behaviour, ICloneableComponent
{
    private readonly List<LineSegment> segments = new();
    private float width = 1f;

    /// <summary>Line width in pixels (at least 1).</summary>
    public float Width { get => width; set { float w = MathF.Max(1f, value); if (w == width) return; width = w; SceneChanges.Bump(); } }

    /// <summary>Drawn over the scene, ignoring depth (handles and guides).</summary>
    public bool AlwaysOnTop { get => alwaysOnTop; set { if (alwaysOnTop == value) return; alwaysOnTop = value; SceneChanges.Bump(); } }
    private bool alwaysOnTop;

    /// <summary>
    /// For lines lying on a surface (the floor grid): each point is drawn nearer the camera by this fraction
    /// of its distance, along its own view ray, so that it keeps its place on screen and stays in front of
    /// the surface however far away it is, where a fixed lift would sink into it. The move is a scaling about
    /// the camera, so a straight line stays straight: it is drawn whole, between its moved ends, and passes
    /// through every moved point between them. 0 draws the segments as they are.
    /// </summary>
    public float DepthBias { get => depthBias; set { if (depthBias == value) return; depthBias = value; SceneChanges.Bump(); } }
    private float depthBias;

    /// <summary>A world point moved toward the camera by <paramref name="bias"/> of its distance: same place on screen, nearer in depth.</summary>
    public static Vector3 TowardCamera(Vector3 point, Vector3 cameraPosition, float bias) => point + (cameraPosition - point) * bias;

    /// <summary>Bumped by every change of the segments.</summary>
    public int Version { get; private set; }

    /// <summary>The segments, without copying.</summary>
    public IReadOnlyList<LineSegment> Segments => segments;

    public int Count => segments.Count;

    public void Add(Vector3 start, Vector3 end, Color color) { segments.Add(new LineSegment(start, end, color)); Version++; SceneChanges.Bump(); }

    public void Add(LineSegment segment) { segments.Add(segment); Version++; SceneChanges.Bump(); }

    /// <summary>Replaces segment <paramref name="index"/>.</summary>
    public void Set(int index, LineSegment segment) { segments[index] = segment; Version++; SceneChanges.Bump(); }

    public void Clear() { if (segments.Count == 0) return; segments.Clear(); Version++; SceneChanges.Bump(); }

    /// <summary>Adds a square grid in the local XZ plane centred on the origin: <paramref name="cells"/> cells of <paramref name="cellSize"/> a side.</summary>
    public void AddGrid(int cells, float cellSize, Color color)
    {
        if (cells <= 0) return;
        float half = cells * cellSize * 0.5f;
        for (int i = 0; i <= cells; i++)
        {
            float p = -half + i * cellSize;
            segments.Add(new LineSegment(new Vector3(p, 0, -half), new Vector3(p, 0, half), color));
            segments.Add(new LineSegment(new Vector3(-half, 0, p), new Vector3(half, 0, p), color));
        }
        Version++; SceneChanges.Bump();
    }

    public Component CloneComponent()
    {
        var copy = new LineSet { Width = Width, AlwaysOnTop = AlwaysOnTop, DepthBias = DepthBias, Enabled = Enabled };
        copy.segments.AddRange(segments);
        return copy;
    }
}
