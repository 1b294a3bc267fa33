using System.Collections;
using Plinthos.Engine.Core;

namespace Plinthos.Core;

/// <summary>Frame-stepped waits on work that runs off the main thread.</summary>
public static class TaskWaits
{
    /// <summary>
    /// Waits, a frame at a time, until the task ends or <paramref name="timeoutSeconds"/> of the app's unscaled
    /// time have passed; the caller then looks at <see cref="Task.IsCompleted"/> to tell which.
    /// </summary>
    public static IEnumerator Until(Task task, float timeoutSeconds)
    {
        float waited = 0f;
        while (!task.IsCompleted && waited < timeoutSeconds)
        {
            yield return null;
            waited += Time.UnscaledDeltaTime;
        }
    }
}
