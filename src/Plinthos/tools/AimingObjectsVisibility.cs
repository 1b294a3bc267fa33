using Plinthos.Engine.Core;
using Plinthos.Engine.Rendering;
using Plinthos.Engine.Scene;

namespace Plinthos.Tools;

/// <summary>
/// Keeps the aim out of sight: every frame its renderers and its cross are switched off. The display deadline that
/// shape, size and depth changes ask for is kept, but the aim stays hidden.
/// </summary>
public sealed class AimingObjectsVisibility
{
    public const float MaxTransparency = 90f;
    public const float MinTransparency = 40f;
    public const float TransparencyBlinkSpeed = 75f;
    public const float VisibilityDuration = 0.25f;

    private static readonly AppStatic<AimingObjectsVisibility> instanceSlot = new();
    private static AimingObjectsVisibility instance { get => instanceSlot.Value; set => instanceSlot.Value = value; }

    public static AimingObjectsVisibility Instance => instance ??= new AimingObjectsVisibility();

    private AimingObjectsVisibility() => CreationLog.Singleton(this);

    /// <summary>While true (the set-view-centre command's work), no request keeps the aim shown.</summary>
    public bool shouldHideAimingObject;

    /// <summary>App time until which the aim was asked to show.</summary>
    public float timeToStopDisplayAim;

    public float CurrentTransparencyPercent { get; private set; }

    public void HandleVisibility(GameObject aimingObject)
    {
        VisibilityHelper.ShowHideChildren(aimingObject, false);
        (aimingObject?.GetComponent<AimingObject>()?.AimingCross)?.SetActive(false);
    }

    /// <summary>The aiming shape's transparency, in percent.</summary>
    public void SetTransparency(AimingObject aimingObject, float percent)
    {
        CurrentTransparencyPercent = percent;
        var renderer = aimingObject?.AimingPrefab?.GetComponent<MeshRenderer>();
        if (renderer?.Material != null) renderer.Material.Color = renderer.Material.Color.WithAlpha(1f - percent / 100f);
    }

    public void KeepAimingObjectVisible(float duration)
    {
        if (shouldHideAimingObject) return;
        timeToStopDisplayAim = Time.Seconds + (duration > 0f ? duration : VisibilityDuration);
    }

    public void ShouldHideAimingObject(bool hide) => shouldHideAimingObject = hide;
}

/// <summary>Switches the renderers (and colliders) of an object and its descendants on and off.</summary>
public static class VisibilityHelper
{
    public static void ShowHide(GameObject go, bool show, bool alsoChildren)
    {
        if (go == null) return;
        foreach (var r in go.GetComponents<MeshRenderer>()) r.Enabled = show;
        if (alsoChildren) ShowHideChildren(go, show);
        var collider = go.GetComponent<Engine.Physics.Collider>();
        if (collider != null) collider.Enabled = show;
    }

    public static void Show(GameObject go, bool alsoChildren) => ShowHide(go, true, alsoChildren);

    public static void Hide(GameObject go, bool alsoChildren) => ShowHide(go, false, alsoChildren);

    public static void ShowHideChildren(GameObject go, bool show)
    {
        if (go == null) return;
        foreach (var r in go.GetComponentsInChildren<MeshRenderer>(true)) r.Enabled = show;
        foreach (var l in go.GetComponentsInChildren<LineSet>(true)) l.Enabled = show;
    }

    public static void ShowChildren(GameObject go) => ShowHideChildren(go, true);

    public static void HideChildren(GameObject go) => ShowHideChildren(go, false);

    public static void ShowHide(MeshRenderer renderer, bool show)
    {
        if (renderer != null) renderer.Enabled = show;
    }
}

/// <summary>The hook called after every change of the aiming depth; focusing is not done.</summary>
public sealed class AutoFocuser
{
    private static readonly AppStatic<AutoFocuser> instanceSlot_ = new();
    private static AutoFocuser instance { get => instanceSlot_.Value; set => instanceSlot_.Value = value; }

    public static AutoFocuser Instance => instance ??= new AutoFocuser();

    private AutoFocuser() => CreationLog.Singleton(this);

    public bool useAutofocus;

    public void AutoFocus() { }
}
