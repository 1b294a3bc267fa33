using System.Numerics;
using Plinthos.Engine.Mathematics;
using Plinthos.Engine.Physics;
using Plinthos.Engine.Rendering;
using Plinthos.Engine.Scene;

namespace Plinthos.UI.Handles;

/// <summary>
/// Builds the 3D handles under the root "3D UI": the move arrows, the rotation rings, the stretch bars with the
/// uniform-size handle, and the rotation-centre arrows, each group and handle named as the interface looks them
/// up. Every handle object carries its own collider on the handles layer, so a ray hit names the handle; its
/// children are [0] "Base", [1] "Line" (the bar, whose local Y scale is the handle's reference length) and
/// [2] "Arrow". The drawn parts sit on a layer of their own that an overlay camera draws after the scene, so
/// the handles are never hidden inside the element they stand on. All of it is built active, so the interface
/// registry finds every handle; the views hide the groups they do not show.
/// </summary>
public static class HandlesBuilder
{
    public const string PositionGroupName = "PositionButtons";
    public const string RotateGroupName = "RotateButtons";
    public const string ResizeGroupName = "ResizeButtons";
    public const string RotationCenterGroupName = "RotationCenterPositionButtons";
    public const string OverlayCameraName = "3D UI Camera";
    public const string Rotations90Name = "Rotations90";

    /// <summary>The layer the drawn parts of the handles are on; only the overlay camera and the main camera draw it.</summary>
    public static int DrawLayer => Constants.UIButtonsLayerIdTemporary;

    private static readonly Color red = new(0.95f, 0.2f, 0.2f);
    private static readonly Color green = new(0.25f, 0.85f, 0.3f);
    private static readonly Color blue = new(0.2f, 0.45f, 1f);
    private static readonly Color amber = new(1f, 0.65f, 0f);
    private static readonly Color white = new(0.97f, 0.97f, 0.97f);

    /// <summary>The groups of handles built, for the editor frame component to hold.</summary>
    public readonly record struct Groups(GameObject Root, GameObject Position, GameObject Rotate, GameObject Resize, GameObject RotationCenter);

    /// <summary>Builds the handles and their overlay camera.</summary>
    public static Groups Build(SceneGraph scene, Transform mainCamera)
    {
        var root = new GameObject(FieldNames.UI_3D, scene) { Layer = Constants.UIButtonsLayerId };
        var position = Group(root, PositionGroupName);
        var rotate = Group(root, RotateGroupName);
        var resize = Group(root, ResizeGroupName);
        var rotationCenter = Group(root, RotationCenterGroupName);

        MoveArrow(position, "MoveOnXButton", Vector3.UnitX, red, 1.6f);
        MoveArrow(position, "MoveOnYButton", Vector3.UnitY, green, 1.6f);
        MoveArrow(position, "MoveOnZButton", Vector3.UnitZ, blue, 1.6f);

        RotationRing(rotate, "RotateXButton", new Vector3(0, 0, -90), red);
        RotationRing(rotate, "RotateYButton", Vector3.Zero, green);
        RotationRing(rotate, "RotateZButton", new Vector3(90, 0, 0), blue);

        // Each bar's local X runs along the face it stands on, and its local Y points out of the element.
        StretchBar(resize, "ResizeXLeftButton", 90f, red);
        StretchBar(resize, "ResizeXRightButton", -90f, red);
        StretchBar(resize, "ResizeYUpButton", 0f, green);
        StretchBar(resize, "ResizeYDownButton", 180f, green);
        UniformSizeHandle(resize, "ResizeXYZButton");
        // The interface lists a width-and-depth stretch handle that no view shows; it stays an empty object in
        // the scene so that its name resolves to nothing drawn or pickable.
        new GameObject("ResizeXZButton", resize.Transform) { Layer = Constants.UIButtonsLayerId };

        MoveArrow(rotationCenter, "MoveRotationCenterOnX", Vector3.UnitX, amber, 1.1f);
        MoveArrow(rotationCenter, "MoveRotationCenterOnY", Vector3.UnitY, amber, 1.1f);

        // The points beside which the size and rotation-centre fields stand: just outside the right and top
        // stretch bars and past the rotation-centre arrows. The position fields stand in a column of their own.
        Anchor(resize, "ResizeXRightButton", SizeAnchorH, new Vector3(0, 1.9f, 0));
        Anchor(resize, "ResizeYUpButton", SizeAnchorW, new Vector3(0, 1.3f, 0));
        Anchor(rotationCenter, "MoveRotationCenterOnX", RotationCenterAnchorH, new Vector3(0, 1.5f, 0));
        Anchor(rotationCenter, "MoveRotationCenterOnY", RotationCenterAnchorW, new Vector3(0, 1.5f, 0));

        if (mainCamera != null)
        {
            var overlay = new GameObject(OverlayCameraName, mainCamera);
            var camera = overlay.AddComponent<Camera>();
            camera.Depth = 0.5f;
            camera.ClearFlags = CameraClearFlags.Depth;
            camera.CullingMask = 1 << DrawLayer;
            overlay.AddComponent<HandlesOverlayCamera>();
        }

        new GameObject(Rotations90Name, scene).AddComponent<Rotations90MB>();
        return new Groups(root, position, rotate, resize, rotationCenter);
    }

    public const string SizeAnchorH = "SizeInputField3DPositionHelper_H";
    public const string SizeAnchorW = "SizeInputField3DPositionHelper_W";
    public const string RotationCenterAnchorH = "RotationCenterInputField3DPositionHelper_H";
    public const string RotationCenterAnchorW = "RotationCenterInputField3DPositionHelper_W";

    private static void Anchor(GameObject group, string handleName, string name, Vector3 localPosition)
    {
        var handle = group.Transform.Children.FirstOrDefault(c => c.GameObject.Name == handleName);
        if (handle == null) return;
        var anchor = new GameObject(name, handle) { Layer = Constants.UIButtonsLayerId };
        anchor.Transform.LocalPosition = localPosition;
    }

    private static GameObject Group(GameObject root, string name) => new(name, root.Transform) { Layer = Constants.UIButtonsLayerId };

    private static GameObject Handle(GameObject group, string name, Vector3 euler)
    {
        var handle = new GameObject(name, group.Transform) { Layer = Constants.UIButtonsLayerId };
        handle.Transform.LocalRotation = QuaternionX.Euler(euler);
        new GameObject("Base", handle.Transform) { Layer = Constants.UIButtonsLayerId };
        return handle;
    }

    private static GameObject Part(GameObject handle, string name, Mesh mesh, Color color, Vector3 position, Vector3 euler, Vector3 scale)
    {
        var part = new GameObject(name, handle.Transform) { Layer = DrawLayer };
        part.Transform.LocalPosition = position;
        part.Transform.LocalRotation = QuaternionX.Euler(euler);
        part.Transform.LocalScale = scale;
        var renderer = part.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.Material = new Material(ShaderKind.Standard, name + "Material") { Color = color };
        renderer.CastShadows = false;
        renderer.ReceiveShadows = false;
        return part;
    }

    /// <summary>An arrow from the group's centre along <paramref name="axis"/>, <paramref name="length"/> group units long.</summary>
    private static void MoveArrow(GameObject group, string name, Vector3 axis, Color color, float length)
    {
        // The handle's own Y runs along the axis.
        var euler = axis == Vector3.UnitX ? new Vector3(0, 0, -90) : axis == Vector3.UnitZ ? new Vector3(90, 0, 0) : Vector3.Zero;
        var handle = Handle(group, name, euler);
        float shaft = length - 0.3f;
        Part(handle, "Line", HandleMeshes.Bar, color, new Vector3(0, shaft * 0.5f + 0.15f, 0), Vector3.Zero, new Vector3(0.07f, (shaft - 0.15f) * 0.5f, 0.07f));
        Part(handle, "Arrow", HandleMeshes.Cone, color, new Vector3(0, shaft, 0), Vector3.Zero, new Vector3(0.22f, 0.3f, 0.22f));
        var box = handle.AddComponent<BoxCollider>();
        box.Center = new Vector3(0, (length + 0.15f) * 0.5f, 0);
        box.Size = new Vector3(0.35f, length - 0.15f, 0.35f);
    }

    private static void RotationRing(GameObject group, string name, Vector3 euler, Color color)
    {
        var handle = Handle(group, name, euler);
        float radius = HandleMeshes.RingRadius;
        Part(handle, "Line", HandleMeshes.Ring, color, Vector3.Zero, Vector3.Zero, Vector3.One);
        // A small cone on the ring shows which way a drag turns it.
        Part(handle, "Arrow", HandleMeshes.Cone, color, new Vector3(radius, 0, 0), new Vector3(90, 0, 0), new Vector3(0.16f, 0.24f, 0.16f));
        var pick = handle.AddComponent<MeshCollider>();
        pick.Mesh = HandleMeshes.RingPick;
    }

    private static void StretchBar(GameObject group, string name, float turnAboutZ, Color color)
    {
        var handle = Handle(group, name, new Vector3(0, 0, turnAboutZ));
        // The bar lies along the handle's X: a cylinder along its own Y turned a quarter about Z.
        Part(handle, "Line", HandleMeshes.Bar, color, Vector3.Zero, new Vector3(0, 0, -90), new Vector3(0.08f, 1f, 0.08f));
        Part(handle, "Arrow", HandleMeshes.FlatArrow, color, new Vector3(0, 0.12f, 0), Vector3.Zero, new Vector3(3f, 3f, 2f));
        var box = handle.AddComponent<BoxCollider>();
        box.Center = new Vector3(0, 0.15f, 0);
        box.Size = new Vector3(2f, 0.55f, 0.3f);
    }

    private static void UniformSizeHandle(GameObject group, string name)
    {
        var handle = Handle(group, name, Vector3.Zero);
        Part(handle, "Line", PrimitiveMeshes.Cube, white, Vector3.Zero, new Vector3(0, 0, 45), new Vector3(0.28f, 0.28f, 0.28f));
        Part(handle, "Arrow", HandleMeshes.FlatArrow, white, new Vector3(0.22f, 0.22f, 0), new Vector3(0, 0, -45), new Vector3(1.6f, 1.6f, 2f));
        var box = handle.AddComponent<BoxCollider>();
        box.Center = new Vector3(0.08f, 0.08f, 0);
        box.Size = new Vector3(0.6f, 0.6f, 0.4f);
    }
}
