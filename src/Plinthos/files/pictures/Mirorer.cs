using System.Numerics;
using Plinthos.Engine.Scene;

namespace Plinthos.Files.Pictures;

/// <summary>Mirrors a picture's node in its own axes.</summary>
public static class Mirorer
{
    /// <summary>Upside down: mirrored about the horizontal axis.</summary>
    public static void MirrorHoryzontally(Transform node) => node.LocalScale = new Vector3(1f, -1f, 1f);

    /// <summary>Left and right exchanged: mirrored about the vertical axis.</summary>
    public static void MirrorVertically(Transform node) => node.LocalScale = new Vector3(-1f, 1f, 1f);
}
