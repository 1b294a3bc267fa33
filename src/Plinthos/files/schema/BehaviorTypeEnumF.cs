namespace Plinthos.Files.Schema;

/// <summary>A play item's behaviour, one signed byte.</summary>
public enum BehaviorTypeEnumF : sbyte
{
    Undefined = 0,
    AutoFollowingSchedule = 1,
}
