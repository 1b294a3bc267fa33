namespace Plinthos.Files.Configuration;

/// <summary>Build-time configuration switches.</summary>
public static class ConfigParameters
{
    /// <summary>Whether the create tool shows its aiming object; off in this build.</summary>
    public static readonly bool UseAimingObject = false;
}
