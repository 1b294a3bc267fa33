namespace Plinthos.Frame.Sounds;

/// <summary>Gives the effects volume in percent.</summary>
public interface IVolumeGetter
{
    float GetVolume();
}
