using Plinthos.Engine.Core;
using System.Numerics;
using Plinthos.Engine.Rendering;
using Plinthos.Engine.Scene;

namespace Plinthos.Model;

/// <summary>What the camera gives the element model and the editing code below it.</summary>
public interface ICameraSource
{
    /// <summary>The engine camera of the main view, after the camera's not-a-number check.</summary>
    Camera MainCamera { get; }

    /// <summary>The main camera's node (it carries the camera's rotation).</summary>
    Transform CameraTransform { get; }

    /// <summary>The node under which element objects are placed.</summary>
    Transform ElementsRoot { get; }

    /// <summary>The camera container's world position (the camera's place), after the not-a-number check.</summary>
    Vector3 Position { get; }

    /// <summary>The camera's right, up or forward direction for X, Y or Z, after the not-a-number check.</summary>
    Vector3 AxisInWorldSpace(DimensionType dimensionType);

    /// <summary>Puts the camera and its target back at their default pose when the camera's position is not a number.</summary>
    void CheckCameraResetIfNan();

    /// <summary>After an element change: the view target follows the targeted elements when it should.</summary>
    void UpdateTargetPositionIfNeeded(bool isComingFromDragging);
}

/// <summary>
/// The main camera as the element model, the parameters and the commands see it, without reaching up to the
/// camera's own managers: the camera connects its source when an app starts, and every read goes to it, so
/// nothing here is a copy that could fall behind.
/// </summary>
public static class CameraView
{
    private static readonly AppStatic<ICameraSource> source = new(null);

    /// <summary>Called by the camera once per app, before anything reads the view.</summary>
    public static void Connect(ICameraSource cameraSource) => source.Value = cameraSource;

    private static ICameraSource Source => source.Value ?? throw new InvalidOperationException("the camera view is read before the camera connected it");

    /// <inheritdoc cref="ICameraSource.MainCamera"/>
    public static Camera MainCamera => Source.MainCamera;

    /// <inheritdoc cref="ICameraSource.CameraTransform"/>
    public static Transform CameraTransform => Source.CameraTransform;

    /// <inheritdoc cref="ICameraSource.ElementsRoot"/>
    public static Transform ElementsRoot => Source.ElementsRoot;

    /// <inheritdoc cref="ICameraSource.Position"/>
    public static Vector3 Position => Source.Position;

    /// <inheritdoc cref="ICameraSource.AxisInWorldSpace"/>
    public static Vector3 AxisInWorldSpace(DimensionType dimensionType) => Source.AxisInWorldSpace(dimensionType);

    /// <inheritdoc cref="ICameraSource.CheckCameraResetIfNan"/>
    public static void CheckCameraResetIfNan() => Source.CheckCameraResetIfNan();

    /// <inheritdoc cref="ICameraSource.UpdateTargetPositionIfNeeded"/>
    public static void UpdateTargetPositionIfNeeded(bool isComingFromDragging) => Source.UpdateTargetPositionIfNeeded(isComingFromDragging);
}
