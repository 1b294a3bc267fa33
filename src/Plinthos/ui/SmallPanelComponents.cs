using Plinthos.CameraControl;
using Plinthos.Engine.Core;
using Plinthos.Engine.UI;
using Plinthos.Parameters;
using Plinthos.Tools;

namespace Plinthos.UI;

/// <summary>Handlers for parameter buttons: each makes one parameter the current one.</summary>
public class SetParameterMB : BaseBehaviour
{
    public void ParameterClick_Position() => ParametersManager.Instance.SetParameterToPosition();
    public void ParameterClick_Angle() => ParametersManager.Instance.SetParameterToAngle();
    public void ParameterClick_Size() => ParametersManager.Instance.SetParameterToSize();
    public void ParameterClick_Color() => ParametersManager.Instance.SetParameterToColor();
    public void ParameterClick_Transparency() => ParametersManager.Instance.SetParameterToTransparency();
    public void ParameterClick_Kinematic() => ParametersManager.Instance.SetParameterToKinematic();
}

/// <summary>The tools' reset-camera handler: the view glides back to its reset pose and the info line says so.</summary>
public class SetToolMB : BaseBehaviour
{
    public AimingObject AimingObject;

    protected override void OnCreated() => AimingObject = Engine.Scene.SceneGraph.Current?.FindObjectsOfType<AimingObject>(true).FirstOrDefault();

    public void ResetCamera()
    {
        ViewCenterManager.Instance.InitiateResetCamera(true, false);
        InfoManager.Instance.SetCameraResetInfo();
    }
}

/// <summary>A clickable 3D object: a press on it fires <see cref="interactEvent"/>.</summary>
public class ThreeDButtonMB : BaseBehaviour, IPointerDownHandler
{
    public UiEvent interactEvent = new();
    public float Coeff = 1f;

    public void OnPointerDown(PointerEventData eventData) => OnMouseDown();

    public void OnMouseDown()
    {
        Log.Info("On MouseDown");
        interactEvent.Invoke();
    }

    public void UpdateGridSize()
    {
        Log.Info("MyMethod");
        gridSizeAsked.Value?.Invoke(Coeff);
    }

    /// <summary>Raised by <see cref="UpdateGridSize"/> with the coefficient the workshop grid is rebuilt for (the play world's grid answers).</summary>
    public static event Action<float> GridSizeAsked
    {
        add => gridSizeAsked.Value += value;
        remove => gridSizeAsked.Value -= value;
    }

    private static readonly AppStatic<Action<float>> gridSizeAsked = new(null);
}
