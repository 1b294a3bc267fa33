using Plinthos.Engine.Core;
using Plinthos.Engine.Scene;
using Plinthos.Engine.UI;
using Plinthos.UI;
using M = Plinthos.Frame.InGameManagerMB;

namespace Plinthos.Frame;

/// <summary>
/// The editor screen's changing pictures: the current tool mode's, the walk test's play or stop, the camera's
/// follow or stop-following and the create mode's tangent switch. Each is the icon of its button, looked for once:
/// a button the screen does not have is not searched for again on every change.
/// </summary>
public sealed class EditorIcons
{
    private readonly GameObject screen;
    private readonly HashSet<string> lookedFor = new();
    private Image currentMode, playStop, embarkDebark, tangent;

    /// <summary>The pictures of the screen that <paramref name="screen"/> belongs to.</summary>
    public EditorIcons(GameObject screen) => this.screen = screen;

    /// <summary>The picture of the current tool mode (the icon of the current-mode button).</summary>
    public Image CurrentMode => currentMode ??= IconOf(FieldNames.CurrentModeButton);
    /// <summary>The play/stop picture of the walk test (the icon of its button).</summary>
    public Image PlayStop => playStop ??= IconOf(FieldNames.TestWalkAnimButton);
    /// <summary>The follow/stop-following picture of the camera button.</summary>
    public Image EmbarkDebark => embarkDebark ??= IconOf(FieldNames.EmbarkDebarkCameraButton);
    /// <summary>The picture of the tangent switch of the create mode.</summary>
    public Image Tangent => tangent ??= IconOf(FieldNames.TangentCreationAngleSwitcher);

    private Image IconOf(string buttonName)
    {
        if (!lookedFor.Add(buttonName)) return null;
        return screen?.Scene?.FindAll(buttonName + "Icon").FirstOrDefault()?.GetComponent<Image>();
    }

    /// <summary>The sprite name the mode picture shows for a tool mode.</summary>
    public static string ModeSpriteOf(ToolModeType mode) => mode switch
    {
        ToolModeType.CreateElements or ToolModeType.CreateLine or ToolModeType.UpdateInCreateMode or ToolModeType.CreateMovingElements => M.CreateModeSprite,
        ToolModeType.Delete => M.DeleteModeSprite,
        ToolModeType.Navigation => M.NavigationModeSprite,
        ToolModeType.Paint => M.PaintModeSprite,
        ToolModeType.SetParentElement or ToolModeType.AssignElementCategory => M.SetParentModeSprite,
        _ => M.MouseModeSprite,
    };

    /// <summary>Shows the tool mode's picture on the current-mode button.</summary>
    public void SetCurrentMode(ToolModeType mode) => SetSprite(CurrentMode, ModeSpriteOf(mode));

    /// <summary>The play picture when <paramref name="showPlay"/>, else the stop picture.</summary>
    public void SetPlayStop(bool showPlay) => SetSprite(PlayStop, showPlay ? M.PlaySprite : M.StopSprite);

    /// <summary>The follow picture when <paramref name="embark"/>, else the stop-following picture.</summary>
    public void SetEmbarkDebark(bool embark) => SetSprite(EmbarkDebark, embark ? M.EmbarkCameraSprite : M.DebarkCameraSprite);

    /// <summary>New elements turned along the surface they stand on (first picture) or upright (second).</summary>
    public void SetTangent(bool isTangentMode) => SetSprite(Tangent, isTangentMode ? M.TangentSprite1 : M.TangentSprite2);

    private static void SetSprite(Image image, string spriteName)
    {
        if (image == null) return;
        var sprite = Scene.EditorFieldsBuilder.LoadIcon(spriteName);
        if (sprite == null) Log.Warning("No icon named " + spriteName);
        else image.Sprite = sprite;
    }
}
