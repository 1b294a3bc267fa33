using Plinthos.Files.Configuration;

namespace Plinthos.Services;

/// <summary>What the call-to-rate answers report: how often the user was asked, the play time asked for, the last message shown.</summary>
public readonly record struct CallToRateFigures(int NbTimesAsked, int MinDurationPlayed, CallToRatingMessageType MessageType);
