/*
 * Keeps one current mode object, which carries out held-button steps, beside the enum value that
 * the mode queries compare; SetMode changes both together.
 */
using Plinthos.Engine.Core;

namespace Plinthos.UI;

/// <summary>Holds the play mode in force (run, record, replay), to which every tap and held button goes.</summary>
public sealed class PlayModeManager
{
    private static readonly AppStatic<PlayModeManager> instanceSlot = new();
    private static PlayModeManager instance { get => instanceSlot.Value; set => instanceSlot.Value = value; }

    public static PlayModeManager Instance => instance ??= new PlayModeManager();

    private PlayModeManager() => CreationLog.Singleton(this);

    private ModeEnum mode = ModeEnum.Run;
    private ICurrentMode currentMode;

    /// <summary>
    /// The first read falls back to RunMode, matching the initial Run value of mode. Assigning here
    /// swaps only the object; Mode and the IsMode tests change through SetMode alone.
    /// </summary>
    public ICurrentMode CurrentMode { get => currentMode ??= RunMode.Instance; set => currentMode = value; }

    public ModeEnum Mode => mode;

    public void SetMode(ModeEnum newMode)
    {
        switch (newMode)
        {
            case ModeEnum.Run: CurrentMode = RunMode.Instance; break;
            case ModeEnum.Record: CurrentMode = RecorderMode.Instance; break;
            case ModeEnum.Replay: CurrentMode = ReplayMode.Instance; break;
            default: throw new InvalidOperationException(newMode + " not defined");
        }
        // Stored last, so an undefined value, which throws above, leaves both the mode object and
        // the enum as they were.
        mode = newMode;
    }

    public bool IsModeRun() => mode == ModeEnum.Run;
    public bool IsModeReplay() => mode == ModeEnum.Replay;
    public bool IsModeRecord() => mode == ModeEnum.Record;

    /// <summary>One step of a held button.</summary>
    public void SetPressButton(ButtonId buttonId) => CurrentMode.ExecutePressButtonAction(buttonId);
}
