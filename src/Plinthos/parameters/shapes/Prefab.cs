using System.Numerics;
using Plinthos.Engine.Core;
using Plinthos.Engine.Physics;
using Plinthos.Engine.Rendering;
using Plinthos.Engine.Scene;
using Plinthos.Engine.UI;

namespace Plinthos.Parameters.Shapes;

/// <summary>
/// The definition of one shape of the catalogue: how its object is made, which collider it needs, how
/// its mesh scale relates to an element's size, how it is shown in the shapes panel and which button,
/// icon, sprite and info text stand for it. All values are fixed when the definition is made.
/// </summary>
public abstract class Prefab
{
    /// <summary>Which collider a shape's object needs.</summary>
    public enum ShapeColliderType
    {
        Undefined = 0,
        NothingNeeded = 1,
        NeedMeshColliderConvex = 2,
        NeedMeshColliderConcave = 3,
        NeedCreateCollider = 4,
    }

    /// <summary>How a shape's mesh is sized against the standard element size.</summary>
    public enum MeshSizeType
    {
        Undefined = 0,
        Standard = 1,
        StandardShapeButSourcePrefabIsUsingUnStandardSize = 2,
        UnStandardSizedShapes = 3,
    }

    /// <summary>The name the create tool gives its preview object, which never gets a mesh collider.</summary>
    public const string AimingPrefabName = "AimingPrefab";

    private GameObject shapeGO;

    protected Prefab(PrefabType prefabType, string buttonFieldName, ShapeColliderType shapeColliderType, MeshSizeType meshSizeType,
        Vector3 scale, string iconLocation, int spriteType, ActionType actionType, int rotation, Vector3 inPanelSize)
    {
        PrefabType = prefabType;
        ButtonFieldName = buttonFieldName;
        SetCollidersVariables(shapeColliderType);
        SetMeshSizeVariables(meshSizeType);
        Scale = scale;
        IconLocation = iconLocation;
        SpriteType = spriteType;
        ActionType = actionType;
        Rotation = rotation;
        InPanelSize = inPanelSize;
    }

    /// <summary>The shape this definition is for.</summary>
    public PrefabType PrefabType { get; }

    /// <summary>The object gets a mesh collider (exact or convex) rather than none.</summary>
    public bool needMeshCollider { get; private set; }

    /// <summary>The shape's exact surface is not convex: a moving object of it needs the convex stand-in.</summary>
    public bool needCreateColliderFromBoxes { get; private set; }

    /// <summary>The shape is convex, so its mesh collider is always convex.</summary>
    public bool MeshIsConvex { get; private set; }

    /// <summary>The mesh source is not at the standard size although the shape is a standard one.</summary>
    public bool NeedUpscaleDownscale { get; private set; }

    /// <summary>Mesh scale is the standard scale halved, not divided by <see cref="Scale"/> (special sizes and the capsule).</summary>
    public bool IsSpecialSized { get; private set; }

    /// <summary>The mesh has a native size of its own, not the standard box.</summary>
    public bool IsUnStandardSizedShapes { get; private set; }

    /// <summary>Name of the shape's icon picture, under "Prefabs".</summary>
    public string IconLocation { get; }

    /// <summary>Number of the sprite of the shape's button in the shape-buttons panel (0: none).</summary>
    public int SpriteType { get; }

    /// <summary>The info-line kind that names the shape.</summary>
    public ActionType ActionType { get; }

    /// <summary>Name of the shape's button in the shape-buttons panel; "NoButton" when it has none.</summary>
    public string ButtonFieldName { get; }

    /// <summary>The shape's button, once the shape-buttons panel has made it.</summary>
    public Button Button { get; set; }

    /// <summary>
    /// The native size of the mesh: an element's mesh object gets its standard size divided by this as
    /// local scale (special sizes excepted); times <see cref="InPanelSize"/> it is a new element's size.
    /// </summary>
    public Vector3 Scale { get; }

    /// <summary>Preview orientation code of the shapes panel (0 for most shapes).</summary>
    public int Rotation { get; }

    /// <summary>Relative size of the shape's preview in the shapes panel.</summary>
    public Vector3 InPanelSize { get; }

    /// <summary>The shape's preview object in the shapes panel; null until the panel is built.</summary>
    public GameObject ShapeGO => shapeGO;

    /// <summary>Makes the object that carries a new element's mesh, on layer <paramref name="layerId"/>; true when one was made.</summary>
    public abstract bool Instantiate(bool mayNeedCollider, int layerId, out GameObject instantiatedGO);

    /// <summary>Shape-specific fix-up of a transform after an element was converted to this shape or rescaled.</summary>
    public virtual void HandleConvertSpecialCase(Transform updatedTransform) { }

    /// <summary>Stores the shape's preview object of the shapes panel.</summary>
    public void SetShapeGO(GameObject gameObject) => shapeGO = gameObject;

    /// <summary>
    /// Gives a shape that needs one its mesh collider: convex for a convex shape, and for a concave one
    /// as soon as physics moves it (a moving body cannot be simulated by an open surface); exact while
    /// it is fixed. The create tool's preview and shapes without a mesh collider are left alone.
    /// </summary>
    public void UpdateColliderIfNeeded(GameObject instantiatedGO, KinematicType kinematicType)
    {
        if (instantiatedGO == null)
        {
            Log.Error("instantiatedGO is null");
            return;
        }
        if (instantiatedGO.Name == AimingPrefabName || !needMeshCollider) return;
        bool moving = kinematicType is KinematicType.ZeroGravity or KinematicType.Gravity;
        Model.KinematicHelpers.ReplaceCollider(instantiatedGO, needCreateColliderFromBoxes && moving, MeshIsConvex, PrefabType);
    }

    /// <summary>Derives the collider flags from the collider kind.</summary>
    public void SetCollidersVariables(ShapeColliderType shapeColliderType)
    {
        needMeshCollider = shapeColliderType is ShapeColliderType.NeedMeshColliderConcave or ShapeColliderType.NeedMeshColliderConvex;
        needCreateColliderFromBoxes = shapeColliderType is ShapeColliderType.NeedMeshColliderConcave or ShapeColliderType.NeedCreateCollider;
        MeshIsConvex = shapeColliderType is ShapeColliderType.NothingNeeded or ShapeColliderType.NeedMeshColliderConvex;
    }

    /// <summary>Derives the size flags from the mesh-size kind.</summary>
    public void SetMeshSizeVariables(MeshSizeType meshSizeType)
    {
        NeedUpscaleDownscale = meshSizeType == MeshSizeType.StandardShapeButSourcePrefabIsUsingUnStandardSize;
        IsUnStandardSizedShapes = meshSizeType == MeshSizeType.UnStandardSizedShapes;
        IsSpecialSized = IsUnStandardSizedShapes || PrefabType == PrefabType.Capsule;
    }

    public override string ToString() => GetType().Name + " " + PrefabType;
}
