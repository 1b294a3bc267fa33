/*
 * Hands out collider meshes by shape type. The first MeshFor call runs FromShapeMeshes, which
 * looks each type up in PrefabsManager and stores the mesh ShapeIcons.MeshOf gives for it; after
 * that a switch only picks the stored field. The shapes must therefore be registered before the
 * first call. A shape with its own collider mesh appears in three places that have to agree: a
 * field, a case of the switch and a line of the filling. ThreeDManager finds the instance in the
 * scene and keeps it.
 */
using Plinthos.Engine.Rendering;
using Plinthos.Engine.Scene;

namespace Plinthos.Parameters.Shapes;

/// <summary>
/// The collider meshes of the curved shapes, one field per shape that needs its own collider mesh. The editor
/// screen's holder fills them from the shapes' own meshes (<see cref="FromShapeMeshes"/>) when they are first
/// asked for, so a collider follows the surface that is drawn.
/// </summary>
public class ThreeDMB : BaseBehaviour
{
    /// <summary>
    /// The fields are public, but a mesh assigned from outside before the first fill is overwritten
    /// by it, with null if the shape has no mesh.
    /// </summary>
    public Mesh HalfBallHollowColliderMesh;
    public Mesh RoundedCubeColliderMesh;
    public Mesh CylinderColliderMesh;
    public Mesh HalfCylinderColliderMesh;
    public Mesh HollowCylinderColliderMesh;
    public Mesh HalfHollowCylinderColliderMesh;
    public Mesh BallEightsHollowColliderMesh;
    public Mesh BallEightsColliderMesh;
    public Mesh HalfBallColliderMesh;
    public Mesh TorusColliderMesh;
    public Mesh HalfTorusColliderMesh;
    public Mesh QuarterTorusColliderMesh;
    public Mesh BallColliderMesh;
    public Mesh QuarterPipeColliderMesh;
    public Mesh CapsuleColliderMesh;
    public Mesh StairsColliderMesh;
    public Mesh CornerStairsColliderMesh;
    public Mesh QuarterBallColliderMesh;
    public Mesh QuarterBallEmptyColliderMesh;
    public Mesh ConeColliderMesh;
    public Mesh TruncatedConeColliderMesh;
    public Mesh Cosinus1ColliderMesh;

    /// <summary>
    /// Goes to true once and is never reset, so a shape registered after the fill keeps its null
    /// field until FromShapeMeshes is called again.
    /// </summary>
    private bool filled;

    /// <summary>The collider mesh of a shape, or null when the shape keeps its own mesh as collider.</summary>
    public Mesh MeshFor(PrefabType prefabType)
    {
        // Filled on first use, once the shape catalogue is there.
        if (!filled) FromShapeMeshes();
        // Null can mean that the type has no case in the switch, or that its field was filled with
        // null.
        return MeshOfField(prefabType);
    }

    /// <summary>
    /// The pairs must match those in FromShapeMeshes, and some names differ: EighthOfBall reads
    /// BallEightsColliderMesh, HalfCylinderHollow reads HalfHollowCylinderColliderMesh and Cosinus
    /// reads Cosinus1ColliderMesh.
    /// </summary>
    private Mesh MeshOfField(PrefabType prefabType) => prefabType switch
    {
        PrefabType.Cylinder => CylinderColliderMesh,
        PrefabType.Capsule => CapsuleColliderMesh,
        PrefabType.Ball => BallColliderMesh,
        PrefabType.Cone => ConeColliderMesh,
        PrefabType.TruncatedCone => TruncatedConeColliderMesh,
        PrefabType.HalfBall => HalfBallColliderMesh,
        PrefabType.HalfBallHollow => HalfBallHollowColliderMesh,
        PrefabType.QuarterBall => QuarterBallColliderMesh,
        PrefabType.QuarterBallEmpty => QuarterBallEmptyColliderMesh,
        PrefabType.EighthOfBall => BallEightsColliderMesh,
        PrefabType.EighthOfBallEmpty => BallEightsHollowColliderMesh,
        PrefabType.HollowCylinder => HollowCylinderColliderMesh,
        PrefabType.HalfCylinderFull => HalfCylinderColliderMesh,
        PrefabType.HalfCylinderHollow => HalfHollowCylinderColliderMesh,
        PrefabType.Torus => TorusColliderMesh,
        PrefabType.HalfTorus => HalfTorusColliderMesh,
        PrefabType.QuarterTorus => QuarterTorusColliderMesh,
        PrefabType.RoundedCube => RoundedCubeColliderMesh,
        PrefabType.StairsSolid => StairsColliderMesh,
        PrefabType.QuarterPipe => QuarterPipeColliderMesh,
        PrefabType.CornerStairs => CornerStairsColliderMesh,
        PrefabType.Cosinus => Cosinus1ColliderMesh,
        _ => null,
    };

    /// <summary>Fills every field with the mesh its shape draws.</summary>
    public void FromShapeMeshes()
    {
        // A direct call counts as the first fill too, so MeshFor does not repeat it; another
        // direct call reads all the meshes anew.
        filled = true;
        // PrefabExist is asked first, so a type missing from the catalogue leaves its field null
        // without GetPrefab being called for it.
        Mesh Of(PrefabType t) => PrefabsManager.Instance.PrefabExist(t) ? ShapeIcons.MeshOf(PrefabsManager.Instance.GetPrefab(t)) : null;
        CylinderColliderMesh = Of(PrefabType.Cylinder);
        CapsuleColliderMesh = Of(PrefabType.Capsule);
        BallColliderMesh = Of(PrefabType.Ball);
        ConeColliderMesh = Of(PrefabType.Cone);
        TruncatedConeColliderMesh = Of(PrefabType.TruncatedCone);
        HalfBallColliderMesh = Of(PrefabType.HalfBall);
        HalfBallHollowColliderMesh = Of(PrefabType.HalfBallHollow);
        QuarterBallColliderMesh = Of(PrefabType.QuarterBall);
        QuarterBallEmptyColliderMesh = Of(PrefabType.QuarterBallEmpty);
        BallEightsColliderMesh = Of(PrefabType.EighthOfBall);
        BallEightsHollowColliderMesh = Of(PrefabType.EighthOfBallEmpty);
        HollowCylinderColliderMesh = Of(PrefabType.HollowCylinder);
        HalfCylinderColliderMesh = Of(PrefabType.HalfCylinderFull);
        HalfHollowCylinderColliderMesh = Of(PrefabType.HalfCylinderHollow);
        TorusColliderMesh = Of(PrefabType.Torus);
        HalfTorusColliderMesh = Of(PrefabType.HalfTorus);
        QuarterTorusColliderMesh = Of(PrefabType.QuarterTorus);
        RoundedCubeColliderMesh = Of(PrefabType.RoundedCube);
        StairsColliderMesh = Of(PrefabType.StairsSolid);
        QuarterPipeColliderMesh = Of(PrefabType.QuarterPipe);
        CornerStairsColliderMesh = Of(PrefabType.CornerStairs);
        Cosinus1ColliderMesh = Of(PrefabType.Cosinus);
    }
}
