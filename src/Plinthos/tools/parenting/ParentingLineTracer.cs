using System.Globalization;
using System.Numerics;
using Plinthos.Engine.Core;
using Plinthos.Engine.Rendering;
using Plinthos.Engine.Scene;
using Plinthos.Model;
using Plinthos.Parameters;
using Plinthos.Tools.Creation;

using Plinthos.Parameters.Shapes;
namespace Plinthos.Tools.Parenting;

/// <summary>
/// Draws the element tree in the parenting mode: a ball on every element and a thin pyramid from each parent to
/// each of its children, pointing at the child, coloured by depth. Balls and lines are pooled shape objects named after the element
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
    public const float BallSize = 0.12f;
    /// <summary>Half the size of the cross that marks a parent over everything.</summary>
    public const float OverlayCrossHalfSize = 0.06f;

    /// <summary>The colour of the selected connection and of the line a drag draws.</summary>
    public static readonly Color SelectedLineColor = new(1f, 0.25f, 0.2f, 0.95f);

    private static readonly AppStatic<ParentingLineTracer> instanceSlot = new();
    private static ParentingLineTracer instance { get => instanceSlot.Value; set => instanceSlot.Value = value; }

    public static ParentingLineTracer Instance => instance ??= new ParentingLineTracer();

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

    /// <summary>
    /// Draws (or redraws) the tree: a ball on every element (larger on top elements) and a line from each parent to
    /// each child, coloured by the child's depth. A selected child's line is red and thicker; the selected connection
    /// is green. Outside the workshop only elements within <see cref="MaxDistanceToCreateLinesAndBullets"/> of the
    /// camera are drawn.
    /// </summary>
    public void CreateBluePointsOnParentsAndLinesFromParentToChildrenElements()
    {
        lastDrawing = Drawing.Tree;
        Draw(null);
        if (!ToolModeTester.IsInSetParentElement() || !EditorState.IsUserGuideUsed || GeneratedElementsManager.UserGuideModelShown) return;
        // The guide's model, drawn in its own colours on its own layer, so that the user sees the tree to rebuild.
        GeneratedElementsManager.UserGuideModelShown = true;
        try { DrawElements(null, true, Overlay()); }
        finally { GeneratedElementsManager.UserGuideModelShown = false; }
    }

    private enum Drawing { Tree, CategoryBalls }

    private Drawing lastDrawing = Drawing.Tree;

    /// <summary>
    /// The balls of the category assignment, without lines: one on every visible element that has a category and on the
    /// element whose category list is open, that one in the selected colour.
    /// </summary>
    public void CreateBlueAndBlackPointsElementsWithLabelsAndOnSelectedOne()
    {
        lastDrawing = Drawing.CategoryBalls;
        Clear();
        IsShown = true;
        cameraPositionDuringGenerate = CameraPosition();
        var store = GeneratedElementsManager.Instance;
        var elements = store.GetActiveVisibleElementsWithCategory().ToList();
        var touched = AssignElementCategoryMode.Neighbours.TouchedElement.Value();
        if (touched != null && !elements.Contains(touched)) elements.Add(touched);
        var overlay = Overlay();
        foreach (var element in elements)
        {
            if (!element.IsActive)
            {
                Log.Error("Element " + element.id + " does not exist");
                continue;
            }
            if (IsTooFar(element) || element.PrefabType is PrefabType.Undefined or PrefabType.Invisible) continue;
            if (!Ball(element, element.GetLevel(), BallColor(element, false), overlay, false)) return;
        }
    }

    /// <summary>Draws again what was drawn last, the tree or the category balls.</summary>
    public void DrawAgain()
    {
        if (lastDrawing == Drawing.CategoryBalls) CreateBlueAndBlackPointsElementsWithLabelsAndOnSelectedOne();
        else CreateBluePointsOnParentsAndLinesFromParentToChildrenElements();
    }

    // The ball rule: the guide's colour in its pass, then the element open in the category list, then top elements, then the rest.
    private static Color BallColor(GeneratedElement element, bool forUserGuide)
    {
        if (forUserGuide) return UserGuideBallColor;
        if (AssignElementCategoryMode.Neighbours.IsSelectedInList.Value(element.id)) return SelectedBallColor;
        return element.ParentId == Constants.TrunkId ? TrunkBallColor : LeafBallColor;
    }

    /// <summary>Seconds the chain of a new element stays drawn.</summary>
    public const float ShortTimeDisplayDuration = 1.5f;

    /// <summary>
    /// Draws only the chain of the element (it and the parents above it) and takes it off again after
    /// <see cref="ShortTimeDisplayDuration"/> seconds; a top element or a missing one draws nothing.
    /// </summary>
    public void DisplayConnectingLinesShortTime(int currentElementId)
    {
        Clear();
        var store = GeneratedElementsManager.Instance;
        var element = store.GetElement(currentElementId, false);
        if (element == null || !element.IsActive || element.ParentId == Constants.TrunkId) return;
        var chain = new HashSet<int>();
        for (var e = element; e != null && e.id != Constants.TrunkId && chain.Add(e.id); e = store.GetElement(e.ParentId, false)) { }
        Draw(chain);
        // A later drawing or hiding has taken over by then and is left as it is.
        int drawing = clears;
        EditorState.Editor?.PlayAfterDelay(() =>
        {
            if (drawing == clears) HideParentingLines();
        }, ShortTimeDisplayDuration);
    }

    private int clears;

    // The tree, or only the elements of the given chain.
    private void Draw(HashSet<int> only)
    {
        Clear();
        IsShown = true;
        cameraPositionDuringGenerate = CameraPosition();
        DrawElements(only, false, Overlay());
    }

    private void DrawElements(HashSet<int> only, bool forUserGuide, LineSet overlay)
    {
        var store = GeneratedElementsManager.Instance;
        int selectedConnection = ParentingManager.Instance.SelectedConnectionId;
        var active = store.Elements.Values.Where(e => e.IsActive && !e.IsADuplicate && e.id != Constants.TrunkId && !e.IsPartOfAMovingItem(out _)
            && (only == null || only.Contains(e.id))).ToList();
        foreach (var parent in active.Where(e => e.ParentId == Constants.TrunkId))
        {
            if (IsTooFar(parent) || parent.PrefabType is PrefabType.Undefined or PrefabType.Invisible) continue;
            if (!Ball(parent, 0, BallColor(parent, forUserGuide), overlay, forUserGuide)) return;
        }
        foreach (var child in active.Where(e => e.ParentId != Constants.TrunkId))
        {
            if (IsTooFar(child)) continue;
            int level = child.GetLevel();
            var ballColor = forUserGuide ? UserGuideBallColor : child.IsMyParentInvisible() && store.GetElement(child.ParentId, false)?.HasChildren() == true && store.GetElement(child.ParentId, false).ParentId == Constants.TrunkId
                ? TrunkBallColor : LeafBallColor;
            if (!Ball(child, level, ballColor, overlay, forUserGuide)) return;
            if (!LineToChild(store, child, level, selectedConnection, overlay, forUserGuide)) return;
        }
    }

    /// <summary>Lines from depth 1 to 6 and more.</summary>
    public static readonly Color[] LevelColors =
    {
        new(0.2f, 0.45f, 1f, 0.9f), new(0f, 0.75f, 0.85f, 0.9f), new(0.2f, 0.8f, 0.35f, 0.9f),
        new(0.95f, 0.8f, 0.1f, 0.9f), new(1f, 0.5f, 0.1f, 0.9f), new(0.85f, 0.3f, 0.85f, 0.9f),
    };

    public static readonly Color TrunkBallColor = new(0.1f, 0.2f, 0.7f, 1f);
    public static readonly Color LeafBallColor = new(0.2f, 0.45f, 1f, 1f);
    public static readonly Color SelectedConnectionColor = new(0.15f, 0.85f, 0.3f, 0.95f);
    /// <summary>The ball of the element whose category list is open.</summary>
    public static readonly Color SelectedBallColor = new(1f, 0.4f, 0f, 1f);
    /// <summary>The balls and lines of the guide's model.</summary>
    public static readonly Color UserGuideBallColor = new(0.6f, 0.6f, 0.6f, 0.8f);
    public static readonly Color UserGuideLineColor = new(0.75f, 0.75f, 0.75f, 0.7f);

    public const float MaxDistanceToCreateLinesAndBullets = 20f;
    public const float CameraMovedMaxDistanceToRegenerate = 3f;
    /// <summary>Line thickness of an ordinary connection and of a selected child's or the selected connection.</summary>
    public const float NormalLineThickness = 0.068f, SelectedLineThickness = 0.102f;

    private static readonly AppStatic<Vector3> cameraPositionDuringGenerateSlot = new();
    private static Vector3 cameraPositionDuringGenerate { get => cameraPositionDuringGenerateSlot.Value; set => cameraPositionDuringGenerateSlot.Value = value; }

    /// <summary>The line colour of a child at that depth.</summary>
    public static Color GetLevelColor(int level) => LevelColors[Math.Clamp(level, 1, LevelColors.Length) - 1];

    /// <summary>Redraws the tree when the camera has moved more than three units since it was drawn.</summary>
    public void CheckRecomputation()
    {
        if (ShouldRegeneratedParentingLines()) CreateBluePointsOnParentsAndLinesFromParentToChildrenElements();
    }

    public bool ShouldRegeneratedParentingLines() =>
        IsShown && ToolModeTester.IsInSetParentElement()
        && Vector3.DistanceSquared(CameraPosition(), cameraPositionDuringGenerate) > CameraMovedMaxDistanceToRegenerate * CameraMovedMaxDistanceToRegenerate;

    private static Vector3 CameraPosition() => CameraControl.MainCameraMover.Instance.MainCamera?.Transform.Position ?? Vector3.Zero;

    // In the workshop every element is drawn; in the world only those near the camera.
    private static bool IsTooFar(GeneratedElement element)
    {
        if (EditorState.IsInWorkshop) return false;
        var camera = CameraPosition();
        cameraPositionDuringGenerate = camera;
        return Vector3.DistanceSquared(camera, element.Position.RealCenterWorldPosition) > MaxDistanceToCreateLinesAndBullets * MaxDistanceToCreateLinesAndBullets;
    }

    // False only when the pool gives no ball; an element on a hidden layer simply gets none.
    private bool Ball(GeneratedElement element, int level, Color color, LineSet overlay, bool forUserGuide)
    {
        if (!element.IsVisibleLayer()) return true;
        var ball = Take(PrefabType.Ball, forUserGuide ? Constants.ModelGeneratedElementLayerId : Constants.BulletsLayerId);
        if (ball == null) return false;
        ball.Name = BallPrefix + element.id.ToString(CultureInfo.InvariantCulture);
        ColorHelpers.SetColor(ball, color);
        var point = ShowParentingLineOnDragging.GetUsedConnectionPointWorldPosition(element);
        ball.Transform.Position = point;
        ball.Transform.Rotation = Quaternion.Identity;
        float scale = (level == 0 ? 1.5f : 1f) * MathF.Max(0.4f, ShowParentingLineOnDragging.GetCoeffSize(element)) * BallSize;
        ball.Transform.LocalScale = new Vector3(scale);
        foreach (var axis in new[] { Vector3.UnitX, Vector3.UnitY, Vector3.UnitZ })
            overlay.Add(point - axis * OverlayCrossHalfSize, point + axis * OverlayCrossHalfSize, color);
        return true;
    }

    private bool LineToChild(GeneratedElementsManager store, GeneratedElement child, int level, int selectedConnection, LineSet overlay, bool forUserGuide)
    {
        if (!store.ExistElement(child.ParentId, true, false))
        {
            Log.Error("Unexpected element does not exist. childElement.ParentId: " + child.ParentId);
            return true;
        }
        var start = store.GetElement(child.ParentId, false);
        // An invisible group draws no line of its own: the line starts from its own parent, when it has one.
        if (start.PrefabType is PrefabType.Undefined or PrefabType.Invisible)
        {
            if (start.ParentId == Constants.TrunkId || !store.ExistElement(start.ParentId, true, false)) return true;
            start = store.GetElement(start.ParentId, false);
        }
        if (!start.IsVisibleLayer() || !child.IsVisibleLayer()) return true;
        bool selectedChild = child.IsSelected;
        bool selectedLine = child.id == selectedConnection;
        var line = Take(PrefabType.Pyramid, forUserGuide ? Constants.ModelGeneratedElementLayerId
            : selectedChild ? Constants.UIButtonsLayerIdTemporary : Constants.UIButtonsLayerId);
        if (line == null) return false;
        line.Name = LinePrefix + child.id.ToString(CultureInfo.InvariantCulture);
        var color = forUserGuide ? UserGuideLineColor : selectedLine ? SelectedConnectionColor : selectedChild ? SelectedLineColor : GetLevelColor(level);
        ColorHelpers.SetColor(line, color);
        float thickness = selectedLine || selectedChild ? SelectedLineThickness : NormalLineThickness;
        float size = ShowParentingLineOnDragging.GetCoeffSize(start, child) * thickness / LineThickness;
        var from = ShowParentingLineOnDragging.GetUsedConnectionPointWorldPosition(start);
        var to = ShowParentingLineOnDragging.GetUsedConnectionPointWorldPosition(child);
        Stretch(line, from, to, size);
        overlay.Add(from, to, color);
        return true;
    }

    /// <summary>Redraws the tree when it is drawn (after a change of a parent, an undo or a redo).</summary>
    public void RefreshIfShown()
    {
        if (IsShown) DrawAgain();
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
        clears++;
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
