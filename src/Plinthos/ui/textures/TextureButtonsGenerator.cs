/*
 * Fills the textures panel with one button per picture and puts the chosen picture on the selected
 * elements. The panel's Start calls GenerateTextureButtons, which rebuilds buttonsGos so that a
 * button's position in the list equals its texture id. A press runs TextureButtonAction and then
 * UseTexture, which stores the id on the panel, moves the outline and, unless the panel is for
 * terrain, hands each selected element to TextureAccessor. The panel is looked up in the scene at
 * each use, while the button list stays in this singleton.
 */
using Plinthos.Engine.Core;
using Plinthos.Engine.Rendering;
using Plinthos.Engine.Scene;
using Plinthos.Engine.UI;
using Plinthos.Model;

namespace Plinthos.UI.Textures;

/// <summary>Builds one button per texture in the textures panel and carries out the choices.</summary>
public sealed class TextureButtonsGenerator
{
    private static readonly AppStatic<TextureButtonsGenerator> instanceSlot = new();
    private static TextureButtonsGenerator instance { get => instanceSlot.Value; set => instanceSlot.Value = value; }

    public static TextureButtonsGenerator Instance => instance ??= new TextureButtonsGenerator();

    private TextureButtonsGenerator() => CreationLog.Singleton(this);

    /// <summary>The generated buttons, in texture-id order.</summary>
    public readonly List<GameObject> buttonsGos = new();

    /// <summary>The side of a texture button, in canvas units.</summary>
    public const float ButtonSide = 64f;

    /// <summary>
    /// Each read searches the scene again and may give null, so methods that need the panel more
    /// than once keep it in a local.
    /// </summary>
    private static TextureSettingsMB Panel => TextureSettingsMB.Current;

    public void GenerateTextureButtons(bool forTerrain)
    {
        var panel = Panel;
        if (panel == null)
        {
            Log.Error("Unexpected textureSettingsMB is null");
            return;
        }
        if (panel.TextureButtonsContainer == null)
        {
            Log.Error("Unexpected textureSettingsMB.TextureButtonsContainer is null");
            return;
        }
        // ToList takes a snapshot first, because destroying children while walking the live
        // collection could disturb the loop.
        foreach (var child in panel.TextureButtonsContainer.Children.ToList()) GameObject.DestroyImmediate(child.GameObject);
        buttonsGos.Clear();
        var textures = ElementTextures.All;
        for (int i = 0; i < textures.Count; i++) GenerateTextureButton(textures[i], i, forTerrain, panel.TextureButtonsContainer);
    }

    private void GenerateTextureButton(Texture2D texture, int textureId, bool forTerrain, Transform container)
    {
        var go = new GameObject(textureId.ToString(System.Globalization.CultureInfo.InvariantCulture), container);
        var rect = go.AddComponent<RectTransform>();
        rect.AnchorMin = rect.AnchorMax = new System.Numerics.Vector2(0f, 0.5f);
        rect.Pivot = new System.Numerics.Vector2(0f, 0.5f);
        // Buttons run left to right with a gap of 8: texture 2 starts at 2 * (64 + 8) = 144.
        rect.AnchoredPosition = new System.Numerics.Vector2(textureId * (ButtonSide + 8f), 0f);
        rect.SizeDelta = new System.Numerics.Vector2(ButtonSide, ButtonSide);
        var frame = go.AddComponent<Image>();
        frame.Color = Color.White;
        frame.RoundedCorners = true;
        frame.CornerRadius = 8f;
        var outline = go.AddComponent<Outline>();
        outline.EffectColor = Constants.SelectedButtonColor;
        outline.EffectDistance = 3f;
        var button = go.AddComponent<Button>();
        button.TargetGraphic = frame;
        var picture = new GameObject("Picture", go.Transform);
        var pictureRect = picture.AddComponent<RectTransform>();
        pictureRect.Stretch();
        // An inset of 5 on each side leaves a rim of the frame visible, which is where the chosen
        // colour shows.
        pictureRect.OffsetMin = new System.Numerics.Vector2(5f, 5f);
        pictureRect.OffsetMax = new System.Numerics.Vector2(-5f, -5f);
        var image = picture.AddComponent<Image>();
        image.Texture = texture;
        // The picture lies over the frame, so it must let the pointer through for the button to
        // receive the press.
        image.RaycastTarget = false;
        // The lambda captures this call's own textureId, so each button keeps its own id.
        button.OnClick.AddListener(() => TextureButtonAction(textureId, forTerrain));
        buttonsGos.Add(go);
        // Needs the Button and Outline added above; it gives the new button its unchosen look.
        ClearOutline(go);
    }

    /// <summary>A texture button was pressed; nothing while a help lesson plays.</summary>
    public void TextureButtonAction(int textureId, bool forTerrain)
    {
        if (EditorState.IsLessonPlaying) return;
        UseTexture(textureId, forTerrain);
    }

    /// <summary>
    /// Does not look at the lesson state, unlike TextureButtonAction. For terrain the choice is
    /// only stored and outlined. The stored id is what the panel applies again when the tiling or
    /// the colour choice changes.
    /// </summary>
    public void UseTexture(int textureId, bool forTerrain)
    {
        var panel = Panel;
        if (panel != null) panel.TextureId = textureId;
        OutlineButton(textureId);
        if (!forTerrain) UpdateSelectedElementsTexture(textureId);
    }

    /// <summary>Marks the button of that texture as the chosen one.</summary>
    public void OutlineButton(int index)
    {
        // Clearing them all first keeps at most one button marked; an index outside the list, such
        // as NoTexture (-1), leaves none marked.
        foreach (var go in buttonsGos) ClearOutline(go);
        if (index >= 0 && index < buttonsGos.Count) SetOutline(buttonsGos[index]);
    }

    public void SetOutline(GameObject buttonObject) => SetOutline(buttonObject, true);

    public void ClearOutline(GameObject buttonObject) => SetOutline(buttonObject, false);

    // The chosen button has its outline on and its frame in the selected-button yellow; the others a light grey frame.
    public void SetOutline(GameObject buttonObject, bool activate)
    {
        var button = buttonObject?.GetComponent<Button>();
        if (button == null) return;
        SceneObjectHelper.ActivateDeactivateOutline(buttonObject, activate);
        var colour = activate ? Constants.SelectedButtonColor : new Color(0.85f, 0.85f, 0.85f, 1f);
        // The same colour in each state keeps hovering or pressing from hiding which button is
        // chosen.
        button.Colors = new ColorBlock { Normal = colour, Highlighted = colour, Pressed = colour, Selected = colour, Disabled = colour, ColorMultiplier = 1f };
    }

    /// <summary>Every selected element, not removed, takes the texture with the tiling and colour choice in force.</summary>
    public void UpdateSelectedElementsTexture(int textureId)
    {
        foreach (var element in SelectedElements.Instance.GetActiveSelectedElements()) UpdateMaterialSetTexture(element, textureId);
    }

    /// <summary>
    /// Without a panel the element's colour is kept. The success flag from SetTexture is dropped.
    /// </summary>
    public void UpdateMaterialSetTexture(GeneratedElement element, int index) =>
        TextureAccessor.Instance.SetTexture(element, index, Panel?.UseOriginalColor ?? true);
}
