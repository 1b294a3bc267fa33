namespace Plinthos.Frame;

/// <summary>The names of the editor component's timers and routines, and the auto-save's period.</summary>
public static class EditorTimers
{
    /// <summary>The repeating one-second timer: the energy step, the play-time counter and breeding.</summary>
    public const string EverySeconds = "EverySeconds";
    /// <summary>The repeating timer that marks an auto-save as due.</summary>
    public const string AutoSave = "AutoSaveWhenNothingHappening";
    /// <summary>Seconds before the first auto-save mark, and between two.</summary>
    public const float AutoSavePeriod = 60f;
    /// <summary>The delayed update of the navigation-drag hint.</summary>
    public const string UpdateNavigationDragInfo = "UpdateNavigationDragInfo";
    /// <summary>The routine that fills the energy bar after a refill.</summary>
    public const string LerpEnergy = "LerpEnergyIncrease";
}
