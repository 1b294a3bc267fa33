namespace Plinthos.Services;

/// <summary>From where the reference pictures of an image search show the subject.</summary>
public enum SearchType
{
    Any = 0,
    Front = 1,
    Side = 2,
    FromLeft = 3,
    FromRight = 4,
    FromBack = 5,
    FromAbove = 6,
    FromBellow = 7,
}
