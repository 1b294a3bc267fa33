using System.Numerics;
using Plinthos.CameraControl;
using Plinthos.Engine.Core;
using Plinthos.Engine.Rendering;
using Plinthos.Engine.Scene;
using Plinthos.Engine.UI;
using Plinthos.UI;

namespace Plinthos.UI.Dimensions;

/// <summary>One axis of the parameter panels: its axis button, its colours and its directions against the camera or a transform.</summary>
public abstract class Dimension
{
    /// <summary>The main camera, taken when a descriptor is first made.</summary>
    private static readonly AppStatic<Camera> cameraMainSlot = new();
    protected static Camera cameraMain { get => cameraMainSlot.Value; set => cameraMainSlot.Value = value; }

    protected Dimension(DimensionType dimensionType, string buttonFieldName)
    {
        DimensionType = dimensionType;
        ButtonFieldName = buttonFieldName;
        cameraMain ??= MainCameraMover.Instance.MainCamera;
        Button = Finder.Find(buttonFieldName, false)?.GetComponent<Button>();
    }

    public DimensionType DimensionType { get; }
    public string ButtonFieldName { get; }
    public Button Button { get; }

    /// <summary>The axis buttons, X, Y then Z.</summary>
    public static List<string> GetDimensionsButtons() => new() { "XDimensionButton", "YDimensionButton", "ZDimensionButton" };

    /// <summary>The axis button in its colour when selected, faded otherwise.</summary>
    public void ColorButton(bool isSelected) => ButtonHelpers.Instance.ColorButton(Button, isSelected ? GetColor() : GetFadColor());

    protected static Camera Camera
    {
        get
        {
            ViewCenterManager.Instance.CheckCameraResetIfNan();
            return cameraMain ?? MainCameraMover.Instance.MainCamera;
        }
    }

    public abstract Vector3 GetRotation();
    public abstract Quaternion GetRotationE();
    public abstract Quaternion GetRotationF(Transform source);
    public abstract Quaternion GetRotation(Transform source);
    public abstract float GetLocalScaleR(Transform source);
    public abstract Vector3 GetV();
    public abstract Vector3 GetUp(Transform transform);
    public abstract Vector3 GetRight(Transform source);
    public virtual Color GetFadColor() => Color.White;
    public abstract Color GetColor();
    public abstract string GetName();
}
