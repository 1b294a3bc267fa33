namespace Plinthos.UI;

/// <summary>The play modes: normal use, recording a help animation, replaying one.</summary>
public enum ModeEnum
{
    Run = 0,
    Record = 1,
    Replay = 2,
}
