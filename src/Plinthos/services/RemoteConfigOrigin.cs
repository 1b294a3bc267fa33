namespace Plinthos.Services;

/// <summary>Where the values of a remote-configuration answer come from.</summary>
public enum RemoteConfigOrigin
{
    /// <summary>No value of the service: every key takes its local default.</summary>
    Default = 0,
    /// <summary>The values kept from an earlier fetch.</summary>
    Cached = 1,
    /// <summary>Fresh values of the service.</summary>
    Remote = 2,
    /// <summary>Anything else: the answer is ignored.</summary>
    Unknown = 3,
}
