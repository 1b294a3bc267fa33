using System.Numerics;
using Plinthos.Engine.Core;
using Plinthos.Engine.Rendering;
using Plinthos.Engine.Scene;
using Plinthos.Engine.UI;
using Plinthos.CameraControl;
using Plinthos.Files.Pictures;
using Plinthos.Model;
using Plinthos.Play;
using Plinthos.UI;
using Plinthos.UI.Colour;

namespace Plinthos.Files;

/// <summary>
/// The editor's background behind the 3D view: one plain colour, the sky gradient, or a picture of the
/// user's covering the screen (drawn behind the scene). Also the sample of the background screen and the
/// corner model picture's image. The background is part of the creation: saved and loaded with it.
/// </summary>
public class BackgroundManager : BaseBehaviour
{
    /// <summary>The full-screen picture and its node (turned and sized); the plain image behind it.</summary>
    public Image Background;
    public RectTransform BackgroundGO;
    public Image BackBackground;
    /// <summary>The canvas drawn behind the scene that holds the two images above.</summary>
    public GameObject BackgroundCanvasGO;

    /// <summary>The sample on the background screen and its node.</summary>
    public Image BackgroundSample;
    public RectTransform BackgroundSampleGO;

    /// <summary>The corner model picture: its image, rectangle and the node that carries it.</summary>
    public Image cornerBackground;
    public RectTransform cornerRectTransform;
    public RectTransform ModelGO;

    /// <summary>The loaded background picture, or null.</summary>
    public Texture2D BGTexture;

    /// <summary>The main menu's full-screen picture behind its card (set by the scene).</summary>
    public Image MenuBackground;

    /// <summary>The background's colour, kept for the saved record.</summary>
    public BackgroundParameters BackgroundParameters;

    private BackgroundType currentBackgroundType = BackgroundType.SkyGradient;
    private int backgroundPictureExifOrientation = 1;
    private bool isLoadingBGPicture;

    /// <summary>Light interface scheme (dark backgrounds); false gives the dark scheme.</summary>
    public bool IsLightScheme { get; private set; }

    /// <summary>The scene's background manager, or null before the scene is built.</summary>
    public static BackgroundManager Current => SceneGraph.Current?.FindObjectOfType<BackgroundManager>();

    public BackgroundType CurrentBackgroundType => currentBackgroundType;

    public int BackgroundPictureExifOrientation => backgroundPictureExifOrientation;

    protected override void OnCreated() => BackgroundParameters ??= new BackgroundParameters { Color = Constants.DefaultBackgroundColor };

    private BackgroundColorPickerHandler colorHandler;

    protected override void Start()
    {
        colorHandler = ColorPickersManager.Instance.BackgroundPickerColorHandler;
        colorHandler.ColorChanged += OnColorChanged;
        UpdateBackground(true);
    }

    protected override void OnDestroy()
    {
        if (colorHandler != null) colorHandler.ColorChanged -= OnColorChanged;
    }

    // A colour from the picker: the background's colour, shown when the background is the plain colour.
    private void OnColorChanged(Color color)
    {
        BackgroundParameters.Color = color;
        if (currentBackgroundType == BackgroundType.FixedColor) UpdateBackground(true);
    }

    protected override void Update()
    {
        PanelsResizer.Instance.ResizePanels();
        if (!ScreenOrientationC.ScreenRatioHasChanged) return;
        OrientateBGAndSample();
        FitBGPicture();
        if (MenuBackground != null && MenuBackground.Texture != null) MenuBackground.UvRect = CoverRect(MenuBackground.Texture, ScreenRatio);
    }

    // ---- the main menu's picture

    private static readonly AppStatic<Texture2D> menuBackgroundTexture = new(null);

    /// <summary>The picture behind the main menu: the packaged one, painted again when it is missing or damaged.</summary>
    public static Texture2D MenuBackgroundTexture => menuBackgroundTexture.Value ??= LoadMenuBackgroundTexture();

    /// <summary>The packaged path of the main menu's picture.</summary>
    public const string MenuBackgroundResourcePath = "Textures/" + MenuBackgroundPainter.Name + ".png";

    private static readonly AppStatic<AheadWork<DecodedImage>> menuBackgroundAhead = new(null);

    /// <summary>Begins decoding the main menu's picture on a worker thread; the menu takes it when it is built.</summary>
    public static void DecodeMenuBackgroundAhead()
    {
        menuBackgroundAhead.Value = Texture2D.DecodePackagedAhead(MenuBackgroundResourcePath);
    }

    private static Texture2D LoadMenuBackgroundTexture()
    {
        var texture = new Texture2D(2, 2, MenuBackgroundPainter.Name);
        var ahead = menuBackgroundAhead.Value;
        menuBackgroundAhead.Value = null;
        if (ahead?.Take() is { } decoded)
        {
            texture.LoadDecoded(decoded);
            return texture;
        }
        bool ok = false;
        try
        {
            ok = Engine.Device.PackagedResources.Exists(MenuBackgroundResourcePath)
                && texture.LoadImage(Engine.Device.PackagedResources.ReadBytes(MenuBackgroundResourcePath));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning("Cannot read the main menu's picture '" + MenuBackgroundResourcePath + "'. " + e.Message);
        }
        if (ok) return texture;
        Log.Warning("Main menu picture '" + MenuBackgroundResourcePath + "' missing or damaged: painted again");
        return MenuBackgroundPainter.Paint();
    }

    /// <summary>Puts the menu's picture behind the main menu, in its own colours, covering the screen without stretching.</summary>
    public void SetMenuBackground()
    {
        if (MenuBackground == null) return;
        var texture = MenuBackgroundTexture;
        MenuBackground.Texture = texture;
        MenuBackground.Color = Color.White;
        MenuBackground.UvRect = CoverRect(texture, ScreenRatio);
    }

    private static float ScreenRatio => Screen.Height > 0 ? (float)Screen.Width / Screen.Height : 1f;

    /// <summary>The part of a picture that covers a screen of that ratio (width / height): the middle of it, cut on one side only.</summary>
    public static Rect CoverRect(Texture2D texture, float screenRatio)
    {
        if (texture == null || texture.Height <= 0 || screenRatio <= 0f) return new Rect(0, 0, 1, 1);
        float pictureRatio = (float)texture.Width / texture.Height;
        if (screenRatio >= pictureRatio)
        {
            float h = pictureRatio / screenRatio;
            return new Rect(0f, (1f - h) * 0.5f, 1f, h);
        }
        float w = screenRatio / pictureRatio;
        return new Rect((1f - w) * 0.5f, 0f, w, 1f);
    }

    // ---- the type

    public void SetBackgroundType(BackgroundType newBackgroundType, bool shouldUpdateNow)
    {
        currentBackgroundType = newBackgroundType;
        UpdateBackground(shouldUpdateNow);
    }

    public bool BGTypeIs1Color() => currentBackgroundType == BackgroundType.FixedColor;
    public bool BGTypeIsPicture() => currentBackgroundType == BackgroundType.FixedPicture;
    public bool BGTypeIsSelfie() => currentBackgroundType == BackgroundType.FrontCamera;
    public bool BGTypeIsBackCamera() => currentBackgroundType == BackgroundType.BackCamera;
    public bool BGTypeIsCamera() => BGTypeIsSelfie() || BGTypeIsBackCamera();
    public bool BGTypeIsSky() => currentBackgroundType == BackgroundType.SkyGradient;

    /// <summary>Shows the current type: on the sample always, on the editor's background when asked.</summary>
    public void UpdateBackground(bool shouldUpdateNow)
    {
        bool dark = true;
        switch (currentBackgroundType)
        {
            case BackgroundType.FixedPicture:
                if (BGTexture != null)
                {
                    OrientateBGAndSample();
                    SetSampleBackgroundTextureAndColorAndBackgroundIfShouldUpdateNow(BGTexture, Color.White, shouldUpdateNow, false);
                }
                break;
            case BackgroundType.FixedColor:
                var c = ColorPickersManager.Instance.BackgroundPickerColorHandler.Color;
                SetSampleBackgroundTextureAndColorAndBackgroundIfShouldUpdateNow(null, c, shouldUpdateNow, false);
                SetCreationNameColor(c);
                dark = ColorHelpers.Average(c) >= 0.4f;
                break;
            case BackgroundType.SkyGradient:
                if (BackgroundSample != null)
                {
                    BackgroundSample.Texture = SkySample();
                    BackgroundSample.Color = Color.White;
                }
                SetCreationNameColor(Color.White);
                break;
        }
        IsLightScheme = !dark;
        ActivateBackBackgrounds(currentBackgroundType != BackgroundType.CrazyBackground);
        // What is drawn straight over the background follows the scheme: the taken picture's frame, the drag lines.
        ButtonHelpers.Instance.SetBlackAndWhiteColor(dark);
        UIDrawerManager.Instance.UpdateTextureColor(!dark);
        ApplyToCamera();
    }

    /// <summary>
    /// The main camera clears to the background: its colour, the sky, or only depth over the picture drawn
    /// behind the scene. The 3D world keeps its sky whatever the creation's background.
    /// </summary>
    public void ApplyToCamera() => ApplyToCamera(WorkshopToWorldSwitchGridManager.Instance.isInWorkshop);

    /// <summary>As <see cref="ApplyToCamera()"/>, for the view the caller knows (the world switch while it switches).</summary>
    public void ApplyToCamera(bool inWorkshop)
    {
        var camera = MainCameraMover.Instance.MainCamera;
        bool picture = currentBackgroundType == BackgroundType.FixedPicture && BGTexture != null;
        if (BackgroundCanvasGO != null) BackgroundCanvasGO.SetActive(picture && inWorkshop);
        if (camera == null) return;
        if (!inWorkshop)
        {
            camera.ClearFlags = CameraClearFlags.Sky;
            return;
        }
        switch (currentBackgroundType)
        {
            case BackgroundType.FixedColor:
                camera.ClearFlags = CameraClearFlags.SolidColor;
                camera.BackgroundColor = ColorPickersManager.Instance.BackgroundPickerColorHandler.Color.WithAlpha(1f);
                break;
            case BackgroundType.FixedPicture when picture:
                camera.ClearFlags = CameraClearFlags.Depth;
                break;
            default:
                camera.ClearFlags = CameraClearFlags.Sky;
                break;
        }
    }

    // A small picture of the sky gradient for the sample.
    private static readonly AppStatic<Texture2D> skySampleSlot = new();
    private static Texture2D skySample { get => skySampleSlot.Value; set => skySampleSlot.Value = value; }

    private static Texture2D SkySample()
    {
        if (skySample != null) return skySample;
        var t = new Texture2D(1, 16, "SkySample");
        for (int y = 0; y < 16; y++) t.SetPixel(0, y, Color.Lerp(RenderSettings.SkyBottomColor, RenderSettings.SkyTopColor, y / 15f));
        return skySample = t;
    }

    /// <summary>Puts the texture and colour on the sample and, when asked, on the background or on the corner picture.</summary>
    public void SetSampleBackgroundTextureAndColorAndBackgroundIfShouldUpdateNow(Texture2D texture, Color backgroundColor, bool shouldUpdateNow, bool isCornerPicture)
    {
        if (!isCornerPicture && BackgroundSample != null)
        {
            BackgroundSample.Texture = texture;
            BackgroundSample.Color = backgroundColor;
            BackgroundSample.PreserveAspect = texture != null;
        }
        if (!shouldUpdateNow) return;
        if (isCornerPicture)
        {
            if (cornerBackground == null) return;
            cornerBackground.Texture = texture;
            cornerBackground.Color = Color.White;
            if (cornerRectTransform != null)
            {
                cornerRectTransform.Transform.LocalScale = new Vector3(ModelPictureRatioComputer.WidthCoeff, ModelPictureRatioComputer.HeightCoeff, 1f);
                cornerRectTransform.Pivot = new Vector2(0.85f, 1f);
            }
            return;
        }
        if (Background == null) return;
        Background.Texture = texture;
        Background.Color = backgroundColor;
        if (isLoadingBGPicture) return;
        OrientateBGAndSample();
        FitBGPicture();
    }

    public void OrientateBGAndSample() =>
        backgroundPictureExifOrientation = ExifOrientationHelpers.RotateBackgroundIfNeeded(PictureInLocalSaver.Instance.BgPicturePath,
            BackgroundGO?.Transform, BackgroundSampleGO?.Transform);

    public void FitBGPicture()
    {
        if (currentBackgroundType != BackgroundType.FixedPicture || Background?.Texture == null) return;
        try { RawImageHelpers.FitPicture(Background, BackgroundGO, backgroundPictureExifOrientation); }
        catch (ArgumentException e) { Log.Error("Error during FitBGPicture. " + e.Message); }
    }

    public void ActivateBackBackgrounds(bool used)
    {
        if (Background != null) Background.Enabled = used;
        if (BackBackground != null) BackBackground.Enabled = used;
    }

    // ---- pictures

    /// <summary>Loads a picture of the kind's folder (a full path stays as it is).</summary>
    public bool LoadPicture(string pictureFilename, PictureOpenType openType)
    {
        if (string.IsNullOrWhiteSpace(pictureFilename))
        {
            Log.Warning("Unexpected null file");
            return false;
        }
        if (!PictureInLocalSaver.GetPictureLocalPath(pictureFilename, openType, out string path))
        {
            Log.Warning("GetPictureLocalPath could not get path of '" + pictureFilename + "'. openType: " + openType);
            return false;
        }
        return LoadPictureFromPath(path, openType);
    }

    /// <summary>Reads the picture and shows it as the background or as the corner model picture.</summary>
    public bool LoadPictureFromPath(string picturePath, PictureOpenType openType)
    {
        var texture = PicturesHelpers.GetTextureFromPath(picturePath);
        if (texture == null)
        {
            Log.Warning("Warning: in LoadPicture, texture2d is null for '" + picturePath + "' openType: " + openType);
            return false;
        }
        if (openType == PictureOpenType.ForBackground) return LoadBGPicture(picturePath, texture);
        LoadCornerModelPicture(picturePath, texture);
        return true;
    }

    /// <summary>The picture becomes the background: type picture, shown now, the creation changed.</summary>
    public bool LoadBGPicture(string picturePath, Texture2D texture)
    {
        BGTexture = texture;
        PictureInLocalSaver.Instance.BgPicturePath = picturePath;
        currentBackgroundType = BackgroundType.FixedPicture;
        UpdateBackground(true);
        DataSaver.Instance.SomethingHasChanged();
        try
        {
            OrientateBGAndSample();
            FitBGPicture();
        }
        catch (Exception e) when (e is ArgumentException or InvalidOperationException)
        {
            Log.Error("Error during LoadBGPicture. " + e.Message);
        }
        return true;
    }

    /// <summary>Shows a corner model picture: turned by its tag, sized for the screen, in the top-right corner.</summary>
    public void LoadCornerModelPicture(string picturePath, Texture2D texture)
    {
        int orientation = ExifOrientationHelpers.RotateBackgroundIfNeeded(picturePath, ModelGO?.Transform, null);
        try { ModelPictureRatioComputer.SetCornerPictureRatio(texture, orientation, cornerRectTransform, ModelGO); }
        catch (ArgumentException e) { Log.Error("Error during corner picture sizing. " + e.Message); }
        SetSampleBackgroundTextureAndColorAndBackgroundIfShouldUpdateNow(texture, Color.White, true, true);
    }

    /// <summary>Loads a picked picture and goes back to the editor.</summary>
    public void SetPictureAndResume(string picturePath, PictureOpenType openType)
    {
        bool background = openType == PictureOpenType.ForBackground;
        if (background) isLoadingBGPicture = true;
        try { LoadPictureFromPath(picturePath, openType); }
        finally { if (background) isLoadingBGPicture = false; }
        if (background)
        {
            OrientateBGAndSample();
            FitBGPicture();
        }
        EditorState.Actions.Resume(false);
    }

    /// <summary>The picture path kept with the creation: the background copy when the type is picture and it exists.</summary>
    public string GetBGPicturePath()
    {
        string path = PictureInLocalSaver.Instance.BgPicturePath;
        return currentBackgroundType == BackgroundType.FixedPicture && path.Length > 0 && File.Exists(path) ? path : "";
    }

    /// <summary>
    /// The record saved with the creation. The sky gradient is this desktop's own look and no value of the file
    /// format: it is kept as the front camera, which a device without cameras shows as the sky again.
    /// </summary>
    public BackgroundParams ToBackgroundParams() => new()
    {
        BackgroundType = (int)(currentBackgroundType == BackgroundType.SkyGradient ? BackgroundType.FrontCamera : currentBackgroundType),
        BgFilename = GetBGPicturePath(),
        Color = BackgroundParameters.Color,
    };

    /// <summary>Shrinks the part of the corner picture shown (a zoom into it), at least a twentieth of it.</summary>
    public void ZoomCornerPicture(float value)
    {
        if (cornerBackground == null) return;
        var r = cornerBackground.UvRect;
        float w = MathF.Min(r.Width - value, 1f), h = MathF.Min(r.Height - value, 1f);
        if (w < 0.05f || h < 0.05f) w = h = 0.05f;
        cornerBackground.UvRect = new Rect(r.X, r.Y, w, h);
    }

    // The creation name stays readable on the background: dark grey on a light colour, white otherwise.
    private static void SetCreationNameColor(Color color) => ColorPickersManager.Instance.BackgroundPickerColorHandler.SetCreationNameColor(color);

    /// <summary>A new creation: the sky gradient, no picture.</summary>
    public void Reinit()
    {
        BGTexture = null;
        if (Background != null) Background.Texture = null;
        SetBackgroundType(BackgroundType.SkyGradient, true);
    }
}
