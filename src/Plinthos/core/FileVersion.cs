namespace Plinthos.Core;

/// <summary>
/// The versions of the creation file, oldest first. Files without a data version are dated by their last
/// write time; a data version of 2, 3 and 4 reads as <see cref="V00006"/>, <see cref="V00007"/> and
/// <see cref="V00008"/>; <see cref="V00009"/> means "no upgrade to make".
/// </summary>
public enum FileVersion
{
    V00000 = 0,
    V00001 = 1,
    V00002 = 2,
    V00003 = 3,
    V00004 = 4,
    V00005 = 5,
    V00006 = 6,
    V00007 = 7,
    V00008 = 8,
    V00009 = 9,
}
