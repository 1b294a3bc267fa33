using System.Numerics;
using Plinthos.Core;
using Plinthos.Engine.UI;

namespace Plinthos.Menus;

/// <summary>The cell size and spacing of the category picker's grid, from the orientation and the number of buttons.</summary>
public static class CategoryGridLayoutUpdater
{
    /// <summary>Sizes the grid's cells for that many buttons in the current orientation.</summary>
    public static void UpdateCategoryButtonsSize(GridLayoutGroup grid, int count)
    {
        if (grid == null) return;
        bool landscape = ScreenOrientationC.IsLandscape;
        grid.CellSize = GetCellSize(landscape, count);
        grid.Spacing = GetSpacing(landscape, count);
    }

    /// <summary>Width and height of a cell, in grid units.</summary>
    public static Vector2 GetCellSize(bool isLandscape, int count)
    {
        if (isLandscape)
            return count switch
            {
                <= 4 => new Vector2(1200, 120),
                <= 6 => new Vector2(600, 200),
                <= 12 => new Vector2(600, 120),
                _ => new Vector2(290, 120),
            };
        return count switch
        {
            <= 6 => new Vector2(1050, 150),
            <= 9 => new Vector2(1050, 120),
            <= 18 => new Vector2(520, 100),
            _ => new Vector2(320, 100),
        };
    }

    /// <summary>Space between columns and rows, in grid units.</summary>
    public static Vector2 GetSpacing(bool isLandscape, int count)
    {
        if (isLandscape) return count <= 6 ? new Vector2(30, 30) : new Vector2(15, 10);
        return count <= 16 ? new Vector2(30, 30) : new Vector2(15, 15);
    }

    /// <summary>The grid units spanning the picker's width: four of the smallest landscape cells, three in portrait.</summary>
    public static float ReferenceWidth(bool isLandscape) => isLandscape ? 1230f : 1080f;
}
