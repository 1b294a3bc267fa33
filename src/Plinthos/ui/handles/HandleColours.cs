using Plinthos.Core;
using Plinthos.Engine.Core;
using Plinthos.Engine.Rendering;
using Plinthos.Engine.Scene;
using Plinthos.Model;

namespace Plinthos.UI.Handles;

/// <summary>
/// The colours of the 3D handles: the stretch handles' materials by side and resize kind, and the centre point in
/// white or near-black by the background. The handle groups are the editor screen's (<see cref="EditorState.Editor"/>).
/// </summary>
public sealed class HandleColours
{
    private static readonly AppStatic<HandleColours> instanceSlot = new();
    private static HandleColours instance { get => instanceSlot.Value; set => instanceSlot.Value = value; }

    public static HandleColours Instance => instance ??= new HandleColours();

    private HandleColours() => CreationLog.Singleton(this);

    public static readonly Color WhiteOverlay = new(0.97f, 0.97f, 0.97f, 1f);
    public static readonly Color BlackOverlay = new(0.1f, 0.1f, 0.1f, 1f);
    public readonly Material ThreeDimensionsResizeMaterial = UiMaterials.Make("ThreeDimensionsResizeMaterial", new Color(0.2f, 0.45f, 1f));
    public readonly Material HorizontalResizeMaterial = UiMaterials.Make("HorizontalResizeMaterial", new Color(0.95f, 0.2f, 0.2f));
    public readonly Material VerticalResizeMaterial = UiMaterials.Make("VerticalResizeMaterial", new Color(0.25f, 0.85f, 0.3f));
    public readonly Material LeftResizeMaterial = UiMaterials.Make("LeftResizeMaterial", new Color(0.95f, 0.2f, 0.2f));
    public readonly Material RightResizeMaterial = UiMaterials.Make("RightResizeMaterial", new Color(1f, 0.55f, 0.55f));
    public readonly Material BottomResizeMaterial = UiMaterials.Make("BottomResizeMaterial", new Color(0.25f, 0.85f, 0.3f));
    public readonly Material TopResizeMaterial = UiMaterials.Make("TopResizeMaterial", new Color(0.6f, 1f, 0.6f));

    /// <summary>The stretch handles of each side, in the order left, right, bottom, top.</summary>
    public static readonly IReadOnlyList<string> ResizeSideHandles = new[] { "ResizeXLeftButton", "ResizeXRightButton", "ResizeYDownButton", "ResizeYUpButton" };

    private static GameObject ResizeButtons => EditorState.Editor?.ResizeButtons;

    /// <summary>
    /// Colours the stretch handles: one material for every side while sizing carries the children along;
    /// otherwise, when symmetric, one for left and right and one for top and bottom; else each side its own.
    /// </summary>
    public void UpdateResizeButtonsColor(bool isSymetrical)
    {
        if (ResizeButtons == null) return;
        bool together = ParentChildAccess.Instance.ShouldResizeChildren();
        for (int side = 0; side < ResizeSideHandles.Count; side++)
        {
            var material = together ? ThreeDimensionsResizeMaterial
                : isSymetrical ? (side < 2 ? HorizontalResizeMaterial : VerticalResizeMaterial)
                : side switch { 0 => LeftResizeMaterial, 1 => RightResizeMaterial, 2 => BottomResizeMaterial, _ => TopResizeMaterial };
            foreach (var renderer in ResizeSideRenderers(side)) renderer.Material = material;
        }
    }

    /// <summary>The drawn parts (bar and arrow) of one side's stretch handle.</summary>
    public static IEnumerable<MeshRenderer> ResizeSideRenderers(int side)
    {
        var handle = ResizeButtons?.Transform.Children.FirstOrDefault(c => c.GameObject.Name == ResizeSideHandles[side]);
        if (handle == null) yield break;
        foreach (var child in handle.Children)
        {
            var renderer = child.GameObject.GetComponent<MeshRenderer>();
            if (renderer != null) yield return renderer;
        }
    }

    /// <summary>
    /// The centre of the handles (the uniform-size handle and the view target's marker) in white over a dark
    /// colour (<paramref name="useClear"/>) and in near-black over a light one, so that it stays visible.
    /// </summary>
    public static void Set3DUICenterPointColor(bool useClear)
    {
        var color = useClear ? WhiteOverlay : BlackOverlay;
        var uniform = ResizeButtons?.Transform.Children.FirstOrDefault(c => c.GameObject.Name == "ResizeXYZButton");
        foreach (var renderer in uniform?.GameObject.GetComponentsInChildren<MeshRenderer>(true) ?? Enumerable.Empty<MeshRenderer>())
            renderer.Material.Color = color;
        var target = EditorState.Editor?.TargetCenter3DUITransform;
        foreach (var renderer in target?.GameObject.GetComponentsInChildren<MeshRenderer>(true) ?? Enumerable.Empty<MeshRenderer>())
            renderer.Material.Color = color;
    }
}
