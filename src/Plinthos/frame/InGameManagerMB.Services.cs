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

// Small services around the editor screen's pictures and handles: the mode, follow and play/stop icons, the
// colours of the handles and of the creation name, the terrain height field and physics changes deferred a little.
public partial class InGameManagerMB
{
    /// <summary>Seconds a deferred physics change waits, so that the element's objects have settled.</summary>
    public const float DeferredPhysicsDelay = 0.1f;
    /// <summary>Highest value of the terrain height field.</summary>
    public const float TerrainHeightFieldMax = TerrainHeightField.Max;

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

    private Image currentModelImage, playStopAnimImage, embarkDebarkImage, tangentImage;

    /// <summary>The picture of the tangent switch of the create mode.</summary>
    public Image TangentImage => tangentImage ??= IconOf(FieldNames.TangentCreationAngleSwitcher);

    /// <summary>New elements turned along the surface they stand on (first picture) or upright (second).</summary>
    public void SetTangentImage(bool isTangentMode) => SetSprite(TangentImage, isTangentMode ? TangentSprite1 : TangentSprite2);

    /// <summary>The picture of the current tool mode (the icon of the current-mode button).</summary>
    public Image CurrentModelImage => currentModelImage ??= IconOf(FieldNames.CurrentModeButton);
    /// <summary>The play/stop picture of the walk test (the icon of its button).</summary>
    public Image PlayStopAnimImage => playStopAnimImage ??= IconOf(FieldNames.TestWalkAnimButton);
    /// <summary>The follow/stop-following picture of the camera button.</summary>
    public Image EmbarkDebarkImage => embarkDebarkImage ??= IconOf(FieldNames.EmbarkDebarkCameraButton);

    private readonly HashSet<string> iconsLookedFor = new();

    // Looked for once: a button the screen does not have is not searched for again on every change.
    private Image IconOf(string buttonName)
    {
        if (!iconsLookedFor.Add(buttonName)) return null;
        return GameObject.Scene?.FindAll(buttonName + "Icon").FirstOrDefault()?.GetComponent<Image>();
    }

    /// <summary>The sprite name the mode picture shows for a tool mode.</summary>
    public static string ModeSpriteOf(ToolModeType mode) => mode switch
    {
        ToolModeType.CreateElements or ToolModeType.CreateLine or ToolModeType.UpdateInCreateMode or ToolModeType.CreateMovingElements => CreateModeSprite,
        ToolModeType.Delete => DeleteModeSprite,
        ToolModeType.Navigation => NavigationModeSprite,
        ToolModeType.Paint => PaintModeSprite,
        ToolModeType.SetParentElement or ToolModeType.AssignElementCategory => SetParentModeSprite,
        _ => MouseModeSprite,
    };

    /// <summary>Shows the tool mode's picture on the current-mode button; called on every mode change.</summary>
    public void SetCurrentModeImage(ToolModeType mode) => SetSprite(CurrentModelImage, ModeSpriteOf(mode));

    /// <summary>The play picture when <paramref name="showPlaySprite"/>, else the stop picture.</summary>
    public void SetPlayStopIcon(bool showPlaySprite) => SetSprite(PlayStopAnimImage, showPlaySprite ? PlaySprite : StopSprite);

    /// <summary>The follow picture when <paramref name="setEmbark"/>, else the stop-following picture.</summary>
    public void SetFollowinNotFollowingCameraImage(bool setEmbark) => SetSprite(EmbarkDebarkImage, setEmbark ? EmbarkCameraSprite : DebarkCameraSprite);

    private static void SetSprite(Image image, string spriteName)
    {
        if (image == null) return;
        var sprite = Scene.EditorFieldsBuilder.LoadIcon(spriteName);
        if (sprite == null) Log.Warning("No icon named " + spriteName);
        else image.Sprite = sprite;
    }

    // ---- handle and name colours

    public static readonly Color WhiteOverlay = new(0.97f, 0.97f, 0.97f, 1f);
    public static readonly Color BlackOverlay = new(0.1f, 0.1f, 0.1f, 1f);
    public readonly Material ThreeDimensionsResizeMaterial = UiMaterials.Make("ThreeDimensionsResizeMaterial", new Color(0.2f, 0.45f, 1f));
    public readonly Material HorizontalResizeMaterial = UiMaterials.Make("HorizontalResizeMaterial", new Color(0.95f, 0.2f, 0.2f));
    public readonly Material VerticalResizeMaterial = UiMaterials.Make("VerticalResizeMaterial", new Color(0.25f, 0.85f, 0.3f));
    public readonly Material LeftResizeMaterial = UiMaterials.Make("LeftResizeMaterial", new Color(0.95f, 0.2f, 0.2f));
    public readonly Material RightResizeMaterial = UiMaterials.Make("RightResizeMaterial", new Color(1f, 0.55f, 0.55f));
    public readonly Material BottomResizeMaterial = UiMaterials.Make("BottomResizeMaterial", new Color(0.25f, 0.85f, 0.3f));
    public readonly Material TopResizeMaterial = UiMaterials.Make("TopResizeMaterial", new Color(0.6f, 1f, 0.6f));

    /// <summary>The stretch handles of each side, in the order left, right, bottom, top.</summary>
    public static readonly string[] ResizeSideHandles = { "ResizeXLeftButton", "ResizeXRightButton", "ResizeYDownButton", "ResizeYUpButton" };

    /// <summary>
    /// Colours the stretch handles: one material for every side while sizing carries the children along;
    /// otherwise, when symmetric, one for left and right and one for top and bottom; else each side its own.
    /// </summary>
    public void UpdateResizeButtonsColor(bool isSymetrical)
    {
        if (ResizeButtons == null) return;
        bool together = ParentChildAccess.Instance.ShouldResizeChildren();
        for (int side = 0; side < ResizeSideHandles.Length; side++)
        {
            var material = together ? ThreeDimensionsResizeMaterial
                : isSymetrical ? (side < 2 ? HorizontalResizeMaterial : VerticalResizeMaterial)
                : side switch { 0 => LeftResizeMaterial, 1 => RightResizeMaterial, 2 => BottomResizeMaterial, _ => TopResizeMaterial };
            foreach (var renderer in ResizeSideRenderers(side)) renderer.Material = material;
        }
    }

    /// <summary>The drawn parts (bar and arrow) of one side's stretch handle.</summary>
    public IEnumerable<MeshRenderer> ResizeSideRenderers(int side)
    {
        var handle = ResizeButtons?.Transform.Children.FirstOrDefault(c => c.GameObject.Name == ResizeSideHandles[side]);
        if (handle == null) yield break;
        foreach (var child in handle.Children)
        {
            var renderer = child.GameObject.GetComponent<MeshRenderer>();
            if (renderer != null) yield return renderer;
        }
    }

    /// <summary>
    /// The centre of the handles (the uniform-size handle and the view target's marker) in white over a dark
    /// colour (<paramref name="useClear"/>) and in near-black over a light one, so that it stays visible.
    /// </summary>
    public void Set3DUICenterPointColor(bool useClear)
    {
        var color = useClear ? WhiteOverlay : BlackOverlay;
        var uniform = ResizeButtons?.Transform.Children.FirstOrDefault(c => c.GameObject.Name == "ResizeXYZButton");
        foreach (var renderer in uniform?.GameObject.GetComponentsInChildren<MeshRenderer>(true) ?? Enumerable.Empty<MeshRenderer>())
            renderer.Material.Color = color;
        foreach (var renderer in TargetCenter3DUITransform?.GameObject.GetComponentsInChildren<MeshRenderer>(true) ?? Enumerable.Empty<MeshRenderer>())
            renderer.Material.Color = color;
    }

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

    /// <summary>Whether the field takes typing.</summary>
    public bool TerrainHeightFieldInteractable => TerrainHeightField.Instance.Interactable;

    /// <summary>Writes a height given in hundredths: the field shows it times 100.</summary>
    public void SetTerrainHeightInputField(float heightInHundredths) => TerrainHeightField.Instance.Write(TerrainHeightField.Format(heightInHundredths * 100f));

    /// <summary>The default height in the field and the default step.</summary>
    public void InitTerrainFields()
    {
        TerrainHeightField.Instance.Write(TerrainHeightField.Format(Constants.DefaultTerrainHeight));
        SetTerrainStepRatio(Constants.DefaultStepRatio);
    }

    /// <summary>The step of the height buttons, by its index (0 to 3: 1, 0.5, 0.25, 0.125 hundredths).</summary>
    public void SetTerrainStepRatio(int index) => Play.World.TerrainModifier.Instance.UpdateStepRatio(index);

    /// <summary>The field's number; text that is not a number reads as the default height.</summary>
    public float GetTerrainHeightFromInputField() => TerrainHeightField.Instance.Value;

    /// <summary>The field changed while typing: the value is kept between 0 and 90.</summary>
    public void OnTerrainHeightInputFieldChanged(string text) => TerrainHeightField.Instance.OnChanged(text);

    /// <summary>Typing ended: the value is rounded to the nearest step (ties to even), then kept between 0 and 90.</summary>
    public void OnTerrainHeightInputFieldEditEnded(string text) => TerrainHeightField.Instance.OnEditEnded(text);

    /// <summary>Rounds the field to the nearest multiple of the lowest step, ties to even, then keeps it between 0 and 90.</summary>
    public void RoundHeightInputField() => TerrainHeightField.Instance.Round();

    public void UpdateTerrainInputFieldInteractable(bool interactable) => TerrainHeightField.Instance.Interactable = interactable;

    /// <summary>One step of the step ratio up, onto the next multiple of the step.</summary>
    public void IncreaseTerrainSpecifiedHeightAction() => Play.World.TerrainModifier.Instance.UpdateTerrainSpecifiedHeight(+1);

    /// <summary>One step down.</summary>
    public void DecreaseTerrainSpecifiedHeightAction() => Play.World.TerrainModifier.Instance.UpdateTerrainSpecifiedHeight(-1);

    /// <summary>The field's text.</summary>
    public string TerrainHeightText => TerrainHeightField.Instance.Text;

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
