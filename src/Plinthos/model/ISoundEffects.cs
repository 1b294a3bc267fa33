using System.Numerics;

namespace Plinthos.Model;

/// <summary>The sound effects the lower layers play; each is silent while the history undoes or redoes.</summary>
public interface ISoundEffects
{
    void PlaySound(SoundType3D soundType);

    /// <summary>A sound at a point of the world, its pitch varied by the factor.</summary>
    void PlaySound(SoundType3D soundType, Vector3 position, float pitchVariation);

    void PlayClickSound();

    void PlayCreateSound();

    void PlayReplaceSound();

    /// <summary>A move of the element, its pitch rising with the length of the move.</summary>
    void PlayMoveElementSound(object element, Vector3 translationVector);

    /// <summary>A move of the element's rotation centre, its pitch rising with the distance.</summary>
    void PlayRotationCenterUpdateSound(object element, Vector3 rotationCenter);

    /// <summary>A turn, its pitch rising with the angle in degrees.</summary>
    void PlayRotationSound(float angle);

    /// <summary>A resize, its pitch rising with the new size.</summary>
    void PlayResizeSound(object element, Vector3 newSize);
}
