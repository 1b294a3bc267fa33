using System.Numerics;
using Plinthos.Engine.Core;
using Plinthos.Engine.Scene;

namespace Plinthos.UI.Sounds;

/// <summary>One operation per sound effect; every request goes to the scene's audio sources. Silent while the history undoes or redoes.</summary>
public sealed class SoundsController
{
    private static readonly AppStatic<SoundsController> instanceSlot = new();
    private static SoundsController instance { get => instanceSlot.Value; set => instanceSlot.Value = value; }

    public static SoundsController Instance => instance ??= new SoundsController();

    private readonly AudioSources audioSources;
    private IInGameMenu inGameMenu;

    // The menu lives on the editor screen, which is usually hidden when the sounds are first used, so it is
    // looked up among inactive objects too, and again later if the scene did not hold it yet.
    private IInGameMenu Menu => inGameMenu ??= SceneGraph.Current?.FindObjectsOfType<IInGameMenu>(true).FirstOrDefault();

    public float MoveSoundFrequencyCoeff = 1f;
    public float AngleSoundFrequencyCoeff = 0.25f;
    public float SizeSoundFrequencyCoeff = 1f;

    private SoundsController()
    {
        CreationLog.Singleton(this);
        audioSources = SceneGraph.Current?.FindActive(FieldNames.AudioSources)?.GetComponent<AudioSources>();
    }

    public void PlaySound(SoundType3D soundType) => Play(soundType, 1f);

    public void PlaySound(SoundType3D soundType, Vector3 position, float pitchVariation) => Play(soundType, pitchVariation);

    private void Play(SoundType3D soundType, float pitchFactor)
    {
        if (Commands.CommandsManager.Instance.IsUndoingOrRedoing || soundType == SoundType3D.NoSound || !Constants.SoundActivated) return;
        audioSources?.Play(soundType, pitchFactor);
    }

    /// <summary>The clip of a sound effect, or null when the scene has no sounds.</summary>
    public Engine.Audio.AudioClip GetClip(SoundType3D soundType) => audioSources?.GetClip(soundType);

    /// <summary>The volume a sound effect plays at now (the effects volume and the entry's own), 0 without sounds.</summary>
    public float GetUsedVolume(SoundType3D soundType)
    {
        var entry = audioSources?.GetSoundWithData(soundType);
        return entry == null ? 0f : audioSources.ComputeUsedVolume(entry);
    }

    public void PlayClickSound() => PlaySound(SoundType3D.SelectTool);
    public void PlayCreateSound() => PlaySound(SoundType3D.Instantiation);
    public void PlayImportSound() => PlaySound(SoundType3D.Instantiation);
    public void PlayReplaceSound() => PlaySound(SoundType3D.Instantiation);
    public void PlayDestroyedSound(Vector3 worldPosition) => PlaySound(SoundType3D.Delete);
    public void PlayColorSound() => PlaySound(SoundType3D.Color);
    public void PlaySwitchSound() => PlaySound(SoundType3D.ResizeSwitch);
    public void PlayParentChangedSound() => PlaySound(SoundType3D.ChangeParent);
    public void PlayParentResetSound() => PlaySound(SoundType3D.ResetParent);
    public void PlayDragSound() => PlaySound(SoundType3D.DragPosition);
    public void PlayDailyRewardSound() => PlaySound(SoundType3D.DailyReward);
    public void PlayCreationSavedSound() => PlaySound(SoundType3D.CreationSaved);
    public void PlayCreationLoadedSound() => PlaySound(SoundType3D.CreationLoaded);
    public void PlayABitOfEnergyRefillSound() => PlaySound(SoundType3D.PlayABitOfEnergyRefill);
    public void PlayEnergyRefillSound() => PlaySound(SoundType3D.EnergyRefill);
    public void PlayEnergyRefillToMaxSound() => PlaySound(SoundType3D.EnergyRefillToMax);
    public void PlayEnergyOutOfEnergySound() => PlaySound(SoundType3D.EnergyOutOfEnergy);
    public void PlayEnergyToolSoundWithoutEnergy() => PlaySound(SoundType3D.EnergyToolSoundWithoutEnergy);

    /// <summary>The shot's sound by bullet type: 1 delete, 2 paint, 3 instantiate.</summary>
    public void PlayShootSound(int bulletType)
    {
        var sound = bulletType switch
        {
            1 => SoundType3D.ShootBullet,
            2 => SoundType3D.ShootPaintBall,
            3 => SoundType3D.ThrowElement,
            _ => throw new NotImplementedException("Not implemented for " + bulletType),
        };
        PlaySound(sound);
    }

    public void PlayMoveElementSound(object element, Vector3 translationVector) =>
        Play(SoundType3D.DragPosition, MathF.Sqrt(translationVector.Length()) * MoveSoundFrequencyCoeff);

    public void PlayRotationCenterUpdateSound(object element, Vector3 rotationCenter) =>
        Play(SoundType3D.DragPosition, MathF.Sqrt(rotationCenter.Length()) * MoveSoundFrequencyCoeff);

    public void PlayRotationSound(float angle) => Play(SoundType3D.DragAngle, MathF.Sqrt(MathF.Abs(angle)) * AngleSoundFrequencyCoeff);

    public void PlayResizeSound(object element, Vector3 newSize) => Play(SoundType3D.DragSize, MathF.Sqrt(newSize.Length()) * SizeSoundFrequencyCoeff);

    // ---- volume and quality as stored in the configuration (0 there means "never set")

    /// <summary>The effects volume to store: 0 is stored as -1.</summary>
    public int GetVolumeToSaveInConfig()
    {
        int volume = Menu?.GetVolume() ?? Constants.DefaultFxSoundVolume;
        return volume == 0 ? -1 : volume;
    }

    /// <summary>The stored volume read back: -1 is 0, 0 (never set) is the default.</summary>
    public static int GetVolume(int parametersDataFXSoundVolume) =>
        parametersDataFXSoundVolume == -1 ? 0 : parametersDataFXSoundVolume == 0 ? Constants.DefaultFxSoundVolume : parametersDataFXSoundVolume;

    /// <summary>Sets the menu's slider to the stored volume without playing a sound.</summary>
    public void LoadVolume(int parametersDataFXSoundVolume) => Menu?.InitVolume(GetVolume(parametersDataFXSoundVolume));

    /// <summary>The settings screen's quality to store: 0 (low) is stored as -1.</summary>
    public static int GetQualityToSave(int quality) => quality == 0 ? -1 : quality;

    /// <summary>The stored quality read back: -1 is 0 (low), 0 (never set) is the default.</summary>
    public static int GetQuality(int parametersDataQuality) =>
        parametersDataQuality == -1 ? 0 : parametersDataQuality == 0 ? Constants.DefaultQuality : parametersDataQuality;
}
