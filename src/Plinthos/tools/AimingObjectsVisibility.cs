using Plinthos.Engine.Core;
using Plinthos.Frame;

namespace Plinthos.Tools;

/// <summary>Shows and hides the aiming objects of the create tool.</summary>
public sealed class AimingObjectsVisibility
{
    private static AimingObjectsVisibility instance;

    public static AimingObjectsVisibility Instance => instance ??= AppScope.Track(new AimingObjectsVisibility(), () => instance = null);

    private AimingObjectsVisibility() => CreationLog.Singleton(this);

    /// <summary>While true (the set-view-centre command's work), no request keeps the preview shown.</summary>
    public bool shouldHideAimingObject;

    /// <summary>App time until which the create preview is asked to stay shown.</summary>
    public float timeToStopDisplayAim;

    /// <summary>Asks for the preview to stay shown <paramref name="duration"/> seconds from now (a quarter of a second when not positive).</summary>
    public void KeepAimingObjectVisible(float duration)
    {
        if (shouldHideAimingObject) return;
        timeToStopDisplayAim = Time.Seconds + (duration > 0f ? duration : 0.25f);
    }
}
