namespace Plinthos.Tools.Creation;

/// <summary>Where an analysed screen point lies relative to the aimed point; placement uses only the centre.</summary>
public enum AnalyzedPointType
{
    Undefined = 0,
    Center = 1,
    Left = 2,
    Right = 3,
    Top = 4,
    Bottom = 5,
}
