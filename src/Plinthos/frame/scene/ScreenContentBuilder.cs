using Plinthos.Engine.Scene;

namespace Plinthos.Frame.Scene;

/// <summary>The first look of every screen: a title and the controls the frame acts on, in both layouts.</summary>
public static class ScreenContentBuilder
{
    /// <summary>Fills the screens made by <see cref="ScreensBuilder"/>; <paramref name="canvasRoot"/> receives the overlays that are not screens.</summary>
    public static void Build(InGameManagerMB m, Transform canvasRoot, ScreenLayout layout)
    {
        MainMenuScreenBuilder.Build(m, layout);
        EditorScreenBuilder.Build(m, layout);
        SecondaryScreensBuilder.Build(m);
        PickCategoryScreenBuilder.Build(m, layout);
        OverlaysBuilder.Build(m, canvasRoot);
        EnergyScreensBuilder.Build(m);
        MessageBoxBuilder.Build(m);
        EnergyScreensBuilder.BuildRewardedPause(canvasRoot);
    }

    /// <summary>The back key's action for the current screen, also bound to the screens' back buttons.</summary>
    public static void Back() => BackButtonManager.Instance.ManageBackButtonClick();
}
