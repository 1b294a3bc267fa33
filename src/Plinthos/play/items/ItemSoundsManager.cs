using Plinthos.Engine.Audio;
using Plinthos.Engine.Core;
using Plinthos.Engine.Scene;
using Plinthos.Menus;
using Plinthos.UI.Sounds;

namespace Plinthos.Play;

/// <summary>
/// The footsteps of one item: heard from its first upper leg, fading out over a few metres, alternating between
/// two pitches so that a walk does not sound like one foot.
/// </summary>
public sealed class ItemSoundsManager
{
    /// <summary>Beyond this distance from the listener a step is not heard, metres.</summary>
    public const float StepMaxDistance = 8f;
    /// <summary>A step is quieter than the editor's effects.</summary>
    public const float StepVolumeCoeff = 0.35f;
    public const float AlternatePitch = 0.8f;

    private static readonly AppStatic<bool> disabledWarningSent = new(false);

    private readonly Item item;
    private AudioSource emitter;
    private bool _alternating;

    public ItemSoundsManager(Item item) => this.item = item;

    /// <summary>The emitter, once a step was heard (for the tests and the window).</summary>
    public AudioSource Emitter => emitter;

    /// <summary>One footstep of the item; nothing for a model without upper legs.</summary>
    public void PlayStep()
    {
        var top = item.TopElement;
        if (top == null) return;
        var sounds = SceneGraph.Current?.FindActive(FieldNames.AudioSources)?.GetComponent<AudioSources>();
        if (emitter == null || emitter.IsDestroyed)
        {
            var leg = CategoriesManager.Instance.GetLegs(top).FirstOrDefault();
            if (leg?.PivotObject == null) return;
            emitter = leg.PivotObject.AddComponent<AudioSource>();
            emitter.SpatialBlend = 1f;
            emitter.MinDistance = 0f;
            emitter.MaxDistance = StepMaxDistance;
            emitter.Clip = sounds?.GetClip(SoundType3D.Step);
        }
        bool wasSet = _alternating;
        _alternating = !_alternating;
        emitter.Pitch = wasSet ? AlternatePitch : 1f;
        var entry = sounds?.GetSoundWithData(SoundType3D.Step);
        emitter.Volume = (entry == null ? 0f : sounds.ComputeUsedVolume(entry)) * StepVolumeCoeff;
        if (emitter.GameObject is { ActiveInHierarchy: true } && Constants.SoundActivated)
        {
            emitter.PlayOneShot(emitter.Clip);
            return;
        }
        if (!disabledWarningSent.Value) Log.Warning("disabled audio on " + item.Id);
        disabledWarningSent.Value = true;
    }
}
