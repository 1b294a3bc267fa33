/*
 * Turns leaderboard actions into named events, all passed through Send to CustomEventSender with 1
 * as the second argument. The one instance is made on the first read of Instance and kept in an
 * AppStatic slot.
 */
using Plinthos.Engine.Core;

namespace Plinthos.Services;

/// <summary>The contest leaderboard screen's events.</summary>
public sealed class LearderBoardCustomEventSender
{
    private static readonly AppStatic<LearderBoardCustomEventSender> instanceSlot = new();
    private static LearderBoardCustomEventSender instance { get => instanceSlot.Value; set => instanceSlot.Value = value; }

    public static LearderBoardCustomEventSender Instance => instance ??= new LearderBoardCustomEventSender();

    private LearderBoardCustomEventSender() => CreationLog.Singleton(this);

    /// <summary>
    /// The single way out to CustomEventSender, so a change here affects every event of the class.
    /// </summary>
    private static void Send(string name) => CustomEventSender.Instance.Send(name, 1);

    public void SendAccessLeaderboardScene() => Send("LeaderBSceneAccessed");
    public void SendAccessLeaderboardInstructions() => Send("LeaderBSceneInstructions");
    public void SendAccessLeaderboardDiscord() => Send("LeaderBSceneDiscord");
    public void SendAccessLeaderboardEmail() => Send("LeaderBSceneEmail");
    public void SendAccessInstaSubmittedPictures() => Send("LeaderBInsta");
    public void SendAccessInstaBestPictures() => Send("LeaderBInstaBest");
    public void SendAccessDiscordSubmittedPictures() => Send("LeaderBDiscord");
    public void SendAccessDiscordBestPictures() => Send("LeaderBDiscordBest");

    /// <summary>All results (rank −1) or the best pictures of one rank.</summary>
    public void SendCustomEventInsta(int rank) => Send(rank == -1 ? "LeaderBInsta" : "LeaderBInstaBest");

    /// <summary>
    /// Only -1, the scene's AllResultId, picks the first name. Ranks 1 and 5 both give
    /// "LeaderBDiscordBest", so the rank itself is not reported.
    /// </summary>
    public void SendCustomEventDiscord(int rank) => Send(rank == -1 ? "LeaderBDiscord" : "LeaderBDiscordBest");
}
