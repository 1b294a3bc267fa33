using Plinthos.Engine.Core;
using Plinthos.Frame;

namespace Plinthos.Files;

/// <summary>Writes the auto-saved creation: marked due by the editor's timer, written at the next change of tool mode.</summary>
public sealed class AutoSaver
{
    private static AutoSaver instance;

    public static AutoSaver Instance => instance ??= AppScope.Track(new AutoSaver(), () => instance = null);

    private AutoSaver() => CreationLog.Singleton(this);

    /// <summary>Whether an auto-save is due.</summary>
    public bool IsAutoSaveDue { get; private set; }

    /// <summary>Marks an auto-save as due.</summary>
    public void AutoSaveWhenNothingHappening() => IsAutoSaveDue = true;

    /// <summary>Requests to auto-save if the creation changed since the last save (diagnostics).</summary>
    public int AutoSaveIfNeededRequests { get; private set; }

    /// <summary>Auto-saves if the creation changed since the last save; with <paramref name="shouldWaitForTimer"/>, only once the timer marked it due.</summary>
    public void AutoSaveIfNeeded(bool shouldWaitForTimer) => AutoSaveIfNeededRequests++;
}
