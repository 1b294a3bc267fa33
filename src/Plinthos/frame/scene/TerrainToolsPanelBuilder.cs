/*
 * Finds the terrain tool widgets by name in an existing scene graph, arranges them in three rows
 * and adds the parts that make them work. Build drives it all: Place looks up and positions a
 * widget, and its null result makes Build skip a missing one and go on. MakeSlider then turns a
 * placed rectangle into a slider, while StepButton creates new buttons inside a placed panel. The
 * height field is connected last, after its InputField is set up.
 */
using System.Numerics;
using Plinthos.Engine.Rendering;
using Plinthos.Engine.Scene;
using Plinthos.Engine.UI;
using Plinthos.UI;

namespace Plinthos.Frame.Scene;

/// <summary>
/// The terrain tools' fields, placed along the top of the view under the energy bar: the five tool buttons, then
/// the raise/lower ratio slider, the target height field (typed in hundredths of the full height) with its step
/// buttons, and the step slider. The terrain modes show them; the entry to those modes exists only with the
/// terrain tools switched on.
/// </summary>
public static class TerrainToolsPanelBuilder
{
    public const string IncreaseHeightButtonName = "IncreaseTerrainHeightButton";
    public const string DecreaseHeightButtonName = "DecreaseTerrainHeightButton";

    private static readonly string[] toolButtons =
        { "SetRaiseTerrainButton", "SetLowerTerrainButton", "SetSmoothTerrainButton", "SetTerrainHeightButton", "GetTerrainHeightButton" };

    public static void Build(InGameManagerMB m, SceneGraph scene)
    {
        float side = UiKit.ButtonSide, gap = side * 0.1f;
        var top = new Vector2(0.5f, 1f);
        // Top edges of the rows, downwards from the parent's top: -1.15, -2.45 and -3.35 button
        // sides. Row A is one side high, so three gaps remain above row B.
        float rowA = -side * 1.15f, rowB = rowA - side - gap * 3f, rowC = rowB - side * 0.9f;
        // Index 2 is the middle column: the centres fall at -2.2, -1.1, 0, 1.1 and 2.2 sides.
        // Another number of buttons needs another offset than 2.
        for (int i = 0; i < toolButtons.Length; i++)
            Place(scene, toolButtons[i], new Vector2((i - 2) * (side + gap), rowA), new Vector2(side, side));

        // Half the height of the field beside it, so 0.2 sides further down puts both on one
        // centre line.
        var ratio = Place(scene, "TerrainToolsRatioSlider", new Vector2(-side * 2.4f, rowB - side * 0.2f), new Vector2(side * 2.6f, side * 0.4f));
        if (ratio != null) MakeSlider(ratio, 0.25f, 4f, 1f, null);

        var field = Place(scene, FieldNames.TerrainHeightInputField, new Vector2(side * 0.45f, rowB), new Vector2(side * 1.6f, side * 0.8f));
        // A field that already has an InputField keeps it and gets no second one.
        if (field != null && field.GetComponent<InputField>() == null)
        {
            var background = field.GetComponent<Image>();
            if (background != null)
            {
                background.Color = UiControls.FieldColor;
                background.RaycastTarget = true;
            }
            var input = field.GameObject.AddComponent<InputField>();
            input.TextComponent = field.GameObject.GetComponentInChildren<Text>(true);
            if (input.TextComponent != null)
            {
                input.TextComponent.Color = UiKit.DarkGrey;
                // A number, read left to right as every number field is.
                input.TextComponent.Direction = Engine.Text.TextDirection.LeftToRight;
            }
            input.CharacterLimit = 7;
        }

        var steps = Place(scene, "IncreaseOrReduceTerrainHeightButtonsPanel", new Vector2(side * 2.1f, rowB), new Vector2(side * 1.5f, side * 0.8f));
        if (steps != null)
        {
            StepButton(steps, DecreaseHeightButtonName, new Vector2(0f, 0.5f), false, () => m.DecreaseTerrainSpecifiedHeightAction());
            StepButton(steps, IncreaseHeightButtonName, new Vector2(1f, 0.5f), true, () => m.IncreaseTerrainSpecifiedHeightAction());
        }

        // Reaches from -0.35 to 2.85 sides, the joint width of the height field and the step
        // buttons above.
        var stepRatio = Place(scene, "TerrainHeightRatio", new Vector2(side * 1.25f, rowC), new Vector2(side * 3.2f, side * 0.4f));
        // The handler rounds the slider's fraction to a whole number from 0 to 3; halves go to the
        // even neighbour, so 2.5 gives 2.
        if (stepRatio != null) MakeSlider(stepRatio, 0f, 3f, Constants.DefaultStepRatio, v => Play.World.TerrainModifier.Instance.UpdateStepRatio((int)MathF.Round(v)));

        TerrainHeightField.Instance.ConnectField();
    }

    /// <summary>
    /// Null when no object has the name or the first one found has no RectTransform. The position
    /// is the offset between the top middles of parent and widget.
    /// </summary>
    private static RectTransform Place(SceneGraph scene, string name, Vector2 position, Vector2 size)
    {
        var go = scene.FindAll(name).FirstOrDefault();
        var rect = go?.GetComponent<RectTransform>();
        if (rect == null) return null;
        rect.AnchorMin = rect.AnchorMax = rect.Pivot = new Vector2(0.5f, 1f);
        rect.AnchoredPosition = position;
        rect.SizeDelta = size;
        return rect;
    }

    private static void MakeSlider(RectTransform track, float min, float max, float value, Action<float> changed)
    {
        // Track reuses an Image it finds on the object, so the old ones must be gone before it
        // runs for it to add a fresh one.
        foreach (var image in track.GameObject.GetComponents<Image>()) Component.DestroyImmediate(image);
        var (fill, knob) = UiControls.Track(track, UiKit.ButtonSide * 0.5f);
        var slider = track.GameObject.AddComponent<Slider>();
        slider.MinValue = min;
        slider.MaxValue = max;
        slider.Fill = fill.RectTransform;
        slider.Knob = knob;
        // Set without notifying and before the handler is attached, so building reports no change.
        slider.SetValueWithoutNotify(value);
        slider.OnValueChanged = changed;
    }

    private static void StepButton(RectTransform panel, string name, Vector2 anchor, bool plus, Action onClick)
    {
        float side = UiKit.ButtonSide * 0.7f;
        // The anchor is also the pivot, so X 0 sets the button flush with the panel's left edge
        // and X 1 with its right.
        var rect = UiKit.Placed(panel.Transform, name, anchor, anchor, Vector2.Zero, new Vector2(side, side));
        var image = rect.GameObject.AddComponent<Image>();
        image.Color = UiKit.ButtonBackground;
        image.RoundedCorners = true;
        var button = rect.GameObject.AddComponent<Button>();
        button.TargetGraphic = image;
        button.OnClick.AddListener(onClick);
        var icon = UiKit.Placed(rect.Transform, name + "Icon", new Vector2(0.5f), new Vector2(0.5f), Vector2.Zero, new Vector2(side * 0.7f, side * 0.7f)).GameObject.AddComponent<Image>();
        icon.Sprite = EditorFieldsBuilder.LoadIcon(plus ? "Plus" : "Minus");
        icon.PreserveAspect = true;
        icon.RaycastTarget = false;
    }
}
