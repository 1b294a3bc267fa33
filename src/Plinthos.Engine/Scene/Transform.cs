using Plinthos.Engine.Core;
using System.Numerics;
using Plinthos.Engine.Mathematics;

namespace Plinthos.Engine.Scene;

/// <summary>
/// Position, rotation and scale of a scene object, with its parent and ordered children.
/// Left-handed frame: +X right, +Y up, +Z forward. World values are derived from the parent chain.
/// </summary>
public class Transform
{
    private Vector3 localPosition;
    private Quaternion localRotation = Quaternion.Identity;
    private Vector3 localScale = Vector3.One;
    private readonly List<Transform> children = new();
    private Transform parent;

    private bool worldDirty = true;
    private Matrix4x4 localToWorld;
    private Quaternion worldRotation;
    private Vector3 lossyScale;

    internal Transform(GameObject owner) { GameObject = owner; }

    /// <summary>The scene object this node belongs to.</summary>
    public GameObject GameObject { get; }

    /// <summary>The scene object's name.</summary>
    public string Name => GameObject.Name;

    /// <summary>Parent node; null for a root of the scene.</summary>
    public Transform Parent => parent;

    /// <summary>Root node of this node's tree.</summary>
    public Transform Root { get { var t = this; while (t.parent != null) t = t.parent; return t; } }

    /// <summary>Ordered children.</summary>
    public IReadOnlyList<Transform> Children => children;
    public int ChildCount => children.Count;
    public Transform GetChild(int index) => children[index];

    /// <summary>Position in the parent's space (world units).</summary>
    public Vector3 LocalPosition
    {
        get => localPosition;
        set { localPosition = value; MarkDirty(); }
    }

    /// <summary>Rotation relative to the parent.</summary>
    public Quaternion LocalRotation
    {
        get => localRotation;
        set { localRotation = QuaternionX.Normalize(value); MarkDirty(); }
    }

    /// <summary>Scale relative to the parent.</summary>
    public Vector3 LocalScale
    {
        get => localScale;
        set { localScale = value; MarkDirty(); }
    }

    /// <summary>Local rotation as Euler angles in degrees, each in [0, 360).</summary>
    public Vector3 LocalEulerAngles
    {
        get => QuaternionX.ToEuler(localRotation);
        set => LocalRotation = QuaternionX.Euler(value);
    }

    /// <summary>World position.</summary>
    public Vector3 Position
    {
        get { Refresh(); return localToWorld.Translation; }
        set { LocalPosition = parent == null ? value : parent.InverseTransformPoint(value); }
    }

    /// <summary>World rotation.</summary>
    public Quaternion Rotation
    {
        get { Refresh(); return worldRotation; }
        set { LocalRotation = parent == null ? value : Quaternion.Inverse(parent.Rotation) * value; }
    }

    /// <summary>World rotation as Euler angles in degrees, each in [0, 360).</summary>
    public Vector3 EulerAngles
    {
        get => QuaternionX.ToEuler(Rotation);
        set => Rotation = QuaternionX.Euler(value);
    }

    /// <summary>Approximate world scale: the product of the local scales up the chain.</summary>
    public Vector3 LossyScale { get { Refresh(); return lossyScale; } }

    /// <summary>Matrix from this node's space to world space (row vectors: world = local * M).</summary>
    public Matrix4x4 LocalToWorldMatrix { get { Refresh(); return localToWorld; } }

    /// <summary>Matrix from world space to this node's space.</summary>
    public Matrix4x4 WorldToLocalMatrix
    {
        get { Matrix4x4.Invert(LocalToWorldMatrix, out var inv); return inv; }
    }

    public Vector3 Right { get => QuaternionX.Rotate(Rotation, Vector3.UnitX); set => Rotation = QuaternionX.FromToRotation(Vector3.UnitX, value); }
    public Vector3 Up { get => QuaternionX.Rotate(Rotation, Vector3.UnitY); set => Rotation = QuaternionX.FromToRotation(Vector3.UnitY, value); }
    public Vector3 Forward { get => QuaternionX.Rotate(Rotation, Vector3.UnitZ); set => Rotation = QuaternionX.LookRotation(value, Vector3.UnitY); }

    /// <summary>Local point to world point.</summary>
    public Vector3 TransformPoint(Vector3 p) => Vector3.Transform(p, LocalToWorldMatrix);
    /// <summary>World point to local point.</summary>
    public Vector3 InverseTransformPoint(Vector3 p) => Vector3.Transform(p, WorldToLocalMatrix);
    /// <summary>Local direction to world direction (rotation only).</summary>
    public Vector3 TransformDirection(Vector3 d) => QuaternionX.Rotate(Rotation, d);
    /// <summary>World direction to local direction (rotation only).</summary>
    public Vector3 InverseTransformDirection(Vector3 d) => QuaternionX.Rotate(Quaternion.Inverse(Rotation), d);
    /// <summary>Local vector to world vector (rotation and scale).</summary>
    public Vector3 TransformVector(Vector3 v) => Vector3.TransformNormal(v, LocalToWorldMatrix);

    /// <summary>Moves by a vector in world space or in this node's own axes.</summary>
    public void Translate(Vector3 v, Space space = Space.Self)
    {
        Position += space == Space.Self ? TransformDirection(v) : v;
    }

    /// <summary>Rotates by Euler angles (degrees) in this node's space or in world space.</summary>
    public void Rotate(Vector3 euler, Space space = Space.Self)
    {
        var q = QuaternionX.Euler(euler);
        if (space == Space.Self) LocalRotation = localRotation * q;
        else Rotation = q * Rotation;
    }

    /// <inheritdoc cref="Rotate(Vector3, Space)"/>
    public void Rotate(float x, float y, float z, Space space = Space.Self) => Rotate(new Vector3(x, y, z), space);

    /// <summary>Rotates about an axis by an angle in degrees.</summary>
    public void Rotate(Vector3 axis, float angle, Space space = Space.Self)
    {
        var q = QuaternionX.AngleAxis(angle, space == Space.Self ? axis : axis);
        if (space == Space.Self) LocalRotation = localRotation * q;
        else Rotation = q * Rotation;
    }

    /// <summary>Turns about a world axis through a world point by an angle in degrees.</summary>
    public void RotateAround(Vector3 point, Vector3 axis, float angle)
    {
        var q = QuaternionX.AngleAxis(angle, axis);
        Position = point + QuaternionX.Rotate(q, Position - point);
        Rotation = q * Rotation;
    }

    /// <summary>Turns so that forward points at a world point, with up leaning to worldUp.</summary>
    public void LookAt(Vector3 target, Vector3 worldUp)
    {
        var d = target - Position;
        if (d.LengthSquared() < 1e-12f) return;
        Rotation = QuaternionX.LookRotation(d, worldUp);
    }

    /// <inheritdoc cref="LookAt(Vector3, Vector3)"/>
    public void LookAt(Vector3 target) => LookAt(target, Vector3.UnitY);

    /// <inheritdoc cref="LookAt(Vector3, Vector3)"/>
    public void LookAt(Transform target) => LookAt(target.Position, Vector3.UnitY);

    /// <summary>Re-parents; keeps the world pose when <paramref name="worldPositionStays"/> is true.</summary>
    public void SetParent(Transform newParent, bool worldPositionStays = true)
    {
        if (newParent == parent) return;
        for (var t = newParent; t != null; t = t.parent)
        {
            if (t == this) throw new InvalidOperationException("A node cannot become a child of its own descendant: " + Name);
        }
        Vector3 wp = default, ws = default;
        Quaternion wr = default;
        if (worldPositionStays) { wp = Position; wr = Rotation; ws = LossyScale; }
        bool wasActive = GameObject.ActiveInHierarchy;
        if (parent != null) parent.RemoveChild(this);
        else GameObject.Scene?.RemoveRoot(GameObject);
        parent = newParent;
        if (parent != null && !ReferenceEquals(parent.GameObject.Scene, GameObject.Scene)) parent.GameObject.Scene?.AdoptedForeignObject();
        if (parent != null) parent.children.Add(this);
        else GameObject.Scene?.AddRoot(GameObject);
        MarkDirty();
        if (worldPositionStays)
        {
            Position = wp;
            Rotation = wr;
            var ps = parent == null ? Vector3.One : parent.LossyScale;
            localScale = new Vector3(Div(ws.X, ps.X), Div(ws.Y, ps.Y), Div(ws.Z, ps.Z));
            MarkDirty();
        }
        GameObject.HierarchyActivationChanged(wasActive);
    }

    private static float Div(float a, float b) => MathF.Abs(b) < 1e-12f ? a : a / b;

    /// <summary>Index among the parent's children (or the scene's roots).</summary>
    public int GetSiblingIndex()
    {
        if (parent != null) return parent.children.IndexOf(this);
        return GameObject.Scene?.RootIndex(GameObject) ?? 0;
    }

    /// <summary>Moves the node to a place among its siblings.</summary>
    public void SetSiblingIndex(int index)
    {
        if (parent == null) { GameObject.Scene?.SetRootIndex(GameObject, index); return; }
        // The order of siblings is the interface's drawing and hit order.
        int place = Math.Clamp(index, 0, parent.children.Count - 1);
        if (ReferenceEquals(parent.children[place], this)) return;
        parent.RemoveChild(this);
        parent.children.Insert(Math.Clamp(index, 0, parent.children.Count), this);
        SceneChanges.Bump();
    }

    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);
    public void SetAsFirstSibling() => SetSiblingIndex(0);

    /// <summary>Finds a direct child by name (a path with '/' walks down), active or not.</summary>
    public Transform Find(string path)
    {
        var t = this;
        foreach (var part in path.Split('/'))
        {
            Transform found = null;
            foreach (var c in t.children) if (c.Name == part) { found = c; break; }
            if (found == null) return null;
            t = found;
        }
        return t;
    }

    /// <summary>True when this node is <paramref name="other"/> or below it.</summary>
    public bool IsChildOf(Transform other)
    {
        for (var t = this; t != null; t = t.parent) if (t == other) return true;
        return false;
    }

    /// <summary>Sets world position and rotation at once.</summary>
    public void SetPositionAndRotation(Vector3 position, Quaternion rotation)
    {
        Position = position;
        Rotation = rotation;
    }

    /// <summary>
    /// Bumped whenever any node's pose or parent changes, in any scene: a reader that saw the same stamp last
    /// time knows that no world pose moved since.
    /// </summary>
    private static readonly AppStatic<int> changeStampSlot = new();
    internal static int ChangeStamp { get => changeStampSlot.Value; private set => changeStampSlot.Value = value; }

    /// <summary>Bumped whenever this node's local pose changes.</summary>
    public int Version { get; private set; }

    // A dirty node's descendants are always dirty too: refreshing a node refreshes its parents first.
    private void MarkDirty()
    {
        ChangeStamp++;
        SceneChanges.Bump();
        Version++;
        if (worldDirty) return;
        worldDirty = true;
        foreach (var c in children) c.MarkDirty();
    }

    private void Refresh()
    {
        if (!worldDirty) return;
        var local = Matrix4x4.CreateScale(localScale) * Matrix4x4.CreateFromQuaternion(localRotation) * Matrix4x4.CreateTranslation(localPosition);
        if (parent == null)
        {
            localToWorld = local;
            worldRotation = localRotation;
            lossyScale = localScale;
        }
        else
        {
            localToWorld = local * parent.LocalToWorldMatrix;
            worldRotation = QuaternionX.Normalize(parent.Rotation * localRotation);
            lossyScale = parent.LossyScale * localScale;
        }
        worldDirty = false;
    }

    // Children are mostly taken off near the end (the newest first, as pools hand them out), so the search
    // runs backwards by reference: a node with thousands of children still lets one go in a few steps.
    private void RemoveChild(Transform child)
    {
        for (int i = children.Count - 1; i >= 0; i--)
        {
            if (!ReferenceEquals(children[i], child)) continue;
            children.RemoveAt(i);
            return;
        }
    }

    internal void DetachFromParentForDestroy()
    {
        if (parent != null) parent.RemoveChild(this);
        parent = null;
    }
}
