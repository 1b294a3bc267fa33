using System.Collections;
using System.Numerics;
using Plinthos.Engine.Core;
using Plinthos.Engine.Scene;
using Plinthos.Model;
using Plinthos.UI;
using Plinthos.UI.Sounds;
using Plinthos.CameraControl;

namespace Plinthos.Tools.Duplicate;

/// <summary>
/// Bounces the selected elements up and back down once after a duplication, about 0.8 s, with the 3D handles
/// hidden; taps and touches are ignored while it runs.
/// </summary>
public sealed class ElementDuplicatedAnimationMB : Behaviour
{
    /// <summary>Name of the scene object that carries the component when the scene has none.</summary>
    public const string ObjectName = "ElementDuplicatedAnimation";

    /// <summary>Seconds of each half of the bounce.</summary>
    public const float HalfDurationSeconds = 0.4f;

    // Used when a frame reports no usable duration, so the bounce still ends.
    private const float FallbackFrameSeconds = 1f / 30f;

    private static readonly AppStatic<bool> isAnimating = new(false);

    // The bounced objects and where each stood: the bounce ends by putting them back there exactly, since a rise
    // and a fall of the same steps in floats do not always come back to the same bits.
    private List<(GameObject Pivot, Vector3 Stood)> bouncing;

    /// <summary>Rise of the elements per frame, in world units.</summary>
    public float amount = 0.1f;

    /// <summary>True while the bounce runs.</summary>
    public static bool IsAnimating { get => isAnimating.Value; set => isAnimating.Value = value; }

    /// <summary>The scene's component, made on first need.</summary>
    public static ElementDuplicatedAnimationMB Current
    {
        get
        {
            var scene = SceneGraph.Current;
            if (scene == null) return null;
            var found = scene.FindObjectsOfType<ElementDuplicatedAnimationMB>(true).FirstOrDefault();
            return found ?? new GameObject(ObjectName, scene).AddComponent<ElementDuplicatedAnimationMB>();
        }
    }

    /// <summary>Starts the bounce, unless the editor screen is off (a help animation playing then ends).</summary>
    public void InitElementDuplicatedAnimation()
    {
        if (IfGameSceneIsOffThenTerminateAnimation()) return;
        TerminateDuplicateAnimationDirectly();
        StartRoutine(ElementDuplicatedAnimation());
    }

    /// <summary>
    /// Stops at once. The elements go back to their rest height, since their stored places were never
    /// changed by the bounce, and input is let through again rather than staying blocked.
    /// </summary>
    public void TerminateDuplicateAnimationDirectly()
    {
        StopAllRoutines();
        PutBack();
        if (IsAnimating) ShowButtonsAndUnblockOtherActions();
    }

    private void PutBack()
    {
        if (bouncing != null)
            foreach (var (pivot, stood) in bouncing)
                if (pivot != null && !pivot.IsDestroyed) pivot.Transform.Position = stood;
        bouncing = null;
    }

    /// <summary>Shows the 3D handles again (when something is selected) and lets input through.</summary>
    public void ShowButtonsAndUnblockOtherActions()
    {
        Buttons3DVisibilitySetter.Instance.Update3DButtonsVisibility(true);
        IsAnimating = false;
    }

    private IEnumerator ElementDuplicatedAnimation()
    {
        IsAnimating = true;
        Buttons3DVisibilitySetter.Instance.Buttons3D_UiVisibility(false);
        SoundsController.Instance.PlayShootSound(3);
        var elements = SelectedElements.Instance.GetActiveSelectedElements();
        bouncing = new List<(GameObject, Vector3)>(elements.Count);
        foreach (var element in elements)
            if (element.PivotObject is { IsDestroyed: false } pivot) bouncing.Add((pivot, pivot.Transform.Position));
        float dt = Time.DeltaTime;
        if (!(dt > 0f) || float.IsInfinity(dt)) dt = FallbackFrameSeconds;
        int frames = Math.Max(1, (int)(HalfDurationSeconds / dt));
        var up = new Vector3(0f, amount, 0f);
        for (int i = 0; i < frames; i++)
        {
            Move(elements, up);
            yield return null;
        }
        for (int i = 0; i < frames; i++)
        {
            Move(elements, -up);
            yield return null;
        }
        PutBack();
        SoundsController.Instance.PlayCreateSound();
        ShowButtonsAndUnblockOtherActions();
    }

    private static void Move(List<GeneratedElement> elements, Vector3 offset)
    {
        foreach (var element in elements)
        {
            var pivot = element.PivotObject;
            if (pivot == null || pivot.IsDestroyed) continue;
            pivot.Transform.Position += offset;
        }
    }

    private static bool IfGameSceneIsOffThenTerminateAnimation()
    {
        var editor = GetObjectHelper.Instance.inGameManagerMB?.GameSceneGO;
        if (editor == null || editor.ActiveInHierarchy) return false;
        if (EditorState.IsLessonPlaying) LessonEvents.EndLesson?.Invoke();
        return true;
    }
}
