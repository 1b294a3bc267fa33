namespace Plinthos.Tools;

/// <summary>The main kind of a tool-mode type.</summary>
public enum MainType
{
    Create = 0,
    SelectUpdate = 1,
    Camera = 2,
    Other = 3,
}
