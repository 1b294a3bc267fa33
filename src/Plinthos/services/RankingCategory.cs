namespace Plinthos.Services;

/// <summary>Where a contest entry was submitted.</summary>
public enum RankingCategory
{
    Undefined = 0,
    Instagram = 1,
    Discord = 2,
    ByEmail = 3,
}
