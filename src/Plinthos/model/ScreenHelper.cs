using System.Numerics;
using Plinthos.Engine.Core;
using Plinthos.Engine.Rendering;

namespace Plinthos.Model;

/// <summary>
/// Conversions between world space (metres), screen space (pixels from the bottom-left, y up) and
/// viewport space (the screen as 0..1 on both axes) through the main camera, the fixed screen points
/// the input and help code use, and the in-screen tests and clamps.
/// </summary>
public static class ScreenHelper
{
    private static readonly AppStatic<Camera> cameraMainSlot = new();
    private static Camera cameraMain { get => cameraMainSlot.Value; set => cameraMainSlot.Value = value; }

    /// <summary>The main camera, taken once per run on first use (after the camera mover exists).</summary>
    public static Camera CameraMain
    {
        get
        {
            if (cameraMain == null || cameraMain.IsDestroyed)
            {
                var camera = CameraView.MainCamera;
                if (camera != null) cameraMain = AppScope.Track(camera, () => cameraMain = null);
            }
            return cameraMain;
        }
    }

    private static Camera CheckedCamera()
    {
        CameraView.CheckCameraResetIfNan();
        var camera = CameraMain;
        if (camera == null) throw new InvalidOperationException("No main camera");
        return camera;
    }

    // ---- conversions

    /// <summary>The world point of the screen point (x, y) at distance z in front of the camera.</summary>
    public static Vector3 ConvertVectorScreenToWorld(Vector3 vector)
    {
        if (Vector3Helpers.IsNan(vector)) throw new Exception("Unexpected Nan vector: " + GraphicObjectsToString.VectorToString(vector, "0.0", false));
        var worldPosition = CheckedCamera().ScreenToWorldPoint(vector);
        Vector3Helpers.ThrowIfNan(worldPosition, "worldPosition");
        return worldPosition;
    }

    /// <summary>The world point of the viewport point (x, y) at distance z in front of the camera.</summary>
    public static Vector3 ConvertVectorViewportToWorldPosition(Vector3 vector)
    {
        Vector3Helpers.ThrowIfNan(vector, "vector");
        var worldPosition = CheckedCamera().ViewportToWorldPoint(vector);
        Vector3Helpers.ThrowIfNan(worldPosition, "worldPosition");
        return worldPosition;
    }

    /// <summary>The viewport point of a world point (z: its distance in front of the camera); false and a log line for NaN.</summary>
    public static bool ConvertVectorFromWorldToViewport(Vector3 vector, out Vector3 viewportPosition)
    {
        viewportPosition = Vector3.Zero;
        if (Vector3Helpers.IsNan(vector))
        {
            Log.Error("vector is Nan: " + vector);
            return false;
        }
        viewportPosition = CheckedCamera().WorldToViewportPoint(vector);
        if (Vector3Helpers.IsNan(viewportPosition))
        {
            Log.Error("viewportPosition is Nan: " + viewportPosition);
            return false;
        }
        return true;
    }

    /// <summary>
    /// The screen point of a world point (z 0). True only when the point lies in front of the camera and
    /// inside the screen: a point behind the camera projects to a mirrored place on screen where it is not seen.
    /// </summary>
    public static bool ConvertVectorFromWorldToScreen(Vector3 vector, out Vector3 screenPosition)
    {
        screenPosition = Vector3.Zero;
        if (Vector3Helpers.IsNan(vector))
        {
            Log.Error("vector is Nan: " + vector);
            return false;
        }
        CameraView.CheckCameraResetIfNan();
        if (!ConvertVectorFromWorldToViewport(vector, out var viewport)) return false;
        var onScreen = Vector2Helpers.ConvertRatioToScreenPosition(new Vector2(viewport.X, viewport.Y), false);
        screenPosition = new Vector3(onScreen, 0f);
        if (Vector3Helpers.IsNan(screenPosition))
        {
            Log.Error("screenPosition is Nan: " + screenPosition);
            return false;
        }
        return viewport.Z > 0f && IsInScreen(screenPosition);
    }

    // ---- fixed screen points

    public static Vector2 ScreenMiddlePositionV2() => new(Screen.Width / 2, Screen.Height / 2);

    public static Vector3 ScreenMiddlePositionV3() => new(Screen.Width / 2, Screen.Height / 2, 0f);

    public static Vector2 ScreenLeftMiddlePositionV2() => new(Screen.Width / 4, Screen.Height / 2);

    public static Vector2 ScreenRightMiddlePositionV2() => new(Screen.Width * 3 * 0.25f, Screen.Height / 2);

    /// <summary>The middle of the right or left half of the viewport, shifted by <paramref name="xShift"/>, at height <paramref name="yCoeff"/>.</summary>
    public static Vector2 ViewportMiddlePositionV2(bool isRight, float xShift, float yCoeff)
    {
        float a = isRight ? 3f : 1f;
        return new Vector2(a * (xShift / a + 1f) * 0.25f, yCoeff);
    }

    // ---- tests and clamps

    /// <summary>Inside the screen, edges included.</summary>
    public static bool IsInScreen(Vector3 screenPosition) => IsInScreen(new Vector2(screenPosition.X, screenPosition.Y));

    /// <summary>Inside the screen, edges included.</summary>
    public static bool IsInScreen(Vector2 screenPosition) =>
        screenPosition.X >= 0f && screenPosition.X <= Screen.Width && screenPosition.Y >= 0f && screenPosition.Y <= Screen.Height;

    /// <summary>The viewport position held inside the margins.</summary>
    public static Vector2 KeepPositionInScreen(Vector2 viewportPosition, Vector2 margin)
    {
        float x = MathF.Min(MathF.Max(viewportPosition.X, margin.X), 1f - margin.X);
        float y = MathF.Min(MathF.Max(viewportPosition.Y, margin.Y), 1f - margin.Y);
        return new Vector2(x, y);
    }

    /// <summary>Strictly inside the window shrunk by <paramref name="inCoeff"/> on every side.</summary>
    public static bool IsInWindow(Vector2 viewportPosition, float inCoeff) =>
        inCoeff < viewportPosition.X && viewportPosition.X < 1f - inCoeff && inCoeff < viewportPosition.Y && viewportPosition.Y < 1f - inCoeff;

    /// <summary>As the 2-vector test, for a viewport point with its depth: a point behind the camera is never in the window.</summary>
    public static bool IsInWindow(Vector3 viewportPosition, float inCoeff) =>
        viewportPosition.Z > 0f && IsInWindow(new Vector2(viewportPosition.X, viewportPosition.Y), inCoeff);

    /// <summary>Raises before anything divides by a zero screen size.</summary>
    public static void ThrowIfScreenSizeIsNull() => Vector2Helpers.ThrowIfScreenSizeIsNull();
}
