using System.Numerics;
using Plinthos.Engine.Scene;
using Plinthos.Engine.Tweens;

namespace Plinthos.Tools.Creation;

/// <summary>The settings of the magic-stick animations; a scene may carry one with its own values.</summary>
public sealed class MagicAnimMB : Behaviour
{
    /// <summary>Seconds of the way out; the way back takes as long again.</summary>
    public float Duration = 1.0f;

    public float SizeCoeff = 4.0f;

    public Vector3 SizeCoeff2 = Vector3.One;

    /// <summary>Degrees, Euler.</summary>
    public Vector3 RotateCoeff = new(0f, 180f, 0f);

    /// <summary>The hop, in the parent's space.</summary>
    public Vector3 MoveCoeff = new(0f, 1.3f, 0f);

    /// <summary>Kept with the settings; the tap draws its own type and easing.</summary>
    public MagicAnimType AnimType = MagicAnimType.Scale;

    /// <summary>Kept with the settings; the tap draws its own type and easing.</summary>
    public Ease Ease = Ease.InBack;
}
