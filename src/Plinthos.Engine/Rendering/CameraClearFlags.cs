namespace Plinthos.Engine.Rendering;

/// <summary>What a camera clears its rectangle with before it draws.</summary>
public enum CameraClearFlags
{
    /// <summary>The sky gradient of <see cref="RenderSettings"/>, and depth.</summary>
    Sky = 0,
    /// <summary>The camera's background colour, and depth.</summary>
    SolidColor = 1,
    /// <summary>Depth only: the camera draws over what earlier cameras drew.</summary>
    Depth = 2,
    /// <summary>Nothing.</summary>
    Nothing = 3,
}
