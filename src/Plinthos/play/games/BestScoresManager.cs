using Plinthos.Engine.Core;
using Plinthos.Engine.Device;

namespace Plinthos.Play;

/// <summary>The shooter's best score, kept in the key-value store across runs.</summary>
public sealed class BestScoresManager
{
    public const string BestScoreShooterKey = "BSS";

    private static readonly AppStatic<BestScoresManager> instanceSlot = new();
    private static BestScoresManager instance { get => instanceSlot.Value; set => instanceSlot.Value = value; }

    public static BestScoresManager Instance => instance ??= new BestScoresManager();

    private BestScoresManager()
    {
        CreationLog.Singleton(this);
        InitBestScore();
    }

    public int BestScore { get; private set; }

    public void InitBestScore() => BestScore = KeyValueStore.Instance.GetInt(BestScoreShooterKey, 0);

    /// <summary>The best score after this one: written only when the new score beats it.</summary>
    public int NewScore(int score)
    {
        if (BestScore >= score) return BestScore;
        BestScore = score;
        KeyValueStore.Instance.SetInt(BestScoreShooterKey, score);
        KeyValueStore.Instance.Save();
        return BestScore;
    }
}
