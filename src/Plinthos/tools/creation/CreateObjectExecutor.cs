using System.Numerics;
using Plinthos.CameraControl;
using Plinthos.Engine.Core;
using Plinthos.InputSystem;
using Plinthos.UI;

namespace Plinthos.Tools.Creation;

/// <summary>A tap in create mode: moves the targeted point (and the view target) there; nothing is created.</summary>
public sealed class CreateObjectExecutor : IVector2Executor
{
    /// <summary>Distance in front of the camera of the view target when nothing is under the tap.</summary>
    public const float distance = 2.5f;

    private static readonly AppStatic<bool> ready = new(true);

    public static bool readyToCreate { get => ready.Value; private set => ready.Value = value; }

    public void Execute(Vector2 click2D)
    {
        NavigationSwitcher.Instance.SetFirstSecondsDone();
        InGameUIHandler.Instance.HideModesButtons();
        if (!EditorState.IsLessonPlaying) LessonEvents.Recorder.RecordUpdateCreationTargetPosition(click2D);
        UpdateCreationTargetPosition(click2D);
        readyToCreate = false;
    }

    public static void UpdateCreationTargetPosition(Vector2 click2D)
    {
        CreateModeTransparentElementManager.Instance.UpdateTargetPosition(click2D);
        if (!TouchedObjectHelper.GetBestPositionTouchedOrElementPositionOrInFrontOfTheCamera(click2D, distance, out var worldPoint)) return;
        TargetManager.Instance.SetTargetPosition(worldPoint);
        TargetManager.Instance.UpdateTargetCenter3DUISize();
    }

    public static void Release() => readyToCreate = true;
}
