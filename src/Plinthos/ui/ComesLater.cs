using Plinthos.Engine.Core;

namespace Plinthos.UI;

/// <summary>
/// The one log line of an operation whose owner is not built yet: "Owner.Member: comes later", once per app,
/// so that a button keeps reaching the class that will own its action without flooding the log.
/// </summary>
public static class ComesLater
{
    private static readonly HashSet<string> said = new();
    private static bool resetRegistered;

    /// <summary>Logs "<paramref name="ownerMember"/>: comes later" the first time it is asked in this app.</summary>
    public static void Say(string ownerMember)
    {
        if (!resetRegistered)
        {
            resetRegistered = true;
            AppScope.OnReset(() => { said.Clear(); resetRegistered = false; });
        }
        if (said.Add(ownerMember)) Log.Info(ownerMember + ": comes later");
    }

    /// <summary>Whether the line of that operation was logged in this app.</summary>
    public static bool WasSaid(string ownerMember) => said.Contains(ownerMember);
}
