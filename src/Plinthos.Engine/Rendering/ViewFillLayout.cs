using System.Numerics;

namespace Plinthos.Engine.Rendering;

/// <summary>
/// Where to put <c>count</c> elements so that they fill a camera's view as one wall facing it, with no
/// element out of view: the scene of the window benchmarks, laid out the same for the app and for a bare
/// drawing program. Positions are in the camera's own frame (+X right, +Y up, +Z ahead, world units).
/// </summary>
public static class ViewFillLayout
{
    /// <summary>Edge of each element.</summary>
    public const float Size = 0.5f;

    /// <summary>Distance between neighbouring element centres.</summary>
    public const float Spacing = 0.75f;

    /// <summary>The <paramref name="index"/>-th of <paramref name="count"/> centres for a view of that aspect (width / height).</summary>
    public static Vector3 CameraSpacePosition(int index, int count, float aspect)
    {
        float tanHalf = MathF.Tan(Camera.DefaultFieldOfView * 0.5f * MathF.PI / 180f);
        int columns = Math.Max(1, (int)MathF.Ceiling(MathF.Sqrt(count * aspect)));
        int rows = Math.Max(1, (count + columns - 1) / columns);
        // Far enough that both the columns and the rows fit, with a margin.
        float distance = 1.1f * MathF.Max(columns * Spacing / (2f * tanHalf * aspect), rows * Spacing / (2f * tanHalf)) + Size;
        int column = index % columns, row = index / columns;
        return new Vector3((column - (columns - 1) * 0.5f) * Spacing, ((rows - 1) * 0.5f - row) * Spacing, distance);
    }
}
