using Plinthos.Engine.Rendering;
using Plinthos.Engine.Scene;

namespace Plinthos.Engine.UI;

/// <summary>
/// A frame drawn just outside the image of its object, following its rounded corners: the mark of a chosen
/// button or tile. Switched on and off with <see cref="Behaviour.Enabled"/>; an inactive object shows none.
/// </summary>
public sealed class Outline : Behaviour
{
    /// <summary>The frame's colour.</summary>
    public Color EffectColor { get => effectColor; set => UiChanges.Set(ref effectColor, value); }
    private Color effectColor = new(0f, 0f, 0f, 0.5f);

    /// <summary>How far the frame reaches outside the image, in canvas units.</summary>
    public float EffectDistance { get => effectDistance; set => UiChanges.Set(ref effectDistance, value); }
    private float effectDistance = 3f;
}
