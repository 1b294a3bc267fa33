using System.Globalization;
using System.Numerics;
using Plinthos.Engine.Core;
using Plinthos.Engine.Physics;
using Plinthos.Engine.Rendering;
using Plinthos.Engine.Scene;
using Plinthos.Engine.UI;
using Plinthos.Model;
using Plinthos.Parameters;
using Plinthos.Play;
using Plinthos.Tools;
using Plinthos.UI;
using Plinthos.UI.Handles;

namespace Plinthos.Frame;

// Small services around the editor screen's pictures and handles: the mode, follow and play/stop icons (the
// pictures are EditorIcons'), the colours of the handles (HandleColours') and of the creation name, the terrain
// height field (TerrainHeightField's) and physics changes deferred a little.
public partial class InGameManagerMB
{
    // Seconds a deferred physics change waits, so that the element's objects have settled.
    private const float DeferredPhysicsDelay = 0.1f;

    // ---- icons

    public const string NavigationModeSprite = IconsLocations.MoveNavigation;
    public const string MouseModeSprite = IconsLocations.SelectionSimple;
    public const string CreateModeSprite = IconsLocations.CubeIcon;
    public const string DeleteModeSprite = IconsLocations.DeleteIcon;
    public const string PaintModeSprite = "Paint";
    public const string SetParentModeSprite = "Parent";
    public const string PlaySprite = IconsLocations.Play;
    public const string StopSprite = IconsLocations.StopPlay;
    public const string EmbarkCameraSprite = IconsLocations.EmbarkCamera;
    public const string DebarkCameraSprite = IconsLocations.DebarkCamera;

    public const string TangentSprite1 = IconsLocations.TangentOn;
    public const string TangentSprite2 = IconsLocations.TangentOff;

    private EditorIcons icons;
    private EditorIcons Icons => icons ??= new EditorIcons(GameObject);

    /// <summary>The picture of the tangent switch of the create mode.</summary>
    public Image TangentImage => Icons.Tangent;
    /// <summary>The picture of the current tool mode (the icon of the current-mode button).</summary>
    public Image CurrentModelImage => Icons.CurrentMode;
    /// <summary>The play/stop picture of the walk test (the icon of its button).</summary>
    public Image PlayStopAnimImage => Icons.PlayStop;

    /// <summary>Shows the tool mode's picture on the current-mode button; called on every mode change.</summary>
    public void SetCurrentModeImage(ToolModeType mode) => Icons.SetCurrentMode(mode);

    /// <summary>The play picture when <paramref name="showPlaySprite"/>, else the stop picture.</summary>
    public void SetPlayStopIcon(bool showPlaySprite) => Icons.SetPlayStop(showPlaySprite);

    /// <summary>The follow picture when <paramref name="setEmbark"/>, else the stop-following picture.</summary>
    public void SetFollowinNotFollowingCameraImage(bool setEmbark) => Icons.SetEmbarkDebark(setEmbark);

    void IEditorScreen.SetTangentImage(bool isTangentMode) => Icons.SetTangent(isTangentMode);

    // ---- handle and name colours (the handles' own are HandleColours')

    public static Color WhiteOverlay => HandleColours.WhiteOverlay;
    public static Color BlackOverlay => HandleColours.BlackOverlay;
    public Material ThreeDimensionsResizeMaterial => HandleColours.Instance.ThreeDimensionsResizeMaterial;
    public Material HorizontalResizeMaterial => HandleColours.Instance.HorizontalResizeMaterial;
    public Material VerticalResizeMaterial => HandleColours.Instance.VerticalResizeMaterial;
    public Material LeftResizeMaterial => HandleColours.Instance.LeftResizeMaterial;
    public Material RightResizeMaterial => HandleColours.Instance.RightResizeMaterial;
    public Material BottomResizeMaterial => HandleColours.Instance.BottomResizeMaterial;
    public Material TopResizeMaterial => HandleColours.Instance.TopResizeMaterial;

    /// <summary>Colours the stretch handles by side and resize kind (<see cref="HandleColours.UpdateResizeButtonsColor"/>).</summary>
    public void UpdateResizeButtonsColor(bool isSymetrical) => HandleColours.Instance.UpdateResizeButtonsColor(isSymetrical);

    /// <summary>The handles' centre point in white (<paramref name="useClear"/>) or near-black.</summary>
    public void Set3DUICenterPointColor(bool useClear) => HandleColours.Set3DUICenterPointColor(useClear);

    /// <summary>The creation name and its prompt take this colour (the prompt a faded form of it).</summary>
    public void SetCreationNameTextColor(Color color)
    {
        foreach (var view in GameObject.Scene?.FindObjectsOfType<Scene.CreationNameView>(true) ?? new List<Scene.CreationNameView>())
            view.SetTextColor(color);
    }

    // ---- terrain height field (the field's state is the interface's; the step is the terrain editing's)

    /// <summary>The terrain mode's height field, when the screen has one.</summary>
    public InputField TerrainHeightInputField => TerrainHeightField.Instance.Field;

    /// <summary>The scene terrain of the play world.</summary>
    public Engine.Terrain.Terrain Terrain => Play.World.SceneTerrain.Current;

    /// <summary>Writes a height given in hundredths: the field shows it times 100.</summary>
    public void SetTerrainHeightInputField(float heightInHundredths) => TerrainHeightField.Instance.Write(TerrainHeightField.Format(heightInHundredths * 100f));

    /// <summary>The default height in the field and the default step.</summary>
    public void InitTerrainFields()
    {
        TerrainHeightField.Instance.Write(TerrainHeightField.Format(Constants.DefaultTerrainHeight));
        Play.World.TerrainModifier.Instance.UpdateStepRatio(Constants.DefaultStepRatio);
    }

    /// <summary>The field's number; text that is not a number reads as the default height.</summary>
    public float GetTerrainHeightFromInputField() => TerrainHeightField.Instance.Value;

    /// <summary>Rounds the field to the nearest multiple of the lowest step, ties to even, then keeps it between 0 and 90.</summary>
    public void RoundHeightInputField() => TerrainHeightField.Instance.Round();

    public void UpdateTerrainInputFieldInteractable(bool interactable) => TerrainHeightField.Instance.Interactable = interactable;

    /// <summary>One step of the step ratio up, onto the next multiple of the step.</summary>
    public void IncreaseTerrainSpecifiedHeightAction() => Play.World.TerrainModifier.Instance.UpdateTerrainSpecifiedHeight(+1);

    /// <summary>One step down.</summary>
    public void DecreaseTerrainSpecifiedHeightAction() => Play.World.TerrainModifier.Instance.UpdateTerrainSpecifiedHeight(-1);

    /// <summary>
    /// A random point of the terrain inside a rectangle given as fractions (0..1) of its extent on x and z, on
    /// elements too, at world heights from −25 to 25; false with the error "Cannot get terrain position" when none
    /// is found.
    /// </summary>
    public bool GetTerrainRandomPosition(Vector2 bottomLeft, Vector2 topRight, out Vector3 position)
    {
        if (TerrainPositionHelper.ComputeRandomPositionOnTerrain(Play.World.SceneTerrain.Current, false, out position, bottomLeft, topRight, -1f, 1f))
            return true;
        Log.Error("Cannot get terrain position");
        return false;
    }

    // ---- physics changes deferred a little

    /// <summary>
    /// In 0.1 s, when the element is still in the store and not removed: the element and its active sub-elements
    /// get the collision meshes their shapes need (convex where moving needs it).
    /// </summary>
    public void ConvertToConvexMeshIfNeededWithDelay(GeneratedElement element)
    {
        if (element == null) return;
        int id = element.id;
        ExecuteWithDelay(() =>
        {
            var store = GeneratedElementsManager.Instance;
            if (!store.ExistElement(id, false, false)) return;
            var top = store.GetElement(id, false);
            if (top == null || top.isRemoved) return;
            KinematicHelpers.ConvertToConvexMeshIfNeededOnElementAndChildren(top);
        }, DeferredPhysicsDelay);
    }

    /// <summary>
    /// In 0.1 s, when the rigid body still exists and no other change was asked of it meanwhile: kinematic for
    /// <see cref="KinematicType.Fix"/>, gravity for <see cref="KinematicType.Gravity"/>, and the given mass.
    /// </summary>
    public void ChangeKinematicAfterFewFrames(Rigidbody body, KinematicType type, float mass)
    {
        if (body == null) return;
        int stamp = KinematicHelpers.RequestStamp(body);
        ExecuteWithDelay(() => KinematicHelpers.ApplyDelayedRigidBodyChange(body, type, mass, stamp), DeferredPhysicsDelay);
    }
}
