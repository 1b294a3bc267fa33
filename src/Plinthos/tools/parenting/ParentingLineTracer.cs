using System.Globalization;
using System.Numerics;
using Plinthos.Engine.Core;
using Plinthos.Engine.Rendering;
using Plinthos.Engine.Scene;
using Plinthos.Frame;
using Plinthos.Model;
using Plinthos.Parameters;
using Plinthos.Tools.Creation;

namespace Plinthos.Tools.Parenting;

/// <summary>
/// Draws the element tree in the parenting mode: a ball on every parent and a thin pyramid from each parent to
/// each of its children, pointing at the child. Balls and lines are pooled shape objects named after the element
/// they stand for ("B" + parent id, "L" + child id), with colliders, so that a tap or a drag finds them.
/// Thin lines drawn over everything repeat the tree, so that a connection stays visible where it runs
/// through an element.
/// </summary>
public sealed class ParentingLineTracer
{
    public const string HolderName = "ParentingLines";
    public const string BallPrefix = "B";
    public const string LinePrefix = "L";
    public const float LineThickness = 0.102f;
    public const float BallSize = 0.22f;
    /// <summary>Half the size of the cross that marks a parent over everything.</summary>
    public const float OverlayCrossHalfSize = 0.06f;

    /// <summary>The colour of the tree's balls and lines.</summary>
    public static readonly Color LineColor = new(0.2f, 0.45f, 1f, 0.85f);
    /// <summary>The colour of the selected connection and of the line a drag draws.</summary>
    public static readonly Color SelectedLineColor = new(1f, 0.25f, 0.2f, 0.95f);

    private static ParentingLineTracer instance;

    public static ParentingLineTracer Instance => instance ??= AppScope.Track(new ParentingLineTracer(), () => instance = null);

    private readonly List<(GameObject Go, PrefabType Shape)> shown = new();
    private GameObject holder;

    private ParentingLineTracer()
    {
        CreationLog.Singleton(this);
        ParentingManager.Instance.SelectedConnectionChanged += RefreshIfShown;
    }

    /// <summary>True while the tree is drawn.</summary>
    public bool IsShown { get; private set; }

    /// <summary>The drawn balls and lines.</summary>
    public IReadOnlyList<GameObject> Objects => shown.Select(s => s.Go).ToList();

    /// <summary>Draws (or redraws) the balls of all parents and the lines to all their children.</summary>
    public void CreateBluePointsOnParentsAndLinesFromParentToChildrenElements()
    {
        Clear();
        IsShown = true;
        var store = GeneratedElementsManager.Instance;
        int selectedConnection = ParentingManager.Instance.SelectedConnectionId;
        var parents = new HashSet<int>();
        var overlay = Overlay();
        foreach (var child in store.Elements.Values)
        {
            if (!child.IsActive || child.IsADuplicate || child.ParentId == Constants.TrunkId || child.id == Constants.TrunkId) continue;
            if (!store.ExistElement(child.ParentId, true, false)) continue;
            var parent = store.GetElement(child.ParentId, false);
            if (parent == null || !parent.IsActive) continue;
            parents.Add(parent.id);
            bool selected = child.id == selectedConnection;
            var line = Take(PrefabType.Pyramid, child.IsSelected ? Constants.UIButtonsLayerIdTemporary : Constants.UIButtonsLayerId);
            if (line == null) return;
            line.Name = LinePrefix + child.id.ToString(CultureInfo.InvariantCulture);
            ColorHelpers.SetColor(line, selected ? SelectedLineColor : LineColor);
            float size = ShowParentingLineOnDragging.GetCoeffSize(parent) * (selected ? 1.6f : 1f);
            var from = ShowParentingLineOnDragging.GetUsedConnectionPointWorldPosition(parent);
            var to = ShowParentingLineOnDragging.GetUsedConnectionPointWorldPosition(child);
            Stretch(line, from, to, size);
            overlay.Add(from, to, selected ? SelectedLineColor : LineColor);
        }
        foreach (int id in parents)
        {
            var parent = store.GetElement(id, false);
            var ball = Take(PrefabType.Ball, Constants.BulletsLayerId);
            if (ball == null) return;
            ball.Name = BallPrefix + id.ToString(CultureInfo.InvariantCulture);
            ColorHelpers.SetColor(ball, LineColor);
            var point = ShowParentingLineOnDragging.GetUsedConnectionPointWorldPosition(parent);
            ball.Transform.Position = point;
            foreach (var axis in new[] { Vector3.UnitX, Vector3.UnitY, Vector3.UnitZ })
                overlay.Add(point - axis * OverlayCrossHalfSize, point + axis * OverlayCrossHalfSize, LineColor);
            ball.Transform.Rotation = Quaternion.Identity;
            ball.Transform.LocalScale = new Vector3(BallSize * MathF.Max(0.4f, ShowParentingLineOnDragging.GetCoeffSize(parent)));
        }
    }

    /// <summary>Redraws the tree when it is drawn (after a change of a parent, an undo or a redo).</summary>
    public void RefreshIfShown()
    {
        if (IsShown) CreateBluePointsOnParentsAndLinesFromParentToChildrenElements();
    }

    /// <summary>Takes the tree off the screen: every ball and line goes back to the pool.</summary>
    public void HideParentingLines()
    {
        Clear();
        IsShown = false;
    }

    /// <summary>The line a parenting drag stretches from the parent to the finger: a pooled pyramid on the temporary layer, without collider.</summary>
    public GameObject CreateDragLine(Vector3 origin)
    {
        var line = GOPooler.Instance.GetObject(PrefabType.Pyramid, Constants.UIButtonsLayerIdTemporary, false);
        if (line == null) return null;
        line.Name = ShowParentingLineOnDragging.DragLineName;
        line.Transform.SetParent(Holder().Transform, true);
        ColorHelpers.SetColor(line, SelectedLineColor);
        line.Transform.Position = origin;
        line.Transform.LocalScale = Vector3.Zero;
        return line;
    }

    /// <summary>Returns a drag line to the pool.</summary>
    public static void RecycleDragLine(GameObject line)
    {
        if (line == null || line.IsDestroyed) return;
        line.Name = GOPooler.RecycledName;
        GOPooler.Instance.Recycle(line, PrefabType.Pyramid);
    }

    /// <summary>
    /// Places a line between two points: at their middle, as long as they are apart, as thick as
    /// <see cref="LineThickness"/> times the size, its tip towards <paramref name="to"/>.
    /// </summary>
    public static void Stretch(GameObject line, Vector3 from, Vector3 to, float size)
    {
        var t = line.Transform;
        float distance = Vector3.Distance(from, to);
        t.Position = (from + to) * 0.5f;
        t.LocalScale = new Vector3(LineThickness * size, distance / MeshHeight(line), LineThickness * size);
        if (distance <= 1e-5f) return;
        var direction = (to - from) / distance;
        t.LookAt(to, MathF.Abs(direction.Y) > 0.999f ? Vector3.UnitZ : Vector3.UnitY);
        t.Rotate(Vector3.UnitX, 90f, Space.Self);
    }

    // The pyramid's own height, so that a line's length is the distance whatever the shape's mesh size.
    private static float MeshHeight(GameObject line)
    {
        var mesh = line.GetComponent<MeshRenderer>()?.Mesh;
        float h = mesh == null ? 1f : mesh.Bounds.Size.Y;
        return h > 1e-4f ? h : 1f;
    }

    private GameObject Take(PrefabType shape, int layer)
    {
        var go = GOPooler.Instance.GetObject(shape, layer, true);
        if (go == null) return null;
        go.Transform.SetParent(Holder().Transform, true);
        shown.Add((go, shape));
        return go;
    }

    private GameObject Holder()
    {
        if (holder == null || holder.IsDestroyed)
            holder = SceneGraph.Current?.FindActive(HolderName) ?? new GameObject(HolderName, SceneGraph.Current);
        return holder;
    }

    private LineSet Overlay()
    {
        var holderObject = Holder();
        var lines = holderObject.GetComponent<LineSet>();
        if (lines == null)
        {
            lines = holderObject.AddComponent<LineSet>();
            lines.AlwaysOnTop = true;
            lines.Width = 2f;
        }
        return lines;
    }

    private void Clear()
    {
        if (holder != null && !holder.IsDestroyed) holder.GetComponent<LineSet>()?.Clear();
        foreach (var (go, shape) in shown)
        {
            if (go == null || go.IsDestroyed) continue;
            // A pooled object keeps no name that a tap or a lookup could still take for a ball or a line.
            go.Name = GOPooler.RecycledName;
            GOPooler.Instance.Recycle(go, shape);
        }
        shown.Clear();
    }
}
