using Plinthos.Engine.Core;
using Plinthos.Engine.Rendering;
using Plinthos.Engine.Scene;
using Plinthos.Engine.UI;
using Plinthos.Parameters;
using Plinthos.Parameters.Panel;
using Plinthos.Parameters.Shapes;
using Plinthos.Parameters.Shapes.Families;
using Plinthos.Tools;
using Plinthos.UI.Sounds;

namespace Plinthos.UI;

/// <summary>
/// Where every way of picking a shape ends (a tile of the shapes panel, the single view's arrows, a model opened
/// as a shape, the created-model button): the shape becomes current and is applied to the selection, the choice is
/// recorded for lessons, and a family's head opens that family's single view. Also reads the picture of any
/// interface button, for the current-mode picture and the help panel.
/// </summary>
public class ShapesButtonsGeneratorMB : BaseBehaviour
{
    /// <summary>How long the create preview stays shown after a shape is chosen in create mode, in seconds.</summary>
    public const float AimingVisibleAfterChoice = 2f;

    private static readonly AppStatic<ShapesButtonsGeneratorMB> currentSlot = new();
    private static ShapesButtonsGeneratorMB current { get => currentSlot.Value; set => currentSlot.Value = value; }

    /// <summary>The scene's component, made on an object of its own when the scene has none.</summary>
    public static ShapesButtonsGeneratorMB Current
    {
        get
        {
            if (current != null && !current.IsDestroyed && current.GameObject.Scene == SceneGraph.Current) return current;
            var scene = SceneGraph.Current;
            current = scene?.FindObjectsOfType<ShapesButtonsGeneratorMB>(true).FirstOrDefault();
            if (current == null && scene != null) current = new GameObject("ShapesButtonsGenerator", scene).AddComponent<ShapesButtonsGeneratorMB>();
            return current;
        }
    }

    protected override void OnCreated() => ShapesPanelActions.ShapeChosen = PrefabButtonAction;

    /// <summary>A shape picked by the user; nothing while a help lesson plays, which picks its own shapes.</summary>
    public void PrefabButtonAction(PrefabType prefabType)
    {
        if (EditorState.IsLessonPlaying) return;
        ChangePrefab(prefabType);
    }

    /// <summary>The created-model button: the chosen model becomes the shape, once a model has been chosen.</summary>
    public void CreateModelPrefabButtonAction()
    {
        if (CreateModelPrefab.IsDefined()) PrefabButtonAction(PrefabType.CreatedModel);
    }

    /// <summary>The shape choice itself; a replayed lesson step calls it directly.</summary>
    public void ChangePrefab(PrefabType prefabType)
    {
        OpenPrefabsPanel2IfNeeded(prefabType);
        LessonEvents.Recorder.RecordChangePrefabType(prefabType);
        PrefabsHelpers.SavePrefabTypeInParams(prefabType, true, true, true, true);
        InfoManager.Instance.SetPosition(0, "ShowPrefabsButtonB");
        ParametersManager.Instance.UpdateButtons(false);
        // The editor's visibility pass knows nothing of the single view's arrows, which follow the family position.
        if (!ShapesGenerator.IsShapesPrefab1) SingleShapeGenerator.Instance.UpdateButtonsVisibility();
        if (ToolModeTester.IsInCreateMode()) AimingObjectsVisibility.Instance.KeepAimingObjectVisible(AimingVisibleAfterChoice);
    }

    /// <summary>Choosing the head of a shape family in the overview opens that family's single view, with a click.</summary>
    public void OpenPrefabsPanel2IfNeeded(PrefabType prefabType)
    {
        if (!ShapesGenerator.IsShapesPrefab1) return;
        if (!ShapesFamiliesDefinitionsAccessor.IsPrefabAFamilyTopElement(prefabType, out var family)) return;
        SoundsController.Instance.PlayClickSound();
        ShapesFamiliesManager.Instance.SetCurrentFamily(family);
        ShapesPanelActions.ShowSingleShapeView();
    }

    /// <summary>
    /// The picture of a field's button, the tint it is drawn with, and its background colour; nothing, no tint and black
    /// for a field the interface does not know or a field whose picture cannot be read. A mode or view button's picture
    /// comes with the plain (unselected) tint, whatever state it shows now. Never throws.
    /// </summary>
    public bool GetSpriteAndMaterial(string fieldName, out Sprite sprite, out Color? tint, out Color background)
    {
        sprite = null;
        tint = null;
        background = Color.Black;
        if (!InGameUIHandler.Instance.UIelements.TryGetValue(fieldName, out var data) || data.GameObject == null) return false;
        var go = data.GameObject;
        try
        {
            if (go.Transform.ChildCount == 0) throw new InvalidOperationException("0 - no child for " + go.Name);
            var first = go.Transform.GetChild(0);
            Image image = null;
            if (first.ChildCount == 0)
            {
                foreach (var candidate in go.GetComponentsInChildren<Image>(true))
                    if (candidate.GameObject != go && candidate.Sprite != null) { image = candidate; break; }
            }
            else image = first.GetChild(0).GameObject.GetComponent<Image>();
            if (image == null) return false;
            sprite = image.Sprite;
            tint = ButtonsLists.Modes.Contains(fieldName) || ButtonsLists.ViewButtons.Contains(fieldName) ? Color.White : image.Color;
            background = Color.White;
            return true;
        }
        catch (Exception e)
        {
            Log.Error("Exception in GetImage for '" + fieldName + "'. " + e.Message);
            return false;
        }
    }
}
