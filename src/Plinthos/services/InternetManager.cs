using Plinthos.Engine.Core;

namespace Plinthos.Services;

/// <summary>
/// What the rest of the app asks about the network: the scene's connection check, found when the service
/// is created. Before the first check ends the internet counts as unavailable.
/// </summary>
public sealed class InternetManager
{
    private static readonly AppStatic<InternetManager> instanceSlot = new();
    private static InternetManager instance { get => instanceSlot.Value; set => instanceSlot.Value = value; }

    public static InternetManager Instance => instance ??= new InternetManager();

    /// <summary>The scene's connection check; null when the scene has none.</summary>
    public InternetHelpers InternetHelpers { get; private set; }

    private InternetManager()
    {
        CreationLog.Singleton(this);
        InternetHelpers = Engine.Scene.SceneGraph.Current?.FindObjectsOfType<InternetHelpers>(true).FirstOrDefault();
    }

    /// <summary>The result of the last check; false when there is no check in the scene or none has ended yet.</summary>
    public static bool IsInternetAvailable() => Instance.InternetHelpers?.InternetIsAvailable ?? false;

    /// <summary>Takes a check's result as if one had just ended (tests decide the network this way).</summary>
    internal void ReportCheck(bool reachable) => InternetHelpers?.ReportResult(reachable);
}
