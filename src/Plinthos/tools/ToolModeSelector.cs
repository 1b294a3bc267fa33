using Plinthos.Engine.Core;
using Plinthos.Frame;
using Plinthos.InputSystem;

namespace Plinthos.Tools;

/// <summary>Switches the current tool mode and refreshes the buttons and the mode picture.</summary>
public sealed class ToolModeSelector
{
    private static ToolModeSelector instance;

    public static ToolModeSelector Instance => instance ??= AppScope.Track(new ToolModeSelector(), () => instance = null);

    private ToolModeSelector() => CreationLog.Singleton(this);

    /// <summary>Switches the current tool mode; presses in the next 0.3 s are ignored unless told to skip keeping the interface available.</summary>
    public void SetToolType(ToolModeType mode, bool skipAddTimeToAllButtonsAndTitle, bool skipKeepAvailable, bool skipDisplayTitle, bool comeFromPreviousModeReactivate)
    {
        ToolModesManager.Instance.SetCurrentToolMode(mode);
        if (!skipKeepAvailable) ClickChecker.Instance.UpdateMinimumTimeToAct();
        ClickChecker.Instance.UpdateMode();
    }
}
