/*
 * Builds the loading scene's objects in code and returns the controller that receives the progress
 * fill and the background. Build makes the given scene current and opens a batch, creates the
 * canvas with its backdrop, title, bar and version label, then adds LoadingScene and
 * LoadingController and hands them the parts they work on. The finally block ends the batch and
 * puts the earlier scene back, so both happen even when building throws.
 */
using System.Numerics;
using Plinthos.Engine.Rendering;
using Plinthos.Engine.Scene;
using Plinthos.Engine.Text;
using Plinthos.Engine.UI;

namespace Plinthos.Frame.Scene;

/// <summary>
/// The loading screen, the app's first scene: a background whose hue turns, the app's name, a progress
/// bar and the version text.
/// </summary>
public static class LoadingScreenBuilder
{
    public const string CanvasName = "LoadingCanvas";
    public const string BackgroundName = "LoadingBackground";
    public const string TitleName = "LoadingTitle";
    public const string BarName = "LoadingBar";
    public const string BarFillName = "LoadingBarFill";
    public const string VersionLabelName = "VersionLabel";

    public static LoadingController Build(SceneGraph scene)
    {
        var previous = SceneGraph.Current;
        SceneGraph.Current = scene;
        scene.BeginBatch();
        try
        {
            var canvasObject = new GameObject(CanvasName, scene);
            var canvas = canvasObject.AddComponent<Canvas>();
            // Portrait reuses the landscape reference with its sides swapped: 1600 by 900, for
            // example, would become 900 by 1600.
            canvas.ReferenceResolution = Screen.IsPortrait
                ? new Vector2(ScreensBuilder.LandscapeReferenceResolution.Y, ScreensBuilder.LandscapeReferenceResolution.X)
                : ScreensBuilder.LandscapeReferenceResolution;
            canvas.MatchWidthOrHeight = 0.5f;
            canvasObject.AddComponent<RectTransform>().Stretch();
            var root = canvasObject.Transform;

            var background = UiKit.Backdrop(root, BackgroundName, new Color(0.2f, 0.2f, 0.2f, 1f));
            UiKit.Label(root, TitleName, "Plinthos", new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(0f, 70f),
                new Vector2(UiKit.CardWidth, 96f), 72, Color.White, TextAlignment.MiddleCenter, FontStyle.Bold);

            var bar = UiKit.Placed(root, BarName, new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(0f, -20f), new Vector2(420f, 16f));
            var track = bar.GameObject.AddComponent<Image>();
            track.Color = new Color(1f, 1f, 1f, 0.3f);
            track.RoundedCorners = true;
            // Half the bar's height of 16, which makes its ends full half circles.
            track.CornerRadius = 8f;
            var fillObject = new GameObject(BarFillName, bar.Transform);
            var fill = fillObject.AddComponent<RectTransform>();
            // The anchors span the bar's height but no width, and SizeDelta adds nothing, so the
            // fill starts empty. With the pivot on the left edge, moving AnchorMax.X towards 1
            // widens it to the right.
            fill.AnchorMin = Vector2.Zero;
            fill.AnchorMax = new Vector2(0f, 1f);
            fill.Pivot = new Vector2(0f, 0.5f);
            fill.SizeDelta = Vector2.Zero;
            var fillImage = fillObject.AddComponent<Image>();
            fillImage.Color = Color.White;
            fillImage.RoundedCorners = true;
            fillImage.CornerRadius = 8f;

            var version = UiKit.Label(root, VersionLabelName, "", new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(0f, 32f),
                new Vector2(UiKit.CardWidth, 36f), 24, new Color(1f, 1f, 1f, 0.9f));

            var loadingScene = canvasObject.AddComponent<LoadingScene>();
            loadingScene.VersionLabel = version;
            var controller = canvasObject.AddComponent<LoadingController>();
            controller.slider = fill;
            controller.BackgroundImage = background;
            return controller;
        }
        finally
        {
            scene.EndBatch();
            // With no earlier scene, the new one stays current after the build.
            if (previous != null && previous != scene) SceneGraph.Current = previous;
        }
    }
}
