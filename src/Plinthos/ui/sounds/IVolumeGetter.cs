namespace Plinthos.UI.Sounds;

/// <summary>Gives the effects volume in percent.</summary>
public interface IVolumeGetter
{
    float GetVolume();
}
