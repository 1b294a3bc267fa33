using Plinthos.CameraControl;
using Plinthos.Engine.Core;
using Plinthos.Engine.Scene;
using Plinthos.Engine.UI;
using Plinthos.Model;
using Plinthos.Parameters;
using Plinthos.Tools;
using Plinthos.Tools.Handles;
using Plinthos.UI.Messages;

namespace Plinthos.UI;

/// <summary>The images of the switch buttons whose picture shows their state.</summary>
public enum ImageType
{
    LeftRotation90 = 0, LeftRotation = 1, RightRotation = 2, RightRotation90 = 3, SelectionLock = 4, SelectionType = 5, PrefabB = 6, CreateMode = 7,
    NbColors = 8, CreationSingleMultipleType = 9, MessageIcon = 10, OpenSave = 11, RightHand = 12, LeftHand = 13, Finger1 = 14, Finger2 = 15,
    KinematicsSwitcher = 16, ApplyToChildren = 17, PlayAnimation = 18, MouseMode = 19, SelectionLockForHelp = 20, Position3DIcon = 21,
    Resize3DIcon = 22, PrefabR = 23, Rotate3DIcon = 24, HideOtherElements = 25, StopResumeAgentsSwitcher = 26, NavigationSwitcher = 27,
}

/// <summary>The pictures those images can show; a shape's value is the one its catalogue entry carries.</summary>
public enum SpriteType
{
    Undefined = 0, ApplyOnCurrentElement = 1, ApplyOnSubElements = 2, SelectionLocked = 3, SelectionUnlocked = 4, SelectionSimple = 5, SelectionMultiple = 6,
    PrefabInvisible = 7, PrefabCube = 8, PrefabCylinder = 9, PrefabBall = 10, PrefabCapsule = 11, PrefabPlane = 12, PrefabCone = 13, PrefabTruncatedCone = 14,
    PrefabHollowCylinder = 15, PrefabDodecahedron = 16, PrefabHalfBall = 17, PrefabHalfBallHollow = 18, PrefabQuarterBall = 19, PrefabQuarterBallEmpty = 20,
    PrefabEighthOfBall = 21, PrefabEighthOfBallEmpty = 22, PrefabHalfCylinderFull = 23, PrefabHalfCylinderHollow = 24, PrefabHalfCylinderWithBackFace = 25,
    PrefabQuarterCylinderFull = 26, PrefabAsymetricalCylinderFull = 27, PrefabAsymetricalCylinderEmpty = 28, PrefabPrism = 29, PrefabTriangle = 30,
    PrefabPyramid = 31, PrefabTruncatedPyramid = 32, PrefabTorus = 33, PrefabHalfTorus = 34, PrefabQuarterTorus = 35, PrefabEmptyCube = 36,
    PrefabRoofSolid = 37, PrefabRoofHollow = 38, PrefabTorus2 = 39, PrefabHalfTorus2 = 40, PrefabQuarterTorus2 = 41, PrefabCornerPyramid = 42,
    PrefabRoundedCube = 43, PrefabDrop = 44, PrefabBigHair = 45, PrefabStairsSolid = 46, PrefabStairsHollow = 47, PrefabRoundedCone = 48,
    PrefabCurvedCone = 49, PrefabCurvedRoundedCone = 50, PrefabQuarterCone = 51, PrefabQuarterPipe = 52, PrefabRoundedPyramid = 53,
    PrefabRoundedCorner = 54, PrefabTetrahedron = 55, PrefabTooth = 56, PrefabFace = 57,
    NbColor1Color = 58, NbColor2Colors = 59, CreationSimple = 60, CreationMultiple = 61, CreationDirect = 62, CreationAsALine = 63,
    FileSaveIcon = 64, FileOpenIcon = 65, FileNewIcon = 66, Delete = 67, Info = 68, Replace = 69, Quit = 70,
    HandNotPressing = 71, HandSingleTap = 72, HandDoubleTap = 73, HandPinchInside = 74, HandPinchOutside = 75, HandPanUp = 76, HandPanDown = 77,
    HandPanLeft = 78, HandPanRight = 79, Transparent = 80, SnapOn = 81, SnapOff = 82, CreateDimension1 = 83, CreateDimension2 = 84, CreateDimension3 = 85,
    KinematicFix = 86, KinematicZeroGravity = 87, KinematicGravity = 88, ApplyToChildren = 89, NotApplyToChildren = 90, PlayIcon = 91, StopPlayIcon = 92,
    PauseIcon = 93, Logo = 94, PinchThumb = 95, PanIndex = 96, Gift = 97, Help = 98, Warning = 99, Position3DGlobal = 100, Position3DLocal = 101,
    Resize3DSymetrical = 102, Resize3DAsymetrical = 103, EnergyRefill = 104, NoInternet = 105, Wifi = 106, Cube = 107, Rating = 108, CreateModel = 109,
    RotateGlobal = 110, RotateLocal = 111, MoveNavigation = 113, EditNavigation = 114, Light = 115,
}

/// <summary>
/// Keeps the images that switch buttons change (by <see cref="ImageType"/>) and the pictures they show (by
/// <see cref="SpriteType"/>), filled once by the <see cref="Preparer"/>; the <see cref="Setter"/> shows a state's picture.
/// </summary>
public sealed class ButtonsIconsManager
{
    private static readonly AppStatic<ButtonsIconsManager> instanceSlot = new();
    private static ButtonsIconsManager instance { get => instanceSlot.Value; set => instanceSlot.Value = value; }

    public static ButtonsIconsManager Instance => instance ??= new ButtonsIconsManager();

    public readonly Dictionary<ImageType, Image> Images = new();
    public readonly Dictionary<SpriteType, Sprite> Sprites = new();

    public ButtonsIconsPreparer Preparer { get; }
    public ButtonsIconsSetter Setter { get; }

    private ButtonsIconsManager()
    {
        CreationLog.Singleton(this);
        Preparer = new ButtonsIconsPreparer(this);
        Preparer.Prepare();
        Setter = new ButtonsIconsSetter(this);
        if (Images.ContainsKey(ImageType.RightHand)) Setter.SetHandIcon(SpriteType.HandNotPressing, true);
        if (Images.ContainsKey(ImageType.LeftHand)) Setter.SetHandIcon(SpriteType.HandNotPressing, false);
    }

    /// <summary>The path of the picture saved last, or an empty text; the picture files answer it once the app runs.</summary>
    public static readonly AppStatic<Func<string>> LastSavedPicturePath = new(() => "");

    /// <summary>Reads a picture file as a sprite (null when it cannot be read); the picture files answer it.</summary>
    public static readonly AppStatic<Func<string, Sprite>> SpriteFromPath = new(_ => null);

    /// <summary>
    /// The question box's icon shows the picture of the message's kind. A saved creation's message and the gift
    /// show the picture saved last, when there is one.
    /// </summary>
    public void SetMessageIcon(MessageIconType iconType)
    {
        var spriteType = GetMessageSpriteType(iconType);
        if (!Sprites.TryGetValue(spriteType, out var sprite) || sprite == null)
        {
            Log.Error("sprites does not contain spriteType '" + spriteType + "'");
            return;
        }
        if (iconType is MessageIconType.SaveWithPic or MessageIconType.Gift)
        {
            string path = LastSavedPicturePath.Value() ?? "";
            if (!string.IsNullOrWhiteSpace(path))
            {
                try
                {
                    var saved = SpriteFromPath.Value(path);
                    if (saved != null) sprite = saved;
                }
                catch (Exception e)
                {
                    Log.Error("Exception during load saved image. " + e.Message);
                }
            }
        }
        if (!Images.TryGetValue(ImageType.MessageIcon, out var image) || image == null || image.IsDestroyed) Preparer.RegisterImages();
        if (!Images.TryGetValue(ImageType.MessageIcon, out image) || image == null) return;
        image.Sprite = sprite;
        image.Texture = null;
    }

    /// <summary>The question box's icon for a message kind.</summary>
    public static SpriteType GetMessageSpriteType(MessageIconType type) => type switch
    {
        MessageIconType.Save or MessageIconType.SaveWithPic => SpriteType.FileSaveIcon,
        MessageIconType.Open => SpriteType.FileOpenIcon,
        MessageIconType.New => SpriteType.FileNewIcon,
        MessageIconType.Quit => SpriteType.Quit,
        MessageIconType.Delete => SpriteType.Delete,
        MessageIconType.Replace => SpriteType.Replace,
        MessageIconType.Info => SpriteType.Info,
        MessageIconType.Logo or MessageIconType.Tool => SpriteType.Logo,
        MessageIconType.Gift => SpriteType.Gift,
        MessageIconType.Help => SpriteType.Help,
        MessageIconType.Warning => SpriteType.Warning,
        MessageIconType.EnergyRefill => SpriteType.EnergyRefill,
        MessageIconType.NoInternet => SpriteType.NoInternet,
        MessageIconType.Wifi => SpriteType.Wifi,
        MessageIconType.Cube => SpriteType.Cube,
        MessageIconType.Rating => SpriteType.Rating,
        MessageIconType.Light => SpriteType.Light,
        _ => throw new NotImplementedException("GetMessageIcon not defined for messageIconType " + type),
    };

    /// <summary>Does nothing: the mode buttons keep their pictures.</summary>
    public void UpdateModeIcons() { }
}

/// <summary>Fills the two registries: the switch buttons' icon images found by field name, and the packaged pictures.</summary>
public sealed class ButtonsIconsPreparer
{
    /// <summary>Image types and the fields whose icon image they change.</summary>
    public static readonly IReadOnlyList<(ImageType Type, string Field)> ImageFields = new[]
    {
        (ImageType.SelectionType, "SelectionTypeSwitcher"),
        (ImageType.SelectionLock, "SelectionLockSwitcher"),
        (ImageType.NavigationSwitcher, "NavigationSwitcher"),
        (ImageType.CreationSingleMultipleType, "CreationMultipleSwitcher"),
        (ImageType.ApplyToChildren, "ApplyToChildrenSwitcher"),
        (ImageType.HideOtherElements, "ApplyToChildrenSwitcher"),
        (ImageType.PlayAnimation, "PlayPauseAnimationButton"),
        (ImageType.StopResumeAgentsSwitcher, "StopResumeAgentsSwitcher"),
        (ImageType.PrefabB, "ShowPrefabsButtonB"),
        (ImageType.PrefabR, "ShowPrefabsButtonR"),
        (ImageType.MouseMode, "MouseModeButtonB"),
        (ImageType.Position3DIcon, "PositionViewButton"),
        (ImageType.Resize3DIcon, "ResizeViewButton"),
        (ImageType.Rotate3DIcon, "RotateViewButton"),
        (ImageType.OpenSave, OpenSaveButtonName),
    };

    /// <summary>The browser's main button, whose icon shows whether it opens or saves.</summary>
    public const string OpenSaveButtonName = "OpenAsSaveAsButton";

    /// <summary>Image types found by their own object's name: the help hand's thumbs and its first finger.</summary>
    public static readonly IReadOnlyList<(ImageType Type, string Name)> NamedImages = new[]
    {
        (ImageType.RightHand, "RightThumbIcon"),
        (ImageType.LeftHand, "LeftThumbIcon"),
        (ImageType.Finger1, "Finger1"),
    };

    /// <summary>Sprite types and their packaged pictures under "Icons/". The lock pictures and the double tap are registered too, so every setter finds its picture.</summary>
    public static readonly IReadOnlyDictionary<SpriteType, string> SpritePictures = new Dictionary<SpriteType, string>
    {
        [SpriteType.SelectionSimple] = IconsLocations.SelectionSimple,
        [SpriteType.SelectionMultiple] = IconsLocations.SelectionMultiple,
        [SpriteType.SelectionLocked] = "Lock",
        [SpriteType.SelectionUnlocked] = "Unlock",
        [SpriteType.MoveNavigation] = IconsLocations.MoveNavigation,
        [SpriteType.EditNavigation] = IconsLocations.EditNavigation,
        [SpriteType.CreationSimple] = IconsLocations.CreationSimple,
        [SpriteType.CreationMultiple] = "CreateMultiple",
        [SpriteType.ApplyToChildren] = IconsLocations.ApplyToChildren,
        [SpriteType.NotApplyToChildren] = "ApplyToChildrenOff",
        [SpriteType.PlayIcon] = IconsLocations.Play,
        [SpriteType.StopPlayIcon] = "Stop",
        [SpriteType.PauseIcon] = IconsLocations.Pause,
        [SpriteType.FileSaveIcon] = IconsLocations.FileSaveIcon,
        [SpriteType.FileOpenIcon] = IconsLocations.FileOpenIcon,
        [SpriteType.FileNewIcon] = IconsLocations.FileNewIcon,
        [SpriteType.Delete] = IconsLocations.DeleteIcon,
        [SpriteType.Replace] = IconsLocations.ReplaceIcon,
        [SpriteType.Quit] = "Exit",
        [SpriteType.Help] = IconsLocations.InfoIcon,
        [SpriteType.Info] = IconsLocations.InfoIcon,
        [SpriteType.Cube] = "NotificationIconWhiteCube6",
        [SpriteType.Warning] = IconsLocations.WarningIcon,
        [SpriteType.Logo] = "Logo",
        [SpriteType.Gift] = "Gift",
        [SpriteType.NoInternet] = "NoInternet",
        [SpriteType.Wifi] = "NoInternet",
        [SpriteType.Light] = "HighlightWhiteOnTransparent",
        [SpriteType.HandNotPressing] = "ThumbStraight",
        [SpriteType.HandSingleTap] = "ThumbPressed",
        [SpriteType.HandDoubleTap] = "ThumbDoubleTap",
        [SpriteType.PinchThumb] = "PinchThumb",
        [SpriteType.PanIndex] = "PanIndex",
        [SpriteType.Transparent] = IconsLocations.Transparent,
        [SpriteType.SnapOn] = "GridOn",
        [SpriteType.SnapOff] = "GridOff",
        [SpriteType.Position3DGlobal] = IconsLocations.Position3DGlobal,
        [SpriteType.Position3DLocal] = IconsLocations.Position3DLocal,
        [SpriteType.Resize3DSymetrical] = IconsLocations.Resize3DSymetrical,
        [SpriteType.Resize3DAsymetrical] = IconsLocations.Resize3DAsymetrical,
        [SpriteType.RotateGlobal] = IconsLocations.RotateGlobal,
        [SpriteType.RotateLocal] = IconsLocations.RotateLocal,
        [SpriteType.EnergyRefill] = "EnergyFlashYellow",
        [SpriteType.Rating] = "5stars4",
    };

    private readonly ButtonsIconsManager manager;

    public ButtonsIconsPreparer(ButtonsIconsManager manager) => this.manager = manager;

    /// <summary>Registers every picture (a missing one is an error) and the images of the fields the scene has.</summary>
    public void Prepare()
    {
        foreach (var (type, path) in SpritePictures)
        {
            var sprite = LoadSpriteFromEndPath(path);
            if (sprite == null) throw new InvalidOperationException("Sprite not found at: " + IconsLocations.IconsLocation + path);
            manager.Sprites[type] = sprite;
        }
        RegisterImages();
    }

    /// <summary>Finds the icon image of each switch field again (the editor screen may have been built since).</summary>
    public void RegisterImages()
    {
        foreach (var (type, field) in ImageFields)
        {
            var image = FindIconImage(field);
            if (image != null) manager.Images[type] = image;
        }
        foreach (var (type, name) in NamedImages)
        {
            var image = FindImage(name);
            if (image != null) manager.Images[type] = image;
        }
        var question = SceneGraph.Current?.FindObjectsOfType<QuestionUIManager>(true).FirstOrDefault();
        if (question?.IconPicture != null) manager.Images[ImageType.MessageIcon] = question.IconPicture;
    }

    private static Image FindImage(string name)
    {
        var scene = SceneGraph.Current;
        if (scene == null) return null;
        foreach (var go in scene.FindAll(name))
            if (go.GetComponent<Image>() is { } image) return image;
        return null;
    }

    public static Sprite LoadSpriteFromEndPath(string path) => Icons.Load(path);

    /// <summary>A field's icon image: the image named after the field with "Icon".</summary>
    public static Image FindIconImage(string fieldName)
    {
        var scene = SceneGraph.Current;
        if (scene == null) return null;
        foreach (var go in scene.FindAll(fieldName + "Icon"))
            if (go.GetComponent<Image>() is { } icon) return icon;
        return null;
    }

    /// <summary>A shape's picture: the current model's for the model shape, otherwise the shape's own icon.</summary>
    public static Sprite GetSprite(Parameters.Shapes.Prefab shape)
    {
        if (shape == null) return null;
        if (shape.PrefabType == PrefabType.CreatedModel) return Parameters.Shapes.CreateModelPrefab.Sprite;
        return Icons.Load(ShapeIconsFolder + shape.PrefabType);
    }

    /// <summary>Where the shape icons are, under "Icons/".</summary>
    public const string ShapeIconsFolder = "Shapes/";

    /// <summary>Registers the current model's picture as <see cref="SpriteType.CreateModel"/>.</summary>
    public void UpdateSpecificModelSprite() => manager.Sprites[SpriteType.CreateModel] = Parameters.Shapes.CreateModelPrefab.Sprite;

    public Sprite GetApplyOnCurrentOrSubElementsSprite(bool onCurrent) =>
        manager.Sprites.TryGetValue(onCurrent ? SpriteType.ApplyOnCurrentElement : SpriteType.ApplyOnSubElements, out var s) ? s : null;
}

/// <summary>Shows on each switch button the picture of its state.</summary>
public sealed class ButtonsIconsSetter
{
    private readonly ButtonsIconsManager manager;

    public ButtonsIconsSetter(ButtonsIconsManager manager) => this.manager = manager ?? throw new ArgumentNullException("images");

    /// <summary>The image shows the picture; an unknown picture is logged and leaves the image as it is.</summary>
    public void SetImage(ImageType imageType, SpriteType spriteType)
    {
        if (!manager.Images.TryGetValue(imageType, out var image) || image == null || image.IsDestroyed)
        {
            manager.Preparer.RegisterImages();
            if (!manager.Images.TryGetValue(imageType, out image) || image == null) throw new KeyNotFoundException("images does not ContainsKey " + imageType);
        }
        if (!manager.Sprites.TryGetValue(spriteType, out var sprite))
        {
            Log.Error("sprites does not ContainsKey " + spriteType);
            return;
        }
        image.Sprite = sprite;
    }

    public void SetSelectionLockIcon(bool locked)
    {
        var sprite = locked ? SpriteType.SelectionLocked : SpriteType.SelectionUnlocked;
        SetImage(ImageType.SelectionLock, sprite);
        if (manager.Images.ContainsKey(ImageType.SelectionLockForHelp)) SetImage(ImageType.SelectionLockForHelp, sprite);
    }

    public void SetSelectionTypeIcon(bool simple) => SetImage(ImageType.SelectionType, simple ? SpriteType.SelectionSimple : SpriteType.SelectionMultiple);
    public void SetCreationSingleOrMultipleIcon(bool simple) => SetImage(ImageType.CreationSingleMultipleType, simple ? SpriteType.CreationSimple : SpriteType.CreationMultiple);
    public void SetApplyToChildren(bool apply) => SetImage(ImageType.ApplyToChildren, apply ? SpriteType.ApplyToChildren : SpriteType.NotApplyToChildren);
    public void SetPlayAnimationIcon(bool startPlay) => SetImage(ImageType.PlayAnimation, startPlay ? SpriteType.PlayIcon : SpriteType.PauseIcon);
    public void SetPlayPauseAgentsIcon(bool showPlay) => SetImage(ImageType.StopResumeAgentsSwitcher, showPlay ? SpriteType.PlayIcon : SpriteType.PauseIcon);
    public void SetNavigationIcon(bool moveNavigation) => SetImage(ImageType.NavigationSwitcher, moveNavigation ? SpriteType.MoveNavigation : SpriteType.EditNavigation);
    public void SetPositionIcon(bool global) => SetImage(ImageType.Position3DIcon, global ? SpriteType.Position3DGlobal : SpriteType.Position3DLocal);
    public void SetRotateIcon(bool global) => SetImage(ImageType.Rotate3DIcon, global ? SpriteType.RotateGlobal : SpriteType.RotateLocal);
    public void SetResizeIcon(bool symmetrical) => SetImage(ImageType.Resize3DIcon, symmetrical ? SpriteType.Resize3DSymetrical : SpriteType.Resize3DAsymetrical);
    public void SetSnapIconSingle(ImageType imageType, bool snapOn) => SetImage(imageType, snapOn ? SpriteType.SnapOn : SpriteType.SnapOff);
    public void SetOpenSaveIcon(bool open) => SetImage(ImageType.OpenSave, open ? SpriteType.FileOpenIcon : SpriteType.FileSaveIcon);
    public void SetHandIcon(SpriteType spriteType, bool rightThumb) => SetImage(rightThumb ? ImageType.RightHand : ImageType.LeftHand, spriteType);
    public void SetFinger1Icon(bool pinch) => SetImage(ImageType.Finger1, pinch ? SpriteType.PinchThumb : SpriteType.PanIndex);

    // Their pictures do not change with their state: the callers still tell every change.
    public void SetCreationDirectOrAsALineIcon() { }
    public void SetNbColorsIcon() { }
    public void SetPrefabTypeIcon() { }
    public void SetSnapIcon() { }
    public void SetKinematicIcon() { }

    /// <summary>
    /// The image shows a shape's picture. A shape's picture is registered the first time a button asks for it; a
    /// shape without a picture kind of its own shows its icon all the same.
    /// </summary>
    public void SetPrefabIcon(Image image, PrefabType prefabType)
    {
        if (image == null) return;
        if (!PrefabsManager.Instance.TryGetPrefab(prefabType, out var prefab) || prefab == null)
        {
            Log.Error("sprites does not ContainsKey " + prefabType);
            return;
        }
        var spriteType = (SpriteType)prefab.SpriteType;
        if (spriteType == SpriteType.Undefined || prefabType == PrefabType.CreatedModel)
        {
            image.Sprite = ButtonsIconsPreparer.GetSprite(prefab);
            return;
        }
        if (!manager.Sprites.ContainsKey(spriteType) && ButtonsIconsPreparer.GetSprite(prefab) is { } sprite) manager.Sprites[spriteType] = sprite;
        if (!manager.Sprites.TryGetValue(spriteType, out var registered))
        {
            Log.Error("sprites does not ContainsKey " + spriteType);
            return;
        }
        image.Sprite = registered;
    }

    /// <summary>The current-shape buttons show the current model's picture, filling them.</summary>
    public void SetSpecificModelPrefabImage() => SetCurrentShapePicture(Parameters.Shapes.CreateModelPrefab.Sprite, true);

    /// <summary>The current-shape buttons show the shapes icon again (a plain shape is current).</summary>
    public void SetShapesPrefabImage() => SetCurrentShapePicture(Parameters.Shapes.CreateModelPrefab.DefaultSprite, false);

    // A model's picture fills the button but for a thin margin that keeps the rounded corners; the icon keeps its inset.
    private void SetCurrentShapePicture(Sprite sprite, bool isModel)
    {
        foreach (var type in new[] { ImageType.PrefabB, ImageType.PrefabR })
        {
            if (!manager.Images.TryGetValue(type, out var image) || image == null || image.IsDestroyed) manager.Preparer.RegisterImages();
            if (!manager.Images.TryGetValue(type, out image) || image == null || image.IsDestroyed) continue;
            image.Sprite = sprite;
            var rect = image.GameObject.GetComponent<RectTransform>();
            if (rect == null) continue;
            float inset = isModel ? ModelPictureInset : IconInset;
            rect.AnchorMin = new System.Numerics.Vector2(inset);
            rect.AnchorMax = new System.Numerics.Vector2(1f - inset);
        }
    }

    /// <summary>Margin of a model's picture on the current-shape buttons, as a share of the button side.</summary>
    public const float ModelPictureInset = 0.06f;

    /// <summary>Margin of an icon on its button, as a share of the button side.</summary>
    public const float IconInset = 0.15f;

    /// <summary>Runs a setter when the editor screen has that image (before it is built there is nothing to show).</summary>
    public void ShowIfShown(ImageType imageType, Action<ButtonsIconsSetter> set)
    {
        if (!manager.Images.ContainsKey(imageType)) manager.Preparer.RegisterImages();
        if (manager.Images.ContainsKey(imageType)) set(this);
    }

    /// <summary>
    /// Shows every switch's current state: run after each button press and each mode change, so a picture never
    /// lags behind its state whichever way the state changed.
    /// </summary>
    public void ShowStates()
    {
        manager.Preparer.RegisterImages();
        var images = manager.Images;
        if (images.ContainsKey(ImageType.SelectionLock)) SetSelectionLockIcon(SelectionManager.Instance.SelectionIsLocked);
        if (images.ContainsKey(ImageType.SelectionType)) SetSelectionTypeIcon(SelectionManager.Instance.SelectionTypeIsSimpleSelection);
        if (images.ContainsKey(ImageType.CreationSingleMultipleType)) SetCreationSingleOrMultipleIcon(CreationTypesManager.Instance.CreationTypeIsSingle);
        if (images.ContainsKey(ImageType.ApplyToChildren)) SetApplyToChildren(ParentChildAccess.Instance.applyToChildren);
        if (images.ContainsKey(ImageType.NavigationSwitcher)) SetNavigationIcon(NavigationSwitcher.Instance.IsCharacterNavigation);
        if (images.ContainsKey(ImageType.Position3DIcon)) SetPositionIcon(MoveElementsReferentielManager.Instance.IsGlobalTranslate);
        if (images.ContainsKey(ImageType.Rotate3DIcon)) SetRotateIcon(RotateTypeManager.Instance.IsGlobal);
        if (images.ContainsKey(ImageType.Resize3DIcon)) SetResizeIcon(ResizeTypeManager.Instance.ResizeType != ResizeType.Asymetrical);
    }
}
