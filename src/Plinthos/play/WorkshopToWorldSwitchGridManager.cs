using System.Numerics;
using Plinthos.CameraControl;
using Plinthos.Engine.Core;
using Plinthos.Engine.Rendering;
using Plinthos.Engine.Scene;
using Plinthos.Engine.UI;
using Plinthos.UI;
using Plinthos.UI.Localization;

namespace Plinthos.Play;

/// <summary>
/// Shows a creation either in the workshop (a flat grid, a ground quad and the world axes) or in the 3D world
/// (the world's ground under the sky). A map opens in the 3D world, anything else in the workshop. The switch
/// shows and hides the scene objects of each mode, sets the camera's clearing and the shadow fit, and greys the
/// menu buttons that mean nothing in the current mode.
/// </summary>
public sealed class WorkshopToWorldSwitchGridManager
{
    public const string WorldAxesName = "WorldAxes";
    public const string GridName = "Grid";
    public const string GroundName = "Ground";
    public const string GridGroupName = "GridGroup";
    public const string ArenaGroundName = "ArenaGround";
    public const string MapsName = "Maps";
    public const string FloorAndAxisDisplayedTextName = "FloorAndAxisDisplayedText";

    /// <summary>The menu buttons that only mean something in the workshop, each with its text.</summary>
    public static readonly (string Button, string Text)[] WorkshopOnlyButtons =
    {
        ("BackgroundTypeButton", "BackgroundTypeText"),
        ("GridVisibleSwitcherButton", "GridVisibleSwitcherText"),
        ("CornerPictureButton", "CornerPictureText"),
    };

    public const string CategoryButtonName = "CategoryButton";
    public const string CategoryTextName = "CategoryText";

    public static readonly Color UsableTextColor = new(1f, 1f, 1f, 1f);
    public static readonly Color GreyedTextColor = new(0.55f, 0.55f, 0.55f, 1f);

    private static readonly AppStatic<WorkshopToWorldSwitchGridManager> instanceSlot = new();
    private static WorkshopToWorldSwitchGridManager instance { get => instanceSlot.Value; set => instanceSlot.Value = value; }

    public static WorkshopToWorldSwitchGridManager Instance => instance ??= new WorkshopToWorldSwitchGridManager();

    private readonly GameObject worldAxes, grid, ground, gridGroup, arenaGround, maps;

    /// <summary>True while the workshop view is shown rather than the 3D world (kept in the app's state for the lower layers).</summary>
    public bool isInWorkshop
    {
        get => EditorState.IsInWorkshop;
        set => EditorState.IsInWorkshop = value;
    }

    /// <summary>The world axes are shown (kept in the app's state for the lower layers).</summary>
    public bool isWorldAxisDisplayed
    {
        get => EditorState.IsWorldAxisDisplayed;
        set => EditorState.IsWorldAxisDisplayed = value;
    }
    public bool isFlatGroundDisplayed = true;
    /// <summary>The user's floor switch: hides the grid, the ground and the axes in the workshop.</summary>
    public bool hideGridAndAxis;
    public bool switchToWorkshopAfterScreenshot;

    private WorkshopToWorldSwitchGridManager()
    {
        CreationLog.Singleton(this);
        worldAxes = FindObject(WorldAxesName);
        grid = FindObject(GridName);
        ground = FindObject(GroundName);
        gridGroup = FindObject(GridGroupName);
        EditorState.WorldGrid = gridGroup?.Transform;
        arenaGround = FindObject(ArenaGroundName);
        maps = FindObject(MapsName);
        SetWorkShopOrWorld(true);
    }

    // Inactive objects count too: the world's objects start hidden.
    private static GameObject FindObject(string name)
    {
        var found = SceneGraph.Current?.FindAll(name) ?? new List<GameObject>();
        if (found.Count > 1) Log.Warning("Several objects found from name '" + name + "'.");
        if (found.Count == 0)
        {
            Log.Warning("No object found from name '" + name + "'.");
            return null;
        }
        return found[0];
    }

    /// <summary>The 3D world is shown instead of the workshop.</summary>
    public bool IsIn3DWorld => EditorState.IsIn3DWorld;

    /// <summary>The world's ground is shown: the 3D world without the workshop's axes.</summary>
    public bool Is3DWorldGroundDisplayed => EditorState.Is3DWorldGroundDisplayed;

    /// <summary>The workshop grid's world position.</summary>
    public Vector3 GridWorldPosition => gridGroup?.Transform.Position ?? Vector3.Zero;

    /// <summary>The workshop grid's world rotation.</summary>
    public Quaternion GridAngle => gridGroup?.Transform.Rotation ?? Quaternion.Identity;

    private static bool IsShooterOn => EditorState.IsShooterOn;

    // ---- modes

    /// <summary>The 3D world for a map, the workshop with its axes and ground for anything else.</summary>
    public void SetBasedOnIsMap() => SetWorkShopOrWorld(!CurrentCreationManager.Instance.IsCurrentCreationAMap());

    public void SwitchTo3DWorld()
    {
        isInWorkshop = false;
        UpdateBasedOnIsInWorkshop();
    }

    public void SwitchToWorkShop() => SetWorkShopOrWorld(true);

    /// <summary>From the 3D world to the workshop; true when it switched.</summary>
    public bool SetWorkShopIfIn3DWorld()
    {
        if (isInWorkshop) return false;
        SetWorkShopOrWorld(true);
        return true;
    }

    /// <summary>Either mode; the workshop comes with its axes and flat ground shown.</summary>
    public void SetWorkShopOrWorld(bool workshop)
    {
        isInWorkshop = workshop;
        if (workshop)
        {
            isWorldAxisDisplayed = true;
            isFlatGroundDisplayed = true;
        }
        UpdateBasedOnIsInWorkshop();
    }

    /// <summary>Before the save screenshot: a map shown in the workshop is pictured in the 3D world, and the workshop comes back afterwards.</summary>
    public void Set3DWorldIf3DWorldInWorkshop()
    {
        if (isInWorkshop)
        {
            switchToWorkshopAfterScreenshot = CurrentCreationManager.Instance.IsCurrentCreationAMap();
            if (switchToWorkshopAfterScreenshot) SwitchTo3DWorld();
        }
        else switchToWorkshopAfterScreenshot = false;
    }

    /// <summary>Returns to the workshop when a screenshot had switched to the world.</summary>
    public void SwitchBackToWorkshopIfNeeded()
    {
        if (switchToWorkshopAfterScreenshot) SetWorkShopOrWorld(true);
        switchToWorkshopAfterScreenshot = false;
    }

    /// <summary>Applies the current mode to the scene, the camera, the menu buttons and the shadows.</summary>
    public void UpdateBasedOnIsInWorkshop()
    {
        SetActive(maps, !IsShooterOn && !isInWorkshop);
        // The world has its sky; the workshop shows the creation's background.
        var background = Files.BackgroundManager.Current;
        var camera = MainCameraMover.Instance.MainCamera;
        if (background != null) background.ApplyToCamera(isInWorkshop);
        else if (camera != null) camera.ClearFlags = CameraClearFlags.Sky;
        if (!isInWorkshop)
        {
            isFlatGroundDisplayed = false;
            isWorldAxisDisplayed = false;
        }
        UpdateDisplay();
        UpdateMenuButtonsInteractibility();
        UpdateShadows();
        InputFieldsManager.Instance.UpdateInputFieldsVisibilityPositionsAndValues(true);
    }

    // ---- display

    /// <summary>Shows the axes, the grid and the ground by their flags and the floor switch, and the arena only in the shooter game.</summary>
    public void UpdateDisplay()
    {
        bool shooter = IsShooterOn;
        SetActive(worldAxes, !shooter && isWorldAxisDisplayed && !hideGridAndAxis);
        bool flat = !shooter && isFlatGroundDisplayed && !hideGridAndAxis;
        SetActive(grid, flat);
        SetActive(ground, flat);
        SetActive(arenaGround, shooter);
        // The menu's floor switch says whether the floor shows, once the menu has that field.
        if (Finder.Find(FloorAndAxisDisplayedTextName, false)?.GetComponent<LocalizedText>() != null)
            LocalizationManager.Instance.SetKey(FloorAndAxisDisplayedTextName, isFlatGroundDisplayed && !hideGridAndAxis ? "FloorAndAxisDisplayed" : "FloorAndAxisHidden");
    }

    public void ShowFlatGroundAndWorldAxis()
    {
        isFlatGroundDisplayed = true;
        isWorldAxisDisplayed = true;
        UpdateDisplay();
    }

    public void HideFlatGroundAndWorldAxis()
    {
        isFlatGroundDisplayed = false;
        isWorldAxisDisplayed = false;
        UpdateDisplay();
    }

    public void DisplayFlatGround(bool visible = true)
    {
        isFlatGroundDisplayed = visible;
        UpdateDisplay();
    }

    public void HideFlatGround() => DisplayFlatGround(false);

    public void DisplayWorldAxis(bool visible = true)
    {
        isWorldAxisDisplayed = visible;
        UpdateDisplay();
    }

    public void HideWorldAxis() => DisplayWorldAxis(false);

    /// <summary>The floor switch of the menu.</summary>
    public void SwitchFloorAndAxis()
    {
        hideGridAndAxis = !hideGridAndAxis;
        UpdateDisplay();
    }

    /// <summary>Clears the floor switch (the full re-initialisation); the display is left to the next update.</summary>
    public void ResetGridAndAxis() => hideGridAndAxis = false;

    /// <summary>Hides the axes and the grid for a capture, leaving the flags alone.</summary>
    public void HideTemporarily()
    {
        SetActive(worldAxes, false);
        SetActive(grid, false);
    }

    /// <summary>Close shadows in the small workshop, steady ones over the large world.</summary>
    public void UpdateShadows() =>
        RenderSettings.ShadowProjection = isInWorkshop ? ShadowProjection.CloseFit : ShadowProjection.StableFit;

    /// <summary>
    /// The background, grid and corner-picture buttons are usable (white text) only in the workshop; the category
    /// button is greyed for a map, whose category cannot change.
    /// </summary>
    public void UpdateMenuButtonsInteractibility()
    {
        foreach (var (button, text) in WorkshopOnlyButtons) SetUsable(button, text, isInWorkshop);
        SetUsable(CategoryButtonName, CategoryTextName, !CurrentCreationManager.Instance.IsCurrentCreationAMap());
    }

    private static void SetUsable(string buttonName, string textName, bool usable)
    {
        var scene = SceneGraph.Current;
        if (scene == null) return;
        foreach (var go in scene.FindAll(buttonName))
        {
            var b = go.GetComponent<Button>();
            if (b != null) b.Interactable = usable;
        }
        foreach (var go in scene.FindAll(textName))
        {
            var t = go.GetComponent<Text>();
            if (t != null) t.Color = usable ? UsableTextColor : GreyedTextColor;
        }
    }

    // ---- grid group

    public void InitGridPosition()
    {
        if (gridGroup != null) gridGroup.Transform.Position = Vector3.Zero;
    }

    public void SetGridWorldPosition(Vector3 position)
    {
        if (gridGroup != null) gridGroup.Transform.Position = position;
    }

    public void SetGridAngle(Quaternion rotation)
    {
        if (gridGroup != null) gridGroup.Transform.Rotation = rotation;
    }

    private static void SetActive(GameObject go, bool active)
    {
        if (go != null && go.ActiveSelf != active) go.SetActive(active);
    }
}
