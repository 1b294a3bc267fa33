using Plinthos.Engine.Core;
using Plinthos.Frame.Helpers;
using Plinthos.Menus;

namespace Plinthos.Frame;

/// <summary>
/// Runs the start-up sequence once the editor component is active, forwards the back key every frame,
/// and auto-saves when the app loses focus. Its scene object is named "GameController".
/// </summary>
public class GameController : BaseBehaviour
{
    private static readonly AppStatic<bool> isStarting = new(true);

    private MainMenu mainMenu;
    private InGameManagerMB inGameManager;

    /// <summary>Engine time at creation, in seconds.</summary>
    public float AppLaunchedTime;

    /// <summary>True from launch until the start-up sequence has run.</summary>
    public static bool IsStarting { get => isStarting.Value; set => isStarting.Value = value; }

    protected override void OnCreated()
    {
        _ = OutOfGameActionsManager.Instance;
        mainMenu = Finder.Find<MainMenu>();
        inGameManager = Finder.Find<InGameManagerMB>();
        AppLaunchedTime = Time.Seconds;
        _ = InventoryManager.Instance;
    }

    // Relies on the editor component having been activated first (it comes earlier in the scene).
    protected override void Start()
    {
        CreationLog.Activated(this);
        inGameManager.Init(true);
        IsStarting = false;
    }
}
