using System.Numerics;
using Plinthos.Engine.Rendering;
using Plinthos.Parameters;
using Plinthos.Tools.Creation;

namespace Plinthos.Desktop;

/// <summary>
/// The window benchmarks' scene (--fill): cubes made as the editor makes them, in a wall that fills the main camera's
/// view, with nothing selected, so that every cube is drawn solid, as the bare program draws its cubes (with a
/// selection the editor fades the other elements, which draws them blended).
/// </summary>
internal static class BenchScene
{
    public static void Fill(int count)
    {
        var camera = Camera.Main;
        if (camera == null) return;
        var t = camera.Transform;
        float aspect = (float)Screen.Width / Math.Max(1, Screen.Height);
        for (int i = 0; i < count; i++)
        {
            var p = ViewFillLayout.CameraSpacePosition(i, count, aspect);
            var world = t.Position + t.Right * p.X + t.Up * p.Y + t.Forward * p.Z;
            ObjectGenerator.Instance.CreateGeneratedElement(PrefabType.Cube, 0, world, t.Rotation, new Vector3(ViewFillLayout.Size), KinematicType.Fix,
                false, out _, checkInstanciationIsOk: false);
        }
        // As the deselect button does.
        Plinthos.Model.SelectedElements.Instance.DeselectSelectedElements(true);
        Plinthos.Tools.ToolModeSelector.Instance.SetMouseMode(false, false, true);
        Plinthos.UI.InfoManager.Instance.SetCharacterDeselectedInfo();
    }
}
