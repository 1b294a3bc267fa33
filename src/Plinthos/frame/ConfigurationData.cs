namespace Plinthos.Frame;

/// <summary>The live user configuration: editor parameters, energy, language, notifications and consent, kept in the configuration file.</summary>
public class ConfigurationData
{
}
