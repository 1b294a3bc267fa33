namespace Plinthos.Files.Configuration;

/// <summary>The come-back notification settings. The members are in file order.</summary>
public sealed class NotificationData
{
    public DateTime LastModificationDate;
    public NotificationFrequency FrequencyType;
    public bool FrequencyIsDefined;

    /// <summary>A new record with the same three values.</summary>
    public NotificationData Clone() => new()
    {
        LastModificationDate = LastModificationDate,
        FrequencyType = FrequencyType,
        FrequencyIsDefined = FrequencyIsDefined,
    };
}
