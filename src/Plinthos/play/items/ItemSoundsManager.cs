using Plinthos.Engine.Audio;
using Plinthos.Engine.Core;
using Plinthos.Model;
using Plinthos.UI.Sounds;

namespace Plinthos.Play;

/// <summary>
/// The footsteps of one item: a positional player on the model's first upper leg, made at the first step; the
/// steps alternate between the clip's own pitch and a lower one. A model without legs makes no sound.
/// </summary>
public sealed class ItemSoundsManager
{
    /// <summary>Metres beyond which a step is no longer heard.</summary>
    public const float MaxDistance = 8f;
    /// <summary>A step plays at this share of the effects' volume.</summary>
    public const float VolumeCoeff = 0.35f;
    public const float AlternatePitch = 0.8f;

    private static readonly AppStatic<bool> warningSent = new(false);

    private readonly Item item;
    private GeneratedElement topElement;
    private GeneratedElement firstLeg;
    private AudioSource audioSource;
    private AudioClip stepClip;
    private bool alternating;

    public ItemSoundsManager(Item item) => this.item = item;

    /// <summary>The player, once a step has made it.</summary>
    public AudioSource AudioSource => audioSource;

    /// <summary>One footstep, or nothing when the model is gone or has no legs.</summary>
    public void PlayStep()
    {
        topElement = item.TopElement;
        if (topElement == null) return;
        // The player goes with its pivot when the pivot is parked for another element.
        if ((audioSource == null || audioSource.IsDestroyed) && !CreateAudioSource()) return;
        audioSource.Pitch = alternating ? AlternatePitch : 1f;
        alternating = !alternating;
        audioSource.Volume = SoundsController.Instance.GetUsedVolume(SoundType3D.Step) * VolumeCoeff;
        if (!Constants.SoundActivated) return;
        if (audioSource.GameObject.ActiveInHierarchy)
        {
            audioSource.PlayOneShot(stepClip);
            return;
        }
        if (!warningSent.Value) Log.Warning("disabled audio on " + topElement.Id);
        warningSent.Value = true;
    }

    private bool CreateAudioSource()
    {
        firstLeg = Menus.CategoriesManager.Instance.GetLegs(topElement).FirstOrDefault();
        if (firstLeg?.PivotObject == null) return false;
        stepClip = SoundsController.Instance.GetClip(SoundType3D.Step);
        audioSource = firstLeg.PivotObject.AddComponent<AudioSource>();
        audioSource.SpatialBlend = 1f;
        audioSource.MaxDistance = MaxDistance;
        audioSource.Clip = stepClip;
        return true;
    }
}
