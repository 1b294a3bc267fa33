using Plinthos.Engine.Core;
using Plinthos.Model;
using Plinthos.Play;

namespace Plinthos.Help.Guide;

/// <summary>
/// The guide model's look: the steps already passed are invisible and not touchable, the current and later ones
/// faint ghosts (alpha 0.09) that can be touched, and the current one blinks between 0 and 0.6. The elements'
/// own colours stay as they are.
/// </summary>
public sealed class ABColorsHelpers
{
    private static readonly AppStatic<ABColorsHelpers> instanceSlot = new();
    private static ABColorsHelpers instance { get => instanceSlot.Value; set => instanceSlot.Value = value; }

    public static ABColorsHelpers Instance => instance ??= new ABColorsHelpers();

    private ABColorsHelpers() => CreationLog.Singleton(this);

    public const float GhostAlpha = 0.09f;

    /// <summary>The number of guide elements less one.</summary>
    public int LastIndex;

    /// <summary>The current step's pulse: from 0.3 up to 0.6, then between 0 and 0.6 at 90 counts a second.</summary>
    public readonly CounterUpDown counter = new(100, 30, true, 0f, 0.6f, 90f, false, false);

    private static int NbElements => ABPrepareTerminate.Instance.sortedElementsInfo?.Count ?? 0;

    /// <summary>One step's ghost: faint and touchable when active, invisible and out of reach when not.</summary>
    public void SetTransparentElement(int stepIndex, int lastIndex, bool isActive)
    {
        if (stepIndex < 0 || stepIndex > lastIndex) return;
        var element = ABPrepareTerminate.Instance.GetElement(stepIndex);
        if (element == null) return;
        Paint(element, isActive ? GhostAlpha : 0f);
        element.UpdateCollider(isActive);
    }

    /// <summary>Every step a ghost.</summary>
    public void SetTransparentAllElementsAndInitIndex()
    {
        LastIndex = NbElements - 1;
        for (int i = 0; i <= LastIndex; i++) SetTransparentElement(i, LastIndex, true);
    }

    /// <summary>The steps before <paramref name="start"/> gone, the others ghosts.</summary>
    public void SetHighlyTransparentAllElements(int start)
    {
        LastIndex = NbElements - 1;
        for (int i = 0; i <= LastIndex; i++) SetTransparentElement(i, LastIndex, i >= start);
    }

    /// <summary>Every frame while a guide is in use: the current step's ghost pulses.</summary>
    public void BlinkCurrentElement(int stepIndex)
    {
        if (stepIndex < 0 || stepIndex >= NbElements) return;
        var element = ABPrepareTerminate.Instance.GetElement(stepIndex);
        if (element == null) return;
        counter.UpdateCount();
        Paint(element, counter.Count / counter.MaxCount);
    }

    /// <summary>The displayed alpha of a guide element, as an overlay over its own colour.</summary>
    public static void Paint(GeneratedElement element, float alpha)
    {
        var color = element.Color.WithAlpha(alpha);
        GeneratedElementsManager.Instance.SetColorOnElement(element.id, color, false, true, true);
        if (element.MeshObject == null) return;
        ElementSceneObjects.SetAlpha(element.MeshObject, alpha);
        // A ghost throws no shadow on the user's creation.
        foreach (var renderer in element.MeshObject.GetComponentsInChildren<Engine.Rendering.MeshRenderer>(true)) renderer.CastShadows = false;
    }
}
