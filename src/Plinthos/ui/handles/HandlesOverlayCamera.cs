using Plinthos.Engine.Rendering;
using Plinthos.Engine.Scene;

namespace Plinthos.UI.Handles;

/// <summary>
/// The camera that draws the handles over the scene: it sits on the main camera and takes the main camera's
/// lens every frame, so the handles it draws stay exactly where the main camera shows them and where rays pick them.
/// </summary>
public sealed class HandlesOverlayCamera : Behaviour
{
    private Camera own;
    private Camera main;

    protected override void LateUpdate()
    {
        own ??= GameObject.GetComponent<Camera>();
        main ??= Transform.Parent?.GameObject.GetComponent<Camera>();
        if (own == null || main == null) return;
        own.FieldOfView = main.FieldOfView;
        own.NearClipPlane = main.NearClipPlane;
        own.FarClipPlane = main.FarClipPlane;
        own.Orthographic = main.Orthographic;
        own.OrthographicSize = main.OrthographicSize;
        own.Rect = main.Rect;
        own.Enabled = main.Enabled;
    }
}
