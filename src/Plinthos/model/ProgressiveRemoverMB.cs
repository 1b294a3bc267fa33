using System.Collections;
using Plinthos.Engine.Core;
using Plinthos.Engine.Loop;
using Plinthos.Engine.Physics;
using Plinthos.Engine.Scene;

namespace Plinthos.Model;

/// <summary>
/// Sits on the pivot object of a deleted element and fades its mesh out over <see cref="initialTimeLeft"/>
/// seconds, then switches both objects off. The element's stored colour is never touched: only the drawn
/// alpha falls, and the drawn colour is put back once the objects are off, so a later restore shows the
/// element as it was.
/// </summary>
public sealed class ProgressiveRemoverMB : Behaviour
{
    /// <summary>Seconds of the fade.</summary>
    public const float initialTimeLeft = 1.8f;

    private Routine fade;
    private GeneratedElement fadedElement;

    /// <summary>
    /// Fades the element out and then switches its objects off; false when no fade started (unknown id, or
    /// its pivot missing or not shown), so that the caller switches the objects off itself.
    /// </summary>
    public static bool DeleteProgressively(int elementId)
    {
        var store = GeneratedElementsManager.Instance;
        if (!store.ExistElement(elementId, false, false))
        {
            Log.Warning("Element " + elementId + " does not exist");
            return false;
        }
        var element = store.GetElement(elementId, false);
        if (element?.PivotObject == null || element.PivotObject.IsDestroyed) return false;
        var remover = element.PivotObject.GetComponent<ProgressiveRemoverMB>() ?? element.PivotObject.AddComponent<ProgressiveRemoverMB>();
        return remover.DeleteElementProgressively(element);
    }

    /// <summary>True while a fade runs on this pivot.</summary>
    public bool IsFading => fade != null && !fade.IsDone;

    /// <summary>Starts the fade when the element's pivot is shown in the scene; false (and nothing done) otherwise.</summary>
    public bool DeleteElementProgressively(GeneratedElement element)
    {
        if (element?.PivotObject == null || !element.PivotObject.ActiveInHierarchy) return false;
        if (IsFading) StopRoutine(fade);
        fadedElement = element;
        fade = StartRoutine(DeleteElementProgressivelyInner(element));
        return true;
    }

    /// <summary>Stops a running fade and switches the element's objects off at once.</summary>
    public void StopProgressiveDeleteAnimation(GeneratedElement element)
    {
        if (!IsFading) return;
        StopRoutine(fade);
        fade = null;
        SwitchOff(element ?? fadedElement);
        fadedElement = null;
    }

    private IEnumerator DeleteElementProgressivelyInner(GeneratedElement element)
    {
        if (element == null)
        {
            Log.Error("Unexpected null element");
            yield break;
        }
        float startAlpha = element.Color.A;
        float timeLeft = initialTimeLeft;
        while (true)
        {
            // Restored by a path that did not stop the fade: the element stays as the restore left it.
            if (!element.isRemoved && !element.isGettingRemoved)
            {
                RestoreDrawnColor(element);
                yield break;
            }
            if (timeLeft <= 0f) break;
            timeLeft -= Time.DeltaTime;
            if (element.PrefabType != PrefabType.Invisible && element.MeshObject != null)
                ElementSceneObjects.SetAlpha(element.MeshObject, startAlpha * MathF.Max(0f, timeLeft) / initialTimeLeft);
            yield return null;
        }
        fade = null;
        fadedElement = null;
        SwitchOff(element);
    }

    private static void SwitchOff(GeneratedElement element)
    {
        if (element == null) return;
        if (element.PivotObject != null && !element.PivotObject.IsDestroyed)
        {
            element.PivotObject.GetComponent<Rigidbody>()?.ResetInertiaTensor();
            element.PivotObject.SetActive(false);
        }
        if (element.MeshObject != null && !element.MeshObject.IsDestroyed)
        {
            RestoreDrawnColor(element);
            element.MeshObject.SetActive(false);
        }
    }

    private static void RestoreDrawnColor(GeneratedElement element)
    {
        if (element.PrefabType != PrefabType.Invisible && element.MeshObject != null) ElementSceneObjects.SetColor(element.MeshObject, element.Color);
    }
}
