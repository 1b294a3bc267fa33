using Plinthos.UI;
using Plinthos.Engine.Scene;
using Plinthos.Parameters;
using Plinthos.Tools;

namespace Plinthos.Frame;

// References to the scene's objects, set when the scene is built.
public partial class InGameManagerMB
{
    /// <summary>The racing-track prototype's object (named "Track01" to be cleared); the shipped scene has none.</summary>
    public Engine.Scene.Transform TrackTransform;

    // ---- the screens, in the order of the screen list

    public GameObject PictureModelSelectionSceneGO;
    public GameObject BackgroundSelectionSceneGO;
    /// <summary>The editor.</summary>
    public GameObject GameSceneGO;
    public GameObject LastMessagePanelGO;
    public GameObject RecordSceneGO;
    public GameObject MainMenuSceneGO;
    public GameObject QuestionMessageSceneGO;
    public GameObject CurrentCreationSceneGO;
    public GameObject PickCategorySceneGO;
    public GameObject CategorySelectionSceneGO;
    public GameObject SelectBackgroundPictureSceneGO;
    public GameObject ShareScreenshotSceneGO;
    public GameObject ContactSceneGO;
    public GameObject LanguageSelectionSceneGO;
    public GameObject ProfileSceneGO;
    public GameObject SettingsSceneGO;
    public GameObject EnergyNeededSceneGO;
    public GameObject TutorialGamesSceneGO;
    public GameObject LeaderBoardSceneGO;

    // ---- screen-related objects that are not in the screen list

    /// <summary>Carries the lights settings panel of the editor.</summary>
    public GameObject LightingsPanel;

    /// <summary>Carries the open/save-as component; never switched off by a screen change.</summary>
    public GameObject OpenCreationSceneGO;
    /// <summary>Carries the message-box answer handler.</summary>
    public GameObject QuestionsMessagesSceneGo;
    /// <summary>The inventory panel.</summary>
    public GameObject InventoriesPanel;
    /// <summary>The creations browser, beside the inventories panel: the editor's field refreshes switch that panel, never the browser.</summary>
    public GameObject InventoryBrowserGO;
    /// <summary>The feedback form, an overlay over the current screen.</summary>
    public GameObject FeedbackFormGO;
    /// <summary>The foreground interface layer, activated at creation.</summary>
    public GameObject ForegroundCaneva;
    /// <summary>Shows a logged exception; hidden at creation.</summary>
    public GameObject ExceptionPanel;
    /// <summary>The 3D shapes panel.</summary>
    public GameObject ThreeDShapesGO;
    /// <summary>The drags that move the shapes panel and the colour panel, and the shapes panel's scrolling.</summary>
    public DragAndDrop PrefabsPanelDragAndDrop, ColorPanelDragAndDrop;
    public Parameters.Panel.ShapesCameraDragger PrefabsPanelScrollRect;

    /// <summary>Switches the panel drags and the shapes panel's scrolling off while a help lesson plays, and on again after it.</summary>
    public void ActivateDragAndDrop(bool isActive)
    {
        if (PrefabsPanelDragAndDrop != null) PrefabsPanelDragAndDrop.Enabled = isActive;
        if (ColorPanelDragAndDrop != null) ColorPanelDragAndDrop.Enabled = isActive;
        if (PrefabsPanelScrollRect != null) PrefabsPanelScrollRect.Enabled = isActive;
    }
    public GameObject EnergyBarGO;
    public GameObject RemainingTimeTextGO;
    public GameObject AimingObjectGO;
    /// <summary>The aiming object's component, fetched from <see cref="AimingObjectGO"/> at creation.</summary>
    public AimingObject AimingObject;

    // ---- nodes and panels read by other subsystems

    /// <summary>The main camera's node (carries the camera's rotation).</summary>
    public Transform MainCameraTransform;
    /// <summary>The camera container (carries the camera's position; camera navigation moves it).</summary>
    public Transform MainCameraContainerTransform;
    /// <summary>The precision panel of the editor screen.</summary>
    public PrecisionPanelMB PrecisionPanel;
    /// <summary>The colour picker panel.</summary>
    public GameObject ColorPickerPanel;

    // ---- thrown feedback of deleting and painting

    /// <summary>Push of a delete bullet on the element it reaches, per unit of flight length.</summary>
    public float BulletForce = IEditorScreen.DefaultBulletForce;
    /// <summary>Holder of the flying bullet objects.</summary>
    public Transform BulletsTransform;
}
