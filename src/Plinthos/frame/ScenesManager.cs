using Plinthos.Engine.Core;
using Plinthos.Engine.Scene;
using Plinthos.Frame.Helpers;
using Plinthos.Help;
using Plinthos.Menus;
using Plinthos.UI;

namespace Plinthos.Frame;

/// <summary>
/// Keeps which screen is current and switches screens: showing a full screen activates its object and
/// deactivates every other object of the editor component's screen list.
/// </summary>
public sealed class ScenesManager
{
    private static ScenesManager instance;

    public static ScenesManager Instance => instance ??= AppScope.Track(new ScenesManager(), () => instance = null);

    private SceneTypes currentSceneType;
    private SceneTypes lastOpenSceneType;

    private ScenesManager()
    {
        CreationLog.Singleton(this);
        InGameManagerMB = Finder.Find<InGameManagerMB>();
        BehaviorsMB = Finder.Find<BehaviorsMB>();
        InventoryMB = InGameManagerMB.InventoriesPanel.GetComponent<InventoryMB>();
        MainMenuScene = InGameManagerMB.MainMenuSceneGO.GetComponent<MainMenu>();
        CurrentSceneType = SceneTypes.MainMenu;
        AnimationControllerMB = Finder.Find<AnimationControllerMB>();
        ArrivedFromMenu = true;
    }

    /// <summary>The editor component.</summary>
    public InGameManagerMB InGameManagerMB { get; }
    /// <summary>The behaviours panel.</summary>
    public BehaviorsMB BehaviorsMB { get; }
    /// <summary>The help-animation panel.</summary>
    public AnimationControllerMB AnimationControllerMB { get; }
    /// <summary>The inventory panel.</summary>
    public InventoryMB InventoryMB { get; }
    /// <summary>The main-menu screen component.</summary>
    public MainMenu MainMenuScene { get; }

    /// <summary>Where "back" leads from the inventory and similar panels: true for the main menu.</summary>
    public bool ArrivedFromMenu { get; private set; }

    /// <summary>The current screen; setting Undefined is logged and kept.</summary>
    public SceneTypes CurrentSceneType
    {
        get => currentSceneType;
        set
        {
            if (value == SceneTypes.Undefined) Log.Error("Unexpected value: " + SceneTypes.Undefined);
            currentSceneType = value;
        }
    }

    /// <summary>The screen of the last file-access kind set.</summary>
    public SceneTypes LastOpenSceneType => lastOpenSceneType;

    /// <summary>Activates every object of the screen list.</summary>
    public void EnableAllScenes() => EnableScenes(true);

    /// <summary>Sets every object of the screen list active or inactive.</summary>
    public void EnableScenes(bool isVisible)
    {
        foreach (var scene in InGameManagerMB.Scenes) scene.SetActive(isVisible);
    }

    /// <summary>Shows the main menu; the editor instead while a creation is current.</summary>
    public void ShowMainMenu()
    {
        CurrentSceneType = SceneTypes.MainMenu;
        ShowScene(InGameManagerMB.MainMenuSceneGO);
        ArrivedFromMenu = true;
    }

    /// <summary>Activates the screen object and deactivates every other object of the screen list.</summary>
    public void ShowScene(GameObject sceneObject)
    {
        sceneObject.SetActive(true);
        foreach (var scene in InGameManagerMB.Scenes)
            if (scene != sceneObject) scene.SetActive(false);
    }

    /// <summary>Sets the open screen's file-access kind to opening a model.</summary>
    public void InitOpenScene() => SetSceneType(FileAccessSceneType.OpenModel);

    /// <summary>Hands the file-access kind to the open/save-as component and remembers its screen.</summary>
    public void SetSceneType(FileAccessSceneType fileAccessSceneType) => lastOpenSceneType = ToSceneType(fileAccessSceneType);

    /// <summary>The screen under which the inventory panel serves a file-access kind.</summary>
    public static SceneTypes ToSceneType(FileAccessSceneType fileAccessSceneType)
    {
        switch (fileAccessSceneType)
        {
            case FileAccessSceneType.OpenModel: return SceneTypes.OpenAsModel;
            case FileAccessSceneType.OpenUserCreation: return SceneTypes.OpenAsCreation;
            case FileAccessSceneType.SaveCreation: return SceneTypes.SaveAsCreation;
            case FileAccessSceneType.Import: return SceneTypes.Import;
            case FileAccessSceneType.NewCreationUsingUserGuide: return SceneTypes.NewFromUserGuide;
            case FileAccessSceneType.OpenUserGuideModel: return SceneTypes.OpenUserGuide;
            case FileAccessSceneType.OpenShape: return SceneTypes.OpenShape;
            case FileAccessSceneType.ReplaceModel: return SceneTypes.Replace;
            default:
                Log.Error("Not defined for " + fileAccessSceneType);
                return SceneTypes.OpenAsCreation;
        }
    }

    /// <summary>Runs the action once after that many seconds, through the editor component.</summary>
    public static void PlayAfterDelay(Action action, float delaySeconds) => Instance.InGameManagerMB.PlayAfterDelay(action, delaySeconds);
}
