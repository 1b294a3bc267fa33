/*
 * Checks converting an element's mesh to another shape, and clearing all elements from the scene.
 * Convert reaches the conversion either through the element's ParametersUpdater or through
 * PrefabConverter directly, and both routes must give the same object under the same pivot. Failed
 * conversions must leave the old mesh in place. The clearing tests look at the scene roots, the
 * element stores and the object pool together, because an element has a pivot and a mesh that are
 * pooled under different prefab types.
 */
using System.Numerics;
using Plinthos.Engine.Core;
using Plinthos.Engine.Mathematics;
using Plinthos.Engine.Rendering;
using Plinthos.Engine.Scene;
using Plinthos.Frame;
using Plinthos.Model;
using Plinthos.Parameters;
using Plinthos.Parameters.Shapes;
using Plinthos.Tools;
using Plinthos.Tools.Creation;
using Plinthos.CameraControl;

namespace Plinthos.Tests.Selection;

public class ShapeConversionTests
{
    /// <summary>
    /// An alpha of 0.5 makes the test cover the material's render mode as well as its colour.
    /// </summary>
    private static readonly Color HalfRed = new(1f, 0f, 0f, 0.5f);

    /// <summary>
    /// Gives the middle cube a tilt and a see-through colour, so a conversion that reset either to
    /// its default would be noticed. The step applies both to the scene before anything is
    /// measured.
    /// </summary>
    private static GeneratedElement TiltedHalfRedCube(SelectionScene s)
    {
        var cube = s.Cubes[1];
        cube.PivotObject.Transform.Rotation = QuaternionX.Euler(0f, 30f, 10f);
        cube.ParametersUpdater.SetColor(HalfRed, true, false);
        s.App.Step();
        return cube;
    }

    /// <summary>
    /// Runs the same conversion by one of two routes, so one set of checks can serve both.
    /// </summary>
    private static void Convert(GeneratedElement element, PrefabType shape, bool throughElementModel)
    {
        if (throughElementModel)
        {
            element.ParametersUpdater.SetPrefab(shape, true, false, null);
            return;
        }
        var mesh = element.MeshObject;
        Assert.True(PrefabConverter.Instance.ConvertPrefab(element.StandardWorldScale, element.PivotObject.Transform, ref mesh, shape,
            element.id, element, true));
        // The converter hands the new object back through the ref argument, and on this route the
        // caller has to store it in the element.
        element.MeshObject = mesh;
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_half_transparent_red_cube_turned_into_a_ball_keeps_its_name_colour_pivot_place_and_standard_size(bool throughElementModel)
    {
        using var s = new SelectionScene();
        var cube = TiltedHalfRedCube(s);
        // Kept from before the conversion, because MeshObject refers to the new object afterwards.
        var oldMesh = cube.MeshObject;
        var pivot = cube.PivotObject;
        var (position, rotation) = (pivot.Transform.Position, pivot.Transform.Rotation);
        var standard = cube.StandardWorldScale;

        Convert(cube, PrefabType.Ball, throughElementModel);
        s.App.Step();

        var ball = cube.MeshObject;
        Assert.NotSame(oldMesh, ball);
        Assert.True(oldMesh.IsDestroyed, "the cube object must not linger or go back to the pool");
        Assert.False(GOPooler.Instance.Contains(oldMesh, PrefabType.Cube));
        Assert.Same(pivot, cube.PivotObject);
        Assert.Same(pivot.Transform, ball.Transform.Parent);
        Assert.Equal(cube.id.ToString(), ball.Name);
        Assert.True(ball.ActiveInHierarchy);
        Assert.True(Vector3.Distance(position, pivot.Transform.Position) < 1e-5f);
        // A quaternion and its negative are the same rotation, so the absolute dot product is
        // compared with 1.
        Assert.True(MathF.Abs(Quaternion.Dot(rotation, pivot.Transform.Rotation)) > 0.99999f);
        // The pivot carries the place and turn, so the mesh below it must have neither of its own.
        Assert.Equal(Vector3.Zero, ball.Transform.LocalPosition);
        Assert.Equal(Quaternion.Identity, ball.Transform.LocalRotation);
        // Shapes need different local scales for the same standard size, so the expected scale is
        // converted for the ball and not copied from the cube.
        Assert.Equal(PrefabHelpers.ConvertStandardToNotStandardLocalScale(standard, PrefabType.Ball), ball.Transform.LocalScale);
        // The argument includes inactive children, so a hidden part with the wrong material is
        // caught too.
        var renderers = ball.GetComponentsInChildren<MeshRenderer>(true);
        Assert.NotEmpty(renderers);
        Assert.All(renderers.SelectMany(r => r.Materials), m =>
        {
            Assert.Equal(HalfRed, m.Color);
            Assert.Equal(RenderMode.Fade, m.RenderMode);
        });
        Assert.NotNull(pivot.GetComponent<Engine.Physics.Rigidbody>());
        if (throughElementModel) Assert.Equal(PrefabType.Ball, cube.PrefabType);

        // The converted element is still what a click picks.
        s.Wait().Click(cube);
        Assert.Equal(new[] { cube.id }, SelectionScene.Selected);
    }

    [Fact]
    public void A_plane_gets_its_thickness_after_the_mesh_scale()
    {
        using var s = new SelectionScene();
        var cube = s.Cubes[0];
        // Three different sides make a mix-up between the axes show.
        cube.StandardWorldScale = new Vector3(0.4f, 0.6f, 0.8f);
        var mesh = cube.MeshObject;

        Assert.True(PrefabConverter.Instance.ConvertPrefab(cube.StandardWorldScale, cube.PivotObject.Transform, ref mesh, PrefabType.Plane,
            cube.id, cube, true));

        var unfixed = PrefabHelpers.ConvertStandardToNotStandardLocalScale(cube.StandardWorldScale, PrefabType.Plane);
        // Only X is replaced by the plane's fixed thickness; Y and Z keep the converted size.
        // Scaling after setting the thickness would overwrite it.
        Assert.Equal(new Vector3(PlanePrefab.XSize, unfixed.Y, unfixed.Z), mesh.Transform.LocalScale);
    }

    [Fact]
    public void Conversions_that_cannot_be_made_leave_the_element_as_it_was()
    {
        using var s = new SelectionScene();
        var cube = s.Cubes[0];
        var pivot = cube.PivotObject.Transform;
        // A mesh left behind by a failed attempt would raise this count.
        int childrenBefore = pivot.ChildCount;

        // No model chosen: the catalogue refuses.
        var mesh = cube.MeshObject;
        Assert.False(PrefabConverter.Instance.ConvertPrefab(cube.StandardWorldScale, pivot, ref mesh, PrefabType.CreatedModel, cube.id, cube, true));
        // On failure the ref argument still holds the old mesh, so a caller may store it back
        // without losing the object.
        Assert.Same(cube.MeshObject, mesh);

        // A size that cannot be scaled.
        Assert.False(PrefabConverter.Instance.ConvertPrefab(new Vector3(float.NaN, 1f, 1f), pivot, ref mesh, PrefabType.Ball, cube.id, cube, true));
        Assert.Same(cube.MeshObject, mesh);
        Assert.Contains(Log.Recent, l => l.Message.Contains("localScale is Nan"));

        Assert.False(mesh.IsDestroyed);
        Assert.True(mesh.ActiveSelf);
        Assert.Equal(childrenBefore, pivot.ChildCount);
        Assert.Equal(PrefabType.Cube, cube.PrefabType);

        // An id with no element is a caller's fault, not a silent no-op.
        Assert.Throws<ArgumentException>(() =>
            PrefabConverter.Instance.ConvertPrefab(cube.StandardWorldScale, pivot, ref mesh, PrefabType.Ball, cube.id, null, true));
    }

    [Fact]
    public void Clearing_everything_pools_every_element_and_stray_object_and_ids_restart_from_1()
    {
        using var s = new SelectionScene(count: 5);
        var root = GetObjectHelper.Instance.generatedElementsTransform;
        var guideRoot = GeneratedElementsTransformGetter.Instance.UserGuideTransform;
        // These objects belong to no element, so only a clear that walks the children of both
        // roots can find them.
        var strays = new[] { new GameObject("stray1", root), new GameObject("stray2", root), new GameObject("guideStray", guideRoot) };
        // The mesh and pivot lists are taken before the clear so the same objects can be looked up
        // in the pool later.
        var meshes = s.Cubes.Select(c => c.MeshObject).ToList();
        var pivots = s.Cubes.Select(c => c.PivotObject).ToList();
        var store = GeneratedElementsManager.Instance;
        var helpElement = new GeneratedElement { id = 99 };
        // Help animation elements live in a store of their own, which the clear has to empty as
        // well.
        store.HelpAnimationsElements[helpElement.id] = helpElement;

        ElementEraser.Instance.ClearAllGeneratedElementsAndTransforms();

        // The create tool's preview shares this root and is the one child allowed to stay.
        Assert.DoesNotContain(root.Children, c => c.GameObject.Name != Prefab.AimingPrefabName);
        Assert.Empty(guideRoot.Children);
        // Pivots and strays have no shape and are pooled as Undefined, while the meshes below are
        // pooled under Cube.
        Assert.All(pivots.Concat(strays), o => Assert.True(GOPooler.Instance.Contains(o, PrefabType.Undefined)));
        Assert.All(meshes, o => Assert.True(GOPooler.Instance.Contains(o, PrefabType.Cube)));
        Assert.All(s.Cubes.Append(helpElement), e => Assert.True(e.isRemoved));
        Assert.Empty(store.GeneratedElementsDirectAccess);
        Assert.Empty(store.HelpAnimationsElements);
        Assert.Empty(store.UserGuideElements);
        Assert.Equal(1, store.GetIncreasedMaxCurrentId());

        // The scene goes on: a new element takes a pooled object and shows.
        var again = SelectionScene.AddCube(new Vector3(0f, 0.25f, 0f));
        s.App.Step();
        // The new cube's mesh is one of the five just pooled, which shows that pooled objects can
        // be used again.
        Assert.Contains(again.MeshObject, meshes);
        Assert.True(again.MeshObject.ActiveInHierarchy);
    }

    [Fact]
    public void The_create_tool_preview_under_the_elements_root_survives_a_clear()
    {
        using var s = new SelectionScene(count: 1);
        var root = GetObjectHelper.Instance.generatedElementsTransform;
        // The preview is known by its name, so when the scene has none yet, a plain object with
        // that name takes its place.
        var preview = root.Children.FirstOrDefault(c => c.GameObject.Name == Prefab.AimingPrefabName)?.GameObject
            ?? new GameObject(Prefab.AimingPrefabName, root);

        ElementEraser.Instance.ClearAllGeneratedElementsAndTransforms();

        Assert.Same(root, preview.Transform.Parent);
        Assert.False(GOPooler.Instance.Contains(preview, PrefabType.Undefined));
        Assert.Empty(GeneratedElementsManager.Instance.GeneratedElementsDirectAccess);
    }
}
