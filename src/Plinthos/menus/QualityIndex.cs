namespace Plinthos.Menus;

/// <summary>The graphics quality levels, lowest first.</summary>
public enum QualityIndex
{
    Low = 0,
    Medium = 1,
    High = 2,
}
