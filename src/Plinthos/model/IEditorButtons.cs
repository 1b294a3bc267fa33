using System.Numerics;
using Plinthos.Engine.Physics;
using Plinthos.Engine.Rendering;
using Plinthos.Engine.UI;

namespace Plinthos.Model;

/// <summary>The editor screen's fields and buttons, as the lower layers refresh, colour and press them.</summary>
public interface IEditorButtons
{
    /// <summary>Whether the editor screen's fields exist yet.</summary>
    bool AreFieldsCreated { get; }

    /// <summary>Every field shows or hides as the current state asks.</summary>
    void HideAndDisplayAllFields();

    /// <summary>The handles and the selected elements' actions show or hide.</summary>
    void Display3DButtonsAndSelectedElementActions(bool visible);

    /// <summary>The lights panel closes, with its sound or without.</summary>
    void CloseLightsPanel(bool playSound);

    /// <summary>Whether a text field of the interface holds the keyboard (typing there is not a shortcut).</summary>
    bool IsTypingInAField { get; }

    /// <summary>Whether recorded input is being replayed rather than the user's.</summary>
    bool IsReplaying { get; }

    /// <summary>The buttons hidden while the view moves hide (true) or come back (false).</summary>
    void HideAllButtons(bool hide);

    /// <summary>The sliders take their first values.</summary>
    void InitAwakeSliders();

    /// <summary>The buttons take their sizes and places again.</summary>
    void UpdateButtonsSizesAndPositions();

    /// <summary>The buttons that depend on the selection show or hide.</summary>
    void HandleSelectionRelatedUIs();

    /// <summary>The buttons that depend on the selection show or hide, the bottom row left as it is.</summary>
    void DisplaySelectionRelatedUIs();

    /// <summary>The current-shape button shows the model shape's picture.</summary>
    void SetSpecificModelPrefabImage();

    /// <summary>The current-shape button shows the shapes' picture.</summary>
    void SetShapesPrefabImage();

    /// <summary>The model shape's picture is taken again.</summary>
    void UpdateSpecificModelSprite();

    /// <summary>A held button's action, handed to the current play mode.</summary>
    void SetPressButton(ButtonId buttonId);

    /// <summary>A button takes its selected or unselected look.</summary>
    void ColorUsingMaterial(Button button, bool isSelected, bool useChildOfChild);

    /// <summary>A button takes the colour when selected, its plain look otherwise.</summary>
    void ColorSelectedUnselected(Button button, bool isSelected, Color color);

    /// <summary>A button goes back to its plain look.</summary>
    void Uncolor(Button button);

    /// <summary>The overlay materials of the X, Y and Z axes.</summary>
    Material RedOverlayMaterial { get; }
    Material GreenOverlayMaterial { get; }
    Material BlueOverlayMaterial { get; }

    /// <summary>A paint ball is thrown at the point; the action runs where it lands.</summary>
    void ShootBulletForPaint(Vector3 target, ZeroArgumentDelegate endAction, GeneratedElement touchedElement, RaycastHit hit);

    /// <summary>A shot of that kind lands at the point, on an element or on nothing.</summary>
    void ShootOnNothing(BulletType bulletType, Vector3 worldPosition, bool wasOnAnElement, GeneratedElement touchedElement, RaycastHit hit);
}
