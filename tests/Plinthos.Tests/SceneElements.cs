using System.Numerics;
using Plinthos.CameraControl;
using Plinthos.Engine.Rendering;
using Plinthos.Frame;
using Plinthos.Model;
using Plinthos.Parameters;

namespace Plinthos.Tests;

/// <summary>Elements put straight into the running editor's scene, and mouse clicks on screen points, for the scene fixtures.</summary>
internal static class SceneElements
{
    /// <summary>A blue-green element of that shape, placed at its centre with the given angle, under the trunk unless a parent is named.</summary>
    public static GeneratedElement Add(Vector3 position, Vector3 size, Quaternion rotation, PrefabType shape = PrefabType.Cube,
        int parentId = 0, float alpha = 1f)
    {
        var store = GeneratedElementsManager.Instance;
        var element = new GeneratedElement
        {
            id = store.GetIncreasedMaxCurrentId(),
            ParentId = parentId == 0 ? Constants.TrunkId : parentId,
            PrefabType = shape,
            Color = Constants.BlueGreen.WithAlpha(alpha),
            StandardWorldScale = size,
        };
        element.Position.RealCenterWorldPosition = position;
        element.AngleUpdater.WorldAngle = rotation;
        Assert.True(ElementSceneObjects.Instantiate(element, setPositionFromLocalPosition: false, isFakeElement: false));
        return element;
    }

    /// <summary>Where the main camera shows a world point (screen pixels, origin bottom-left).</summary>
    public static Vector2 OnScreen(Vector3 world)
    {
        var p = MainCameraMover.Instance.MainCamera.WorldToScreenPoint(world);
        return new Vector2(p.X, p.Y);
    }

    /// <summary>A mouse click: press for one frame, release, one more frame.</summary>
    public static void Click(TestApp app, Vector2 point)
    {
        app.Script.MoveMouse(point.X, point.Y).PressButton(0);
        app.Step();
        app.Script.ReleaseButton(0);
        app.Step();
    }
}
