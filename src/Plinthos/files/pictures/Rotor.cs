using Plinthos.Engine.Mathematics;
using Plinthos.Engine.Scene;

namespace Plinthos.Files.Pictures;

/// <summary>Turns a picture's node about the view axis.</summary>
public static class Rotor
{
    /// <summary>A quarter turn counter-clockwise on screen (+90 degrees).</summary>
    public static void RotatePictureLeft(Transform node) => RotatePicture(node, 90f);

    /// <summary>A quarter turn clockwise on screen (−90 degrees).</summary>
    public static void RotatePictureRight(Transform node) => RotatePicture(node, -90f);

    /// <summary>Turns by the angle in degrees, counter-clockwise on screen.</summary>
    public static void RotatePicture(Transform node, float angle) => node.LocalRotation = node.LocalRotation * QuaternionX.Euler(0f, 0f, angle);
}
