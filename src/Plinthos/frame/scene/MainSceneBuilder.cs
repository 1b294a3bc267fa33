using Plinthos.Engine.Rendering;
using Plinthos.Engine.Scene;

namespace Plinthos.Frame.Scene;

/// <summary>
/// Builds the main scene in code, root by root in scene order: cameras, lights, the workshop floor, the 3D world,
/// the element root, the editor frame's components, the game controller, then the interface.
/// Everything is added inside one build batch, so every component is created before any is activated,
/// in scene order, and the editor frame component is activated before the game controller.
/// </summary>
public static class MainSceneBuilder
{
    /// <summary>Name of the root object under which element objects are placed.</summary>
    public const string GeneratedElementsName = "GeneratedElements";

    /// <summary>Builds the main scene into <paramref name="scene"/>; the window's shape picks the portrait or landscape layout.</summary>
    public static InGameManagerMB Build(SceneGraph scene)
    {
        var previous = SceneGraph.Current;
        SceneGraph.Current = scene;
        scene.BeginBatch();
        try
        {
            // The stored orientation turns the window first, so that the layout is built for the shape it will have.
            Menus.ScreenOrientationHelper.Init();
            var (width, height) = Screen.PendingSize ?? (Screen.Width, Screen.Height);
            var cameras = CamerasBuilder.Build(scene);
            LightsBuilder.Build(scene);
            WorkshopFloorBuilder.Build(scene);
            WorldBuilder.Build(scene);
            new GameObject(GeneratedElementsName, scene);
            var inGameManager = FrameObjectsBuilder.Build(scene);
            cameras.AssignTo(inGameManager);
            inGameManager.BulletsTransform = UI.Bullets.BulletsBuilder.Build(scene).Transform;
            // The handles exist before the interface fields, so the field builder finds them by name instead of making stand-ins.
            var handles = UI.Handles.HandlesBuilder.Build(scene, cameras.MainCamera);
            inGameManager.PositionButtons = handles.Position;
            inGameManager.RotateButtons = handles.Rotate;
            inGameManager.ResizeButtons = handles.Resize;
            inGameManager.RotationCenterPositionButtons = handles.RotationCenter;
            ScreensBuilder.Build(scene, inGameManager, height > width ? ScreenLayout.Portrait : ScreenLayout.Landscape);
            return inGameManager;
        }
        finally
        {
            scene.EndBatch();
            if (previous != null && previous != scene) SceneGraph.Current = previous;
        }
    }
}
