namespace Plinthos.UI.Localization;

/// <summary>Work that must run again after the interface language changed.</summary>
public interface IInitializer
{
    void Init();
}
