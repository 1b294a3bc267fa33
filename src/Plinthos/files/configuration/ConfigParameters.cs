namespace Plinthos.Files.Configuration;

/// <summary>Build-time configuration switches.</summary>
// Nothing reads this switch: the create tool never shows its aiming object. It stays as the documented switch.
public static class ConfigParameters
{
    /// <summary>Whether the create tool shows its aiming object; off in this build.</summary>
    public static readonly bool UseAimingObject = false;
}
