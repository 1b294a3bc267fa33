using System.Numerics;
using Plinthos.Engine.Mathematics;
using Plinthos.Engine.Scene;

namespace Plinthos.Engine.Rendering;

/// <summary>
/// Draws a mesh at its object's world pose with one or more materials (each material draws the whole
/// mesh, in list order, so a second material lies over the first). Materials are shared as assigned.
/// </summary>
public sealed class MeshRenderer : Behaviour, ICloneableComponent
{
    /// <summary>The mesh drawn, in the object's local space; null draws nothing.</summary>
    public Mesh Mesh { get => meshValue; set { if (meshValue == value) return; meshValue = value; SceneChanges.Bump(); } }
    private Mesh meshValue;

    /// <summary>Materials in drawing order.</summary>
    public MaterialList Materials { get; } = new();

    /// <summary>The first material; setting it replaces the first entry (or adds one).</summary>
    public Material Material
    {
        get => Materials.Count > 0 ? Materials[0] : null;
        set
        {
            if (Materials.Count == 0) { if (value != null) Materials.Add(value); }
            else if (value == null) Materials.RemoveAt(0);
            else Materials[0] = value;
        }
    }

    /// <summary>The renderer casts shadows on others.</summary>
    public bool CastShadows { get => castShadowsValue; set { if (castShadowsValue == value) return; castShadowsValue = value; SceneChanges.Bump(); } }
    private bool castShadowsValue = true;

    /// <summary>Shadows of others fall on this renderer.</summary>
    public bool ReceiveShadows { get => receiveShadowsValue; set { if (receiveShadowsValue == value) return; receiveShadowsValue = value; SceneChanges.Bump(); } }
    private bool receiveShadowsValue = true;

    /// <summary>Lighting picks up light probes (the window has none; kept for the settings that switch it).</summary>
    public bool UseLightProbes { get; set; } = true;

    /// <summary>The mesh's bounds carried into world space (the box around the transformed corners).</summary>
    public Bounds WorldBounds
    {
        get
        {
            if (Mesh == null || GameObject == null) return new Bounds(Transform?.Position ?? Vector3.Zero, Vector3.Zero);
            var b = Mesh.Bounds;
            var m = Transform.LocalToWorldMatrix;
            var min = b.Min; var max = b.Max;
            var first = Vector3.Transform(min, m);
            var result = new Bounds(first, Vector3.Zero);
            for (int i = 1; i < 8; i++)
            {
                var corner = new Vector3((i & 1) != 0 ? max.X : min.X, (i & 2) != 0 ? max.Y : min.Y, (i & 4) != 0 ? max.Z : min.Z);
                result.Encapsulate(Vector3.Transform(corner, m));
            }
            return result;
        }
    }

    public Component CloneComponent()
    {
        var copy = new MeshRenderer { Mesh = Mesh, CastShadows = CastShadows, ReceiveShadows = ReceiveShadows, UseLightProbes = UseLightProbes, Enabled = Enabled };
        copy.Materials.AddRange(Materials);
        return copy;
    }
}

/// <summary>A renderer's materials: a list whose every change counts as a change of what is drawn.</summary>
public sealed class MaterialList : System.Collections.ObjectModel.Collection<Material>
{
    public void AddRange(IEnumerable<Material> materials)
    {
        foreach (var m in materials) Add(m);
    }

    protected override void InsertItem(int index, Material item) { base.InsertItem(index, item); SceneChanges.Bump(); }
    protected override void SetItem(int index, Material item) { base.SetItem(index, item); SceneChanges.Bump(); }
    protected override void RemoveItem(int index) { base.RemoveItem(index); SceneChanges.Bump(); }
    protected override void ClearItems() { base.ClearItems(); SceneChanges.Bump(); }

    /// <summary>Walks the materials without a new enumerator object each time (renderers are walked often).</summary>
    public new Enumerator GetEnumerator() => new(this);

    /// <summary>The materials in order.</summary>
    public struct Enumerator
    {
        private readonly MaterialList list;
        private int index;

        internal Enumerator(MaterialList list)
        {
            this.list = list;
            index = -1;
        }

        public readonly Material Current => list[index];

        public bool MoveNext() => ++index < list.Count;
    }
}
