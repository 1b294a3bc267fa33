/*
 * Creates the editor's picture controls while the scene is built and hands them to the components
 * that run them. Build calls one step per group: BackgroundManager receives the background canvas,
 * the corner picture and the sample, while the store pictures, the share screen and the chooser go
 * to components of their own. The order matters in one place at least: BuildSample adds the
 * ScreenshotSamplePicManager that BuildShareScreen then fetches. PlainButton serves the groups
 * whose labels are signs, file names or texts written later.
 */
using System.Numerics;
using Plinthos.Engine.Rendering;
using Plinthos.Engine.Scene;
using Plinthos.Engine.Text;
using Plinthos.Engine.UI;
using Plinthos.Files;
using Plinthos.Files.Pictures;
using Plinthos.Core;

namespace Plinthos.Frame.Scene;

/// <summary>
/// The pictures of the editor: the background drawn behind the 3D scene, the corner model picture, the
/// background screen with its kinds and sample, the picture chooser, and the sample of a picture just taken.
/// </summary>
public static class PictureScreensBuilder
{
    public const string BackgroundCanvasName = "BackgroundCanvas";
    public const string ColorButtonName = "BGFixedColorButton";
    public const string SkyButtonName = "BGSkyButton";
    public const string PictureButtonName = "BGPictureButton";
    public const string ChangeColorButtonName = "BGColorPickerButton";
    public const string LoadPictureButtonName = "LoadPictureButton";
    public const string BackgroundSampleFrameName = "BackgroundSampleFrame";
    public const string SearchPicturesButtonName = "SearchPicturesOnInternetButton";
    public const string BackgroundOkButtonName = "BackgroundSelection" + SecondaryScreensBuilder.BackButtonSuffix;
    public const string ChooserPanelName = "PictureChooserPanel";
    /// <summary>
    /// Followed by the row's number on the page, counted from 0, so the first row is
    /// "PictureChooserItem0".
    /// </summary>
    public const string ChooserRowPrefix = "PictureChooserItem";
    public const string ChooserCancelButtonName = "PictureChooserCancelButton";
    public const string CornerPictureName = "CornerPictureModel";
    public const string CornerPictureButtonName = "CornerPictureButton";

    /// <summary>
    /// Height and gap together make a step of 64 units from row to row. BuildChooser uses the pair
    /// both to place the rows and to work out the card's height, so the two stay in agreement.
    /// </summary>
    private const float RowHeight = 56f;
    private const float RowGap = 8f;

    /// <summary>
    /// Expects m's scene objects to exist and a BackgroundManager to sit on m's own object already;
    /// the steps below write their results into that manager.
    /// </summary>
    public static void Build(SceneGraph scene, InGameManagerMB m, Vector2 referenceResolution)
    {
        var manager = m.GameObject.GetComponent<BackgroundManager>();
        BuildBackgroundCanvas(scene, manager, referenceResolution);
        BuildCornerPicture(m, manager);
        BuildBackgroundScreen(m, manager);
        BuildChooser(m);
        // Has to come before BuildShareScreen, whose buttons call the sample manager added here.
        BuildSample(scene, m);
        BuildStorePictures(m);
        BuildShareScreen(m);
        TexturesPanelBuilder.Build(m);
        // The open in-game menu stays drawn over every field of the editor, these included.
        scene.FindAll(EditorScreenBuilder.InGameMenuName).FirstOrDefault()?.Transform.SetAsLastSibling();
    }

    public const string StorePictureButtonsName = "ScreenshotButtonsContainer";
    public const string StorePictureCaptionName = "ScreenshotTextContainer";
    public const string StorePictureStandardTextName = "ScreenshotStandardText";

    /// <summary>The name of the developer's button that takes store picture <paramref name="index"/> (1 to 6).</summary>
    public static string StorePictureButtonName(int index) => "StorePicture" + index + "Button";

    // The store pictures' caption: a band across the top of the view with the caption in large white letters; and
    // the developer's row of buttons (one per picture, the interface hidden or kept), shown only with its switch on.
    private static void BuildStorePictures(InGameManagerMB m)
    {
        // Without a handler on m's object there is nothing to run these controls, so neither the
        // caption nor the buttons are made.
        var handler = m.GameObject.GetComponent<ScreenshotButtonsHandler>();
        if (handler == null) return;
        var band = new GameObject(StorePictureCaptionName, m.GameSceneGO.Transform);
        var rect = band.AddComponent<RectTransform>();
        rect.AnchorMin = new Vector2(0f, 1f);
        rect.AnchorMax = new Vector2(1f, 1f);
        rect.Pivot = new Vector2(0.5f, 1f);
        // Anchored to both top corners, the band needs no width of its own: X 0 means exactly as
        // wide as the view, and only the height is given.
        rect.SizeDelta = new Vector2(0f, UiKit.ButtonSide * 2f);
        var shade = band.AddComponent<Image>();
        shade.Color = new Color(0.05f, 0.1f, 0.18f, 0.55f);
        // The band is only a shade, so it must not catch the pointer meant for the view under it.
        shade.RaycastTarget = false;
        // Two labels share one place: this one reads markup in its text, the other shows text as
        // it is. The rich one starts inactive so that they are not drawn over each other, and the
        // handler gets both along with the band.
        var rich = UiKit.Label(band.Transform, "ScreenshotRichText", "", new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), Vector2.Zero,
            new Vector2(UiKit.CardWidth * 1.4f, UiKit.ButtonSide * 1.6f), 64, Color.White, TextAlignment.MiddleCenter, FontStyle.Bold);
        rich.RichText = true;
        rich.GameObject.SetActive(false);
        var plain = UiKit.Label(band.Transform, StorePictureStandardTextName, "", new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), Vector2.Zero,
            new Vector2(UiKit.CardWidth * 1.4f, UiKit.ButtonSide * 1.6f), 64, Color.White, TextAlignment.MiddleCenter, FontStyle.Bold);
        plain.RichText = false;
        handler.ScreenshotTextContainerGO = band;
        handler.ScreenshotStandardTextGO = plain.GameObject;
        handler.ScreenshotRichText = rich;
        handler.ScreenshotStandardText = plain;
        band.SetActive(false);

        const int pictures = 6;
        float side = UiKit.ButtonSide * 0.8f, gap = UiKit.ButtonGap;
        // Six picture buttons, then two that switch whether the interface is hidden during a
        // picture.
        int count = pictures + 2;
        // The width holds the cells and the gaps between them, one gap fewer than cells. With a
        // side of 48 and a gap of 10 it would be 8 × 48 + 7 × 10 = 454 units.
        var row = UiKit.Placed(m.GameSceneGO.Transform, StorePictureButtonsName, new Vector2(0.5f, 1f), new Vector2(0.5f, 1f),
            new Vector2(0f, -UiKit.ButtonSide * 1.2f), new Vector2(count * side + (count - 1) * gap, side));
        for (int i = 0; i < count; i++)
        {
            // Declared inside the loop so that each click handler keeps its own number; a handler
            // using i would see the value left after the loop, 8. Numbers start at 1, as
            // StorePictureButtonName expects.
            int index = i + 1;
            // For i from 0 to 5 the cell is a picture button, 6 hides the interface and 7 keeps
            // it. The action and the label below make the same choice and must change together
            // with this one.
            string name = i < pictures ? StorePictureButtonName(index) : i == pictures ? "StorePictureHideUIButton" : "StorePictureKeepUIButton";
            var cell = UiKit.Placed(row.Transform, name, new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(i * (side + gap), 0f), new Vector2(side, side));
            Action act = i < pictures ? () => Files.ScreenShotManager.Instance.Screenshot(index)
                : i == pictures ? () => UI.GameSceneButtonsMB.HideUIDuringScreenshot = true
                : () => UI.GameSceneButtonsMB.HideUIDuringScreenshot = false;
            var button = UiKit.TextButton(cell, "", UiKit.ButtonStyle.Secondary, act);
            // The button was made with an empty key, so its sign is written straight into the
            // text.
            button.GameObject.GetComponentInChildren<Text>().Value = i < pictures ? index.ToString(System.Globalization.CultureInfo.InvariantCulture) : i == pictures ? "UI-" : "UI+";
        }
        handler.ScreenshotButtonsContainer = row.GameObject;
        // The switch is read once, during the build; a later change of it does not reach the row
        // through this line.
        row.GameObject.SetActive(Core.Constants.ShouldShowStoreScreenshotButtons);
    }

    public const string ShareFolderButtonName = "ShareShowFolderButton";
    public const string ShareOtherPictureButtonName = "ShareOtherPictureButton";
    public const string ShareBackButtonName = "ShareScreenshot" + SecondaryScreensBuilder.BackButtonSuffix;

    // The sample of a picture just taken, bottom left beside the camera button, and its share button.
    private static void BuildSample(SceneGraph scene, InGameManagerMB m)
    {
        var samples = m.GameSceneGO.AddComponent<ScreenshotSamplePicManager>();
        // An object of this name already in the scene is reused, and so are its RectTransform,
        // Image and Button; what is lacking is added. A reused object keeps its parent, but its
        // place, size and frame colours are set anew below.
        var sampleObject = scene.FindAll(FieldNames.ScreenShotSamplePicture).FirstOrDefault() ?? new GameObject(FieldNames.ScreenShotSamplePicture, m.GameSceneGO.Transform);
        var rect = sampleObject.GetComponent<RectTransform>() ?? sampleObject.AddComponent<RectTransform>();
        rect.AnchorMin = rect.AnchorMax = new Vector2(0f, 0f);
        rect.Pivot = new Vector2(0f, 0f);
        rect.AnchoredPosition = new Vector2(UiKit.ButtonSide * 2.3f, UiKit.ButtonSide * 0.2f);
        rect.SizeDelta = new Vector2(UiKit.ButtonSide * 2.6f, UiKit.ButtonSide * 1.6f);
        var frame = sampleObject.GetComponent<Image>() ?? sampleObject.AddComponent<Image>();
        frame.Color = Color.White;
        frame.RoundedCorners = true;
        frame.CornerRadius = 8f;
        frame.Shadow = true;
        var button = sampleObject.GetComponent<Button>() ?? sampleObject.AddComponent<Button>();
        button.TargetGraphic = frame;
        button.OnClick.AddListener(() => samples.PictureSampleClick());
        // Eight units smaller than the frame in both directions, which leaves a white border of 4
        // units around the picture's box.
        var picture = UiKit.Placed(sampleObject.Transform, "ScreenShotSamplePictureImage", new Vector2(0.5f), new Vector2(0.5f), Vector2.Zero, rect.SizeDelta - new Vector2(8f, 8f));
        var image = picture.GameObject.AddComponent<Image>();
        // The pointer passes through the picture to the frame, which carries the button.
        image.RaycastTarget = false;
        image.PreserveAspect = true;
        samples.ScreenShotSamplePicture = image;

        // Found or created in the same way as the sample, and likewise placed from the bottom left
        // corner.
        var shareObject = scene.FindAll(FieldNames.AccessShareMenu).FirstOrDefault() ?? new GameObject(FieldNames.AccessShareMenu, m.GameSceneGO.Transform);
        var shareRect = shareObject.GetComponent<RectTransform>() ?? shareObject.AddComponent<RectTransform>();
        shareRect.AnchorMin = shareRect.AnchorMax = new Vector2(0f, 0f);
        shareRect.Pivot = new Vector2(0f, 0f);
        // Starts where the sample ends plus one gap: 2.3 + 2.6 = 4.9 button sides and a gap from
        // the left. It reads the sample's size, so widening the sample moves this button along.
        shareRect.AnchoredPosition = new Vector2(UiKit.ButtonSide * 2.3f + rect.SizeDelta.X + UiKit.ButtonGap, UiKit.ButtonSide * 0.2f);
        shareRect.SizeDelta = new Vector2(UiKit.ButtonSide * 2.2f, UiKit.ButtonSide * 0.8f);
        // Not a localised text: this object is hidden while the scene is built, so its label is written when it shows.
        samples.ShareButtonText = PlainButton(shareRect, UiKit.Accent, () => samples.PictureSampleClick(), TextAlignment.MiddleCenter, 30);
        // PlainButton has no parameter for the style, so bold is set on the label it returns.
        samples.ShareButtonText.FontStyle = FontStyle.Bold;
    }

    /// <summary>
    /// Lays out the screen that shows a taken picture large: the picture hangs from the top edge,
    /// and a card with the file's path and the buttons stands on the bottom edge. Needs the
    /// ScreenshotSamplePicManager from BuildSample on m.GameSceneGO.
    /// </summary>
    private static void BuildShareScreen(InGameManagerMB m)
    {
        var screen = m.ShareScreenshotSceneGO;
        var share = screen.AddComponent<ShareScreenshotScene>();
        UiKit.Backdrop(screen.Transform, "ShareScreenshotBackdrop", UiKit.Scrim);
        var picture = UiKit.Placed(screen.Transform, "ScreenShotSamplePictureBig", new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0f, -UiKit.Padding),
            new Vector2(600f, 340f));
        var image = picture.GameObject.AddComponent<Image>();
        image.RaycastTarget = false;
        // The 600 × 340 box is a limit and not the drawn size: a picture of 1200 × 400 is shown at
        // 600 × 200, without distortion.
        image.PreserveAspect = true;
        share.ScreenShotSamplePictureBig = picture;
        share.BigPicture = image;
        var card = UiKit.Placed(screen.Transform, "ShareScreenshotCard", new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(0f, UiKit.Padding),
            new Vector2(UiKit.CardWidth, 300f));
        var cardImage = card.GameObject.AddComponent<Image>();
        cardImage.Color = UiKit.PanelColor;
        cardImage.RoundedCorners = true;
        cardImage.CornerRadius = UiKit.CardRadius;
        cardImage.Shadow = true;
        float inner = UiKit.CardWidth - UiKit.Padding * 2f;
        UiKit.Title(card, "ShareScreenshot" + SecondaryScreensBuilder.TitleSuffix, "ShareTitle");
        float pathTop = UiKit.Padding + UiKit.TitleHeight;
        share.PathText = UiKit.Label(card.Transform, "SharePathText", "", new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0f, -pathTop),
            new Vector2(inner, UiKit.TextLineHeight * 2f), 22, UiKit.DarkGrey);
        var column = UiKit.Column(card, 0);
        // The column was made for a card without texts, so its top is moved by hand below the
        // path's two lines and a gap; otherwise the buttons would lie over the path.
        column.Top = pathTop + UiKit.TextLineHeight * 2f + UiKit.ButtonGap;
        // Folder and gallery buttons act through this manager, while the back button goes to the
        // share screen's own component.
        var samples = m.GameSceneGO.GetComponent<ScreenshotSamplePicManager>();
        UiKit.PairRow(column, "ShareButtonsRow", ShareFolderButtonName, "OpenPicturesFolder", UiKit.ButtonStyle.Primary,
            () => samples.SharePicture(), ShareOtherPictureButtonName, "ChooseBackgroundPicture", UiKit.ButtonStyle.Secondary, () => samples.OpenGallery());
        UiKit.ColumnButton(column, ShareBackButtonName, "BackButton", UiKit.ButtonStyle.Secondary, () => share.CloseShareScreenshotScene());
        // Called after the top has been moved and the rows added, so that the layout takes account
        // of both.
        column.Arrange();
    }

    // Drawn before the scene: black under a picture that covers the screen.
    private static void BuildBackgroundCanvas(SceneGraph scene, BackgroundManager manager, Vector2 referenceResolution)
    {
        // Created at the root of the scene with a canvas of its own, because it is drawn behind
        // the 3D scene while the editor's controls are drawn over it.
        var canvasObject = new GameObject(BackgroundCanvasName, scene);
        var canvas = canvasObject.AddComponent<Canvas>();
        canvas.ReferenceResolution = referenceResolution;
        canvas.MatchWidthOrHeight = 0.5f;
        canvas.BehindScene = true;
        canvas.SortingOrder = -100;
        canvasObject.AddComponent<RectTransform>().Stretch();
        // Made before the picture so that it lies under it and fills what the picture leaves
        // uncovered. Neither of the two takes the pointer, which belongs to the scene in front.
        var back = UiKit.Backdrop(canvasObject.Transform, "BackBackground", Color.Black);
        back.RaycastTarget = false;
        // Starts centred at the size of the reference resolution; the manager receives both the
        // rectangle and the image, so it can change either.
        var picture = UiKit.Placed(canvasObject.Transform, "Background", new Vector2(0.5f), new Vector2(0.5f), Vector2.Zero, referenceResolution);
        var image = picture.GameObject.AddComponent<Image>();
        image.RaycastTarget = false;
        manager.BackgroundCanvasGO = canvasObject;
        manager.BackBackground = back;
        manager.Background = image;
        manager.BackgroundGO = picture;
        // Hidden only after the manager holds its references, which stay valid while the canvas is
        // inactive.
        canvasObject.SetActive(false);
    }

    // In the editor's top-right corner, under the tool bars.
    private static void BuildCornerPicture(InGameManagerMB m, BackgroundManager manager)
    {
        var editor = m.GameSceneGO.Transform;
        // The holder starts with no size, so it acts as a single point: whatever anchors its
        // children have, they fall on that point, and pivots and offsets alone decide where the
        // children lie.
        var model = UiKit.Placed(editor, "CornerPictureHolder", new Vector2(1f, 1f), new Vector2(1f, 1f), new Vector2(-UiKit.ButtonSide * 2.4f, -UiKit.ButtonSide * 1.2f),
            new Vector2(0f, 0f));
        // With a width of 200 and a pivot at 0.85, the picture reaches 170 units to the left of
        // the holder's point and 30 to the right, and hangs down from it.
        var picture = UiKit.Placed(model.Transform, CornerPictureName, new Vector2(0.875f, 1f), new Vector2(0.85f, 1f), Vector2.Zero, new Vector2(200f, 200f));
        var image = picture.GameObject.AddComponent<Image>();
        image.RaycastTarget = false;
        // Made after the picture, so it is drawn over it. Its right edge lies one button gap to
        // the left of the holder's point.
        var close = UiKit.Placed(model.Transform, CornerPictureButtonName, new Vector2(0f, 1f), new Vector2(1f, 1f), new Vector2(-UiKit.ButtonGap, 0f),
            new Vector2(UiKit.ButtonSide * 0.6f, UiKit.ButtonSide * 0.6f));
        // The current scene is looked up at the click; when there is none, the click does nothing.
        PlainButton(close, UiKit.ButtonBackground, () => PictureModelSelectionScene.Current?.NoDoNotUseAModelPicture(), TextAlignment.MiddleCenter, 28).Value = "X";
        manager.ModelGO = model;
        manager.cornerRectTransform = picture;
        manager.cornerBackground = image;
        // Takes the component already on the screen's object or adds one, so that the corner
        // picture and its button always have an owner to be stored in.
        var question = m.PictureModelSelectionSceneGO.GetComponent<PictureModelSelectionScene>() ?? m.PictureModelSelectionSceneGO.AddComponent<PictureModelSelectionScene>();
        question.CornerPictureModel = picture.GameObject;
        question.CornerPictureButton = close.GameObject;
    }

    /// <summary>
    /// Fills the background screen's card from top to bottom: the sample, the kinds, the ways to
    /// get a picture, the search's sides and the OK button. Rows are added in the order in which
    /// they are to appear. The clicks go to the BackgroundSelectionScene added here, and the
    /// sample's image goes to the manager.
    /// </summary>
    private static void BuildBackgroundScreen(InGameManagerMB m, BackgroundManager manager)
    {
        var screen = m.BackgroundSelectionSceneGO;
        var selection = screen.AddComponent<BackgroundSelectionScene>();
        selection.BackgroundManager = manager;
        selection.NormalColors = UiKit.StateColors(UiKit.ButtonBackground);
        selection.SelectedColors = UiKit.StateColors(UiKit.Accent);
        UiKit.Backdrop(screen.Transform, "BackgroundSelectionBackdrop", UiKit.Scrim);
        var card = UiKit.Card(screen.Transform, "BackgroundSelectionCard", 300f);
        UiKit.Title(card, "BackgroundSelection" + SecondaryScreensBuilder.TitleSuffix, "BackgroundTitle");
        var column = UiKit.Column(card, 0);
        float inner = UiKit.CardWidth - UiKit.Padding * 2f;

        // Placed in the column and not directly in the card, so that it is laid out together with
        // the button rows and gives up its space when hidden.
        var sampleFrame = UiKit.Placed(column.Transform, BackgroundSampleFrameName, new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), Vector2.Zero,
            new Vector2(inner, 150f));
        var frameImage = sampleFrame.GameObject.AddComponent<Image>();
        frameImage.Color = UiKit.DarkGrey;
        frameImage.RoundedCorners = true;
        // The whole frame can be clicked, and the image inside ignores the pointer so that it does
        // not block the click.
        var sampleButton = sampleFrame.GameObject.AddComponent<Button>();
        sampleButton.TargetGraphic = frameImage;
        sampleButton.Colors = UiKit.StateColors(UiKit.DarkGrey);
        sampleButton.OnClick.AddListener(() => selection.BackgroundSampleButtonAction());
        // Twelve units smaller than the frame each way (138 of 150 in height), so 6 units of dark
        // grey show on every side.
        var sample = UiKit.Placed(sampleFrame.Transform, "BackgroundSample", new Vector2(0.5f), new Vector2(0.5f), Vector2.Zero, new Vector2(inner - 12f, 138f));
        var sampleImage = sample.GameObject.AddComponent<Image>();
        sampleImage.RaycastTarget = false;
        manager.BackgroundSample = sampleImage;
        manager.BackgroundSampleGO = sample;
        // Added after the sample, so the name of the kind is drawn over the picture, 8 units above
        // the frame's bottom.
        selection.TypeLabel = UiKit.Label(sampleFrame.Transform, "BackgroundTypeLabel", "", new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(0f, 8f),
            new Vector2(inner - 24f, 34f), 24, Color.White);

        // PairRow returns the row with its two buttons: the row is needed to hide both at once
        // during a search, the buttons are stored for the screen's component.
        var (typesRow, colour, sky) = UiKit.PairRow(column, "BackgroundTypesRow", ColorButtonName, "Bg1Color", UiKit.ButtonStyle.Secondary,
            () => selection.SetBgTypeAsFixedColorButton(), SkyButtonName, "BgSky", UiKit.ButtonStyle.Secondary, () => selection.SetBgTypeAsSky());
        var (pictureRow, picture, change) = UiKit.PairRow(column, "BackgroundPictureRow", PictureButtonName, "BgPicture", UiKit.ButtonStyle.Secondary,
            () => selection.SetBgTypeAsPictureButton(), ChangeColorButtonName, "ChangeBackgroundColor", UiKit.ButtonStyle.Secondary, () => selection.BGColorPickerButtonClick());
        selection.BGFixedColorButton = colour;
        selection.BGSkyButton = sky;
        selection.BGPictureButton = picture;
        UiKit.PairRow(column, "BackgroundChooseRow", LoadPictureButtonName, "ChooseBackgroundPicture", UiKit.ButtonStyle.Secondary,
            () => selection.LoadPictureButtonClick(), SearchPicturesButtonName, "FindPicturesOnInternet", UiKit.ButtonStyle.Secondary,
            () => selection.SwitchGetPictureOnInternetPanelVisibility());
        // While the search's sides show, the sample and the kinds make room for them, so every button keeps its size.
        selection.HiddenWhileSearching.AddRange(new[] { sampleFrame.GameObject, typesRow, pictureRow });
        // The search's side buttons, under the search button while it is open.
        var sides = new (string Name, string Key, Action Click)[]
        {
            ("SearchAnySideButton", "AnySide", () => selection.GetAnySidePicturesOnInternet()),
            ("SearchFrontButton", "ViewFromFrontSide", () => selection.GetPicturesOnInternetFromFront()),
            ("SearchLeftButton", "ViewFromLeftSide", () => selection.GetPicturesOnInternetFromLeft()),
            ("SearchRightButton", "ViewFromRightSide", () => selection.GetPicturesOnInternetFromRight()),
            ("SearchBackButton", "ViewFromBack", () => selection.GetPicturesOnInternetFromBack()),
            ("SearchAboveButton", "ViewFromAbove", () => selection.GetPicturesOnInternetFromTop()),
            ("SearchBelowButton", "ViewFromBellow", () => selection.GetPicturesOnInternetFromBellow()),
        };
        // Takes the sides two at a time. The seven entries give pairs at i = 0, 2 and 4, named
        // SearchSidesRow1 to SearchSidesRow3, and leave the last entry, at i = 6, for a full-width
        // button of its own.
        for (int i = 0; i < sides.Length; i += 2)
        {
            GameObject row;
            if (i + 1 < sides.Length)
                row = UiKit.PairRow(column, "SearchSidesRow" + (i / 2 + 1), sides[i].Name, sides[i].Key, UiKit.ButtonStyle.Secondary, sides[i].Click,
                    sides[i + 1].Name, sides[i + 1].Key, UiKit.ButtonStyle.Secondary, sides[i + 1].Click).Row;
            else row = UiKit.ColumnButton(column, sides[i].Name, sides[i].Key, UiKit.ButtonStyle.Secondary, sides[i].Click).GameObject;
            // The argument true includes inactive labels, so a hidden label gets the setting too.
            foreach (var label in row.GetComponentsInChildren<Plinthos.UI.Localization.LocalizedText>(true)) label.UpperFirst = true;
            // The search panel is a list of rows within the column and not one object, so all of
            // them have to be shown or hidden together.
            selection.GetPictureOnInternetPanel.Add(row);
        }
        UiKit.ColumnButton(column, BackgroundOkButtonName, "Ok", UiKit.ButtonStyle.Primary, () => selection.ValidateBackground());
        // Comes last, when the column holds all its rows.
        column.Arrange();
    }

    // A rounded button with a label that is not a localised text (a file name, a sign).
    private static Text PlainButton(RectTransform rect, Color colour, Action onClick, TextAlignment alignment, int size)
    {
        // The rectangle must not carry an image or a button yet, as both are added here.
        var image = rect.GameObject.AddComponent<Image>();
        image.Color = Color.White;
        image.RoundedCorners = true;
        var button = rect.GameObject.AddComponent<Button>();
        button.TargetGraphic = image;
        button.Colors = UiKit.StateColors(colour);
        button.OnClick.AddListener(onClick);
        // The label's size is worked out once from SizeDelta, so the caller has to size the
        // rectangle first. A row 56 units high gets a label of 44.8, and 24 units of the width are
        // kept free.
        var label = UiKit.Label(rect.Transform, rect.GameObject.Name + "Text", "", new Vector2(0.5f), new Vector2(0.5f), Vector2.Zero,
            new Vector2(rect.SizeDelta.X - 24f, rect.SizeDelta.Y * 0.8f), size, Color.White, alignment);
        // Returned empty: the caller writes the text, at once for a sign or later for a file name.
        return label;
    }

    // Over everything but the foreground: it answers the background screen, the menu and the share screen.
    private static void BuildChooser(InGameManagerMB m)
    {
        var root = m.GameSceneGO.Transform.Parent;
        var panelObject = UiKit.Stretched(root, ChooserPanelName);
        // Taking the foreground's own index puts the panel just before it among the same parent's
        // children: drawn over the other screens, but still under the foreground.
        panelObject.Transform.SetSiblingIndex(m.ForegroundCaneva.Transform.GetSiblingIndex());
        var chooser = panelObject.AddComponent<PictureChooserPanel>();
        // All that is drawn hangs under this holder, apart from the panel that carries the
        // component, so the card can be hidden while the component's object stays active.
        var holder = UiKit.Stretched(panelObject.Transform, "PictureChooserCard" + "Holder");
        chooser.Card = holder;
        UiKit.Backdrop(holder.Transform, "PictureChooserBackdrop", UiKit.Scrim);
        // The panel's own constant sets the number of rows, and its Rows and RowNames must have
        // room for that many.
        int rows = PictureChooserPanel.RowsPerPage;
        float inner = UiKit.CardWidth - UiKit.Padding * 2f;
        float top = UiKit.Padding + UiKit.TitleHeight + UiKit.ButtonGap;
        float listTop = top + UiKit.TextLineHeight * 2f;
        // Adds up the parts from top to bottom: title and two text lines, the rows with their
        // gaps, 60 units for the 56-unit page buttons, then Cancel with its gap and padding. Six
        // rows would take 6 × 64 = 384 units. The last row's gap and the 4 spare units leave 12
        // between the list and the page buttons.
        float height = listTop + rows * (RowHeight + RowGap) + 60f + UiKit.ButtonGap + UiKit.ButtonSide + UiKit.Padding;
        var card = UiKit.Card(holder.Transform, "PictureChooserCard", height);
        UiKit.Title(card, "PictureChooserTitle", "SelectAnImage");
        chooser.FolderText = UiKit.Label(card.Transform, "PictureChooserFolder", "", new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0f, -top),
            new Vector2(inner, UiKit.TextLineHeight), 22, UiKit.DarkGrey);
        UiKit.Localize(UiKit.Label(card.Transform, "PictureChooserHint", "", new Vector2(0.5f, 1f), new Vector2(0.5f, 1f),
            new Vector2(0f, -(top + UiKit.TextLineHeight)), new Vector2(inner, UiKit.TextLineHeight), 22, UiKit.DarkGrey), "PictureChooserHint");
        // Stands where the first row begins, as the notice for an empty list.
        chooser.EmptyText = UiKit.Localize(UiKit.Label(card.Transform, "PictureChooserEmpty", "", new Vector2(0.5f, 1f), new Vector2(0.5f, 1f),
            new Vector2(0f, -listTop), new Vector2(inner, UiKit.TextLineHeight), 26, UiKit.DarkGrey), "NoPictureFound");
        for (int i = 0; i < rows; i++)
        {
            // A copy for the click handler: all handlers would otherwise share i and pass the
            // number of rows instead of their own place.
            int row = i;
            var rowRect = UiKit.Placed(card.Transform, ChooserRowPrefix + i, new Vector2(0.5f, 1f), new Vector2(0.5f, 1f),
                new Vector2(0f, -(listTop + i * (RowHeight + RowGap))), new Vector2(inner, RowHeight));
            // Rows are places on the page and not files: the same ones serve for each page, and
            // PickRow receives the place.
            chooser.Rows[i] = rowRect.GameObject;
            chooser.RowNames[i] = PlainButton(rowRect, UiKit.ButtonBackground, () => chooser.PickRow(row), TextAlignment.MiddleLeft, 26);
        }
        // Measured from the card's bottom, just above Cancel. The card's height reserves the same
        // three amounts, so a change here has to be made there too.
        float pagerY = UiKit.Padding + UiKit.ButtonSide + UiKit.ButtonGap;
        var previous = UiKit.Placed(card.Transform, "PictureChooserPreviousPage", new Vector2(0f, 0f), new Vector2(0f, 0f), new Vector2(UiKit.Padding, pagerY),
            new Vector2(120f, 56f));
        UiKit.TextButton(previous, "PreviousPageButton", UiKit.ButtonStyle.Secondary, () => chooser.PreviousPage());
        var next = UiKit.Placed(card.Transform, "PictureChooserNextPage", new Vector2(1f, 0f), new Vector2(1f, 0f), new Vector2(-UiKit.Padding, pagerY),
            new Vector2(120f, 56f));
        UiKit.TextButton(next, "NextPageButton", UiKit.ButtonStyle.Secondary, () => chooser.NextPage());
        // The whole button objects are stored, not just their Button components, so the chooser
        // can hide them.
        chooser.PreviousPageButton = previous.GameObject;
        chooser.NextPageButton = next.GameObject;
        // Centred between the two page buttons and of the same height, so the three read as one
        // line.
        chooser.PageText = UiKit.Label(card.Transform, "PictureChooserPageText", "", new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(0f, pagerY),
            new Vector2(160f, 56f), 26, UiKit.DarkGrey);
        var cancel = UiKit.Placed(card.Transform, ChooserCancelButtonName, new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(0f, UiKit.Padding),
            new Vector2(inner, UiKit.ButtonSide));
        UiKit.TextButton(cancel, "Cancel", UiKit.ButtonStyle.Secondary, () => chooser.Cancel());
    }
}
