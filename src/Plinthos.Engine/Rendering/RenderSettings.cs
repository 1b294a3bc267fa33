using Plinthos.Engine.Scene;
using Plinthos.Engine.Core;

namespace Plinthos.Engine.Rendering;

/// <summary>The scene's light and sky settings: ambient colour, the two colours of the sky gradient, and whether shadows are drawn.</summary>
public static class RenderSettings
{
    /// <summary>Default ambient colour: full white, which the lighting scales down to a soft fill.</summary>
    public static readonly Color DefaultAmbientLight = new(1f, 1f, 1f, 1f);
    /// <summary>Default colour at the top of the sky.</summary>
    public static readonly Color DefaultSkyTopColor = new(0f, 0.404f, 0.898f, 1f);
    /// <summary>Default colour at the bottom of the sky.</summary>
    public static readonly Color DefaultSkyBottomColor = new(0.72f, 0.847f, 1f, 1f);

    private static readonly AppStatic<Color> ambientLightSlot = new(DefaultAmbientLight);
    private static Color ambientLight { get => ambientLightSlot.Value; set => ambientLightSlot.Value = value; }
    private static readonly AppStatic<Color> skyTopColorSlot = new(DefaultSkyTopColor);
    private static Color skyTopColor { get => skyTopColorSlot.Value; set => skyTopColorSlot.Value = value; }
    private static readonly AppStatic<Color> skyBottomColorSlot = new(DefaultSkyBottomColor);
    private static Color skyBottomColor { get => skyBottomColorSlot.Value; set => skyBottomColorSlot.Value = value; }
    private static readonly AppStatic<ShadowProjection> shadowProjectionSlot = new(ShadowProjection.CloseFit);
    private static ShadowProjection shadowProjection { get => shadowProjectionSlot.Value; set => shadowProjectionSlot.Value = value; }
    private static readonly AppStatic<bool> shadowsSlot = new(true);
    private static bool shadows { get => shadowsSlot.Value; set => shadowsSlot.Value = value; }
    private static readonly AppStatic<bool> resetRegisteredSlot = new();
    private static bool resetRegistered { get => resetRegisteredSlot.Value; set => resetRegisteredSlot.Value = value; }

    /// <summary>Whether lights that cast shadows draw them (the graphics quality turns them off on low).</summary>
    public static bool Shadows { get => shadows; set { Touch(); if (shadows == value) return; shadows = value; SceneChanges.Bump(); } }

    /// <summary>Ambient light that reaches every surface, whatever its direction.</summary>
    public static Color AmbientLight { get => ambientLight; set { Touch(); if (ambientLight == value) return; ambientLight = value; SceneChanges.Bump(); } }

    /// <summary>Colour at the top of the camera's view when it clears to the sky.</summary>
    public static Color SkyTopColor { get => skyTopColor; set { Touch(); if (skyTopColor == value) return; skyTopColor = value; SceneChanges.Bump(); } }

    /// <summary>Colour at the bottom of the camera's view when it clears to the sky.</summary>
    public static Color SkyBottomColor { get => skyBottomColor; set { Touch(); if (skyBottomColor == value) return; skyBottomColor = value; SceneChanges.Bump(); } }

    /// <summary>How directional shadows are fitted to the view.</summary>
    public static ShadowProjection ShadowProjection { get => shadowProjection; set { Touch(); if (shadowProjection == value) return; shadowProjection = value; SceneChanges.Bump(); } }

    // A changed setting is put back when the next app starts.
    private static void Touch()
    {
        if (resetRegistered) return;
        resetRegistered = true;
        AppScope.OnReset(() =>
        {
            ambientLight = DefaultAmbientLight;
            skyTopColor = DefaultSkyTopColor;
            skyBottomColor = DefaultSkyBottomColor;
            shadowProjection = ShadowProjection.CloseFit;
            shadows = true;
            resetRegistered = false;
        });
    }
}
