namespace Plinthos.Files.Configuration;

/// <summary>Which call-to-rate question was asked last; stored by name.</summary>
public enum CallToRatingMessageType
{
    Undefined = 0,
    CallToRateMessage = 1,
    CallToRateMessage1 = 2,
    CallToRateMessage2 = 3,
    CallToRateMessage3 = 4,
}
