using Plinthos.CameraControl;

namespace Plinthos.InputSystem;

/// <summary>The editor component whose live tuning values the navigation actions read.</summary>
internal static class NavigationTuning
{
    public static IEditorScreen Values => GetObjectHelper.Instance.inGameManagerMB;
}
