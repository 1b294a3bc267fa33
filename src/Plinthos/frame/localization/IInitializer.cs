namespace Plinthos.Frame.Localization;

/// <summary>Work that must run again after the interface language changed.</summary>
public interface IInitializer
{
    void Init();
}
