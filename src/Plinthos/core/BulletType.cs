namespace Plinthos.Core;

/// <summary>What a thrown object stands for.</summary>
public enum BulletType
{
    Undefined = 0,
    Delete = 1,
    Paint = 2,
    Instantiate = 3,
}
