using Plinthos.Tools;

namespace Plinthos.CameraControl;

/// <summary>The camera mode group: its modes, and the camera mode used last, which the step rotations follow.</summary>
public sealed class NavigationGroupModeButtonsHandler
{
    /// <summary>The camera modes of the group.</summary>
    public static readonly IReadOnlyList<ToolModeType> CameraModes = new[]
    {
        ToolModeType.AroundTargetNavigation, ToolModeType.CameraRotationView, ToolModeType.CameraStrafe,
    };

    public NavigationGroupModeButtonsHandler() => LastMode = ToolModeType.CameraRotationView;

    /// <summary>The parent button of the group's modes.</summary>
    public string ParentButtonName => Finder.NoButton;

    /// <summary>The camera mode used last in the group.</summary>
    public ToolModeType LastMode { get; set; }

    /// <summary>Records the mode just activated as the group's last mode.</summary>
    public void AssignCurrentModeToLastMode(ToolModeType mode) => LastMode = mode;

    /// <summary>The group always shows its own parent button.</summary>
    public List<string> GetButtonsAllwaysDisplayedInThisGroup() => new() { ParentButtonName };
}
