using System.Globalization;
using System.Numerics;
using Plinthos.CameraControl;
using Plinthos.Engine.Core;
using Plinthos.Engine.Physics;
using Plinthos.InputSystem;
using Plinthos.Model;
using Plinthos.UI;
using Plinthos.UI.Sounds;

namespace Plinthos.Tools.Parenting;

/// <summary>A tap in the parenting mode: the touched line or element selects its connection to its parent.</summary>
public sealed class ParentModeOnShortClickExecutor : IVector2Executor
{
    public const int LinesLayerId = 11;

    public void Execute(Vector2 click2D)
    {
        InGameUIHandler.Instance.HideModesButtons();
        var parenting = ParentingManager.Instance;
        int id = GetTouchedConnectionByRaycasting(click2D, LinesLayerId, out _);
        if (id == Constants.UndefinedId) id = GetTouchedConnectionByRaycasting(click2D, Constants.GeneratedElementLayerId, out _);
        if (id == Constants.UndefinedId)
        {
            parenting.ResetSelectedConnection();
            return;
        }
        var store = GeneratedElementsManager.Instance;
        if (!store.ExistElement(id, true, false))
        {
            Log.Error("Unexpected touched element (" + id + ") does not exist");
            return;
        }
        if (store.GetElement(id, false).IsATrunkElement())
        {
            parenting.ResetSelectedConnection();
            return;
        }
        parenting.UpdateSelectedConnectionId(id);
        // Recorded at the tap: the connection's world point is not kept by the lessons file for this step.
        LessonEvents.Recorder.RecordAction(ActionType.ParentingConnectionSelected, click2D, new Vector2(id, 0f));
        SoundsController.Instance.PlaySound(SoundType3D.ChangeParent);
    }

    /// <summary>The id named by the object under the point on that layer ("B" and "L" prefixes dropped); -1 for none.</summary>
    public static int GetTouchedConnectionByRaycasting(Vector2 click2D, int layer, out Vector3 worldPoint)
    {
        worldPoint = Vector3.Zero;
        var camera = MainCameraMover.Instance.MainCamera;
        if (camera == null) return Constants.UndefinedId;
        var ray = camera.ScreenPointToRay(new Vector3(click2D, 0f));
        var layers = LayersManager.Instance;
        if (!layers.ExecuteWithoutMovingElementLayer(ray, 1 << layer, layers.movingElements != null, out var hit) || hit.GameObject == null) return Constants.UndefinedId;
        worldPoint = hit.Point;
        // The collider may sit on a child of the named object.
        for (var t = hit.GameObject.Transform; t != null; t = t.Parent)
        {
            string name = t.GameObject.Name ?? "";
            if (name.StartsWith('B') || name.StartsWith('L')) name = name.Substring(1);
            if (int.TryParse(name, NumberStyles.Integer, CultureInfo.InvariantCulture, out int id)) return id;
        }
        return Constants.UndefinedId;
    }
}
