using Plinthos.Engine.Core;
using System.Numerics;
using Plinthos.Engine.Rendering;

namespace Plinthos.Core;

/// <summary>
/// App-wide values every subsystem reads: version, build switches, identifiers, physics layers,
/// sizes, durations, colours, terrain and grid dimensions and the outside addresses. Each value is
/// fixed when the class is first used and never changes while the app runs.
/// </summary>
public static class Constants
{
    // ---- version and data

    /// <summary>Shown on the loading and contact screens, sent with error reports and written into e-mails.</summary>
    public static readonly string VersionNumber = "V.1.3.5.0";
    /// <summary>Written into the configuration file and compared with the latest published version.</summary>
    public static readonly int AppVersion = 152;
    /// <summary>Data version written into each saved creation.</summary>
    public static readonly int CurrentDataVersion = 4;
    /// <summary>Frame rate asked of the engine at start-up.</summary>
    public static readonly int TargetFPS = 30;
    public static readonly int PositionPrecision = 3;

    // ---- build switches that are on

    /// <summary>Production build: error reports go to the remote collector, analytics and adverts are live, developer checks are off.</summary>
    public static readonly bool IsProductionVersion = true;
    /// <summary>A developer's switch: daily reminders come every four seconds instead of every day.</summary>
    public static readonly bool IsTestingNotificationsOnPhone = false;
    /// <summary>A developer's switch: every start behaves as if a category suggestion (Tiger, once a week) opened the app.</summary>
    public static readonly bool ShouldForceLandedFromNotification = false;
    /// <summary>Build-level switch of remote error reports (the remote configuration must switch them on as well).</summary>
    public static readonly bool UseLoggly = IsProductionVersion;
    /// <summary>Resizing carries the children along while apply-to-children is on.</summary>
    public static readonly bool ResizeOnGroupActivated = true;
    /// <summary>Sound effects are played.</summary>
    public static readonly bool SoundActivated = true;

    // ---- developer switches that code still reads: all off, and while off the behaviour they guard does not exist

    public static readonly bool ReplacementIsActive = false;
    /// <summary>A developer's switch: walkers go at 10 m/s instead of 1.8.</summary>
    public static readonly bool TurboSpeed = false;
    /// <summary>A developer's switch: each walker draws the corners of its path.</summary>
    public static readonly bool UsePathLines = false;
    /// <summary>A developer's switch for a terrain of another size: positions and the camera are then not kept inside the 200 m one.</summary>
    public static readonly bool UseNewTerrain = false;
    /// <summary>When on, the configuration file is never written.</summary>
    public static readonly bool TestWithoutSavingConfiguration = false;
    public static readonly bool UseCurrentCreationScene = false;
    /// <summary>The lists offer a model for an advert (on).</summary>
    public static readonly bool UseExtraModel = true;
    public static readonly bool NoInternet = false;
    /// <summary>When on, the energy bar is neither shown nor updated.</summary>
    public static readonly bool StopEnergyConsumption = false;
    /// <summary>When on, an advert request pays its reward at once, without showing anything.</summary>
    public static readonly bool ByPassAdvertisementDirectUse = false;
    public static readonly bool UseCars = false;
    /// <summary>Walkers look for targets 2 to 3 units away instead of 7 to 30; off.</summary>
    public static readonly bool AutoMoveToShortDistance = false;
    /// <summary>Builds a strategy level with resources at every re-initialisation of the world; off.</summary>
    public static readonly bool IsTestingStrategyGame = false;
    public static readonly bool UseTerrainTools = false;
    /// <summary>The automatic clicker (a test aid) acts only with this on; it stays off.</summary>
    public static readonly bool UseAutoClick = false;
    public static readonly bool CheckDuplicatedFields = false;
    public static readonly bool SkipKeyboard = false;
    public static readonly bool IsSimulatingTouchWithKeyboard = false;
    public static readonly bool TestCategories = false;
    public static readonly bool ShowElementsDirectionWithRay = false;
    /// <summary>When on, the contest month is the default one whatever the remote configuration says.</summary>
    public static readonly bool ForceLeaderBoardConfig = false;
    /// <summary>When on, the remote configuration's fetch fills the contest entries at once.</summary>
    public static readonly bool IsLeaderBoardDisplayed = false;

    // ---- identifiers and counts

    /// <summary>No element.</summary>
    public static readonly int UndefinedId = -1;
    /// <summary>Parent id of top elements (the trunk).</summary>
    public static readonly int TrunkId = 0;
    /// <summary>Energy units used per second of editing.</summary>
    public static readonly int EnergyConsumed = 1;
    /// <summary>Energy percentage granted through the first-install welcome answer.</summary>
    public static readonly int InitialEnergy = 100;
    /// <summary>Default level of analytics events.</summary>
    public static readonly int DefaultLevel = 3;
    /// <summary>Button clicks counted before one analytics event is sent.</summary>
    public static readonly int NbClicksAccumulatedBeforeSendCustomEvent = 20;
    /// <summary>Free models added per day.</summary>
    public static readonly int NbModelsToAddPerDay = 1;
    public static readonly int BestCategoriesMax = 60;
    /// <summary>Deepest parent/child walk before the loop repair runs.</summary>
    public static readonly int MaxTreeHierarchySubLevelsNumber = 150;
    public static readonly int OneHourInSeconds = 3600;
    /// <summary>Help fields are shown only while the time played since install is at most this many seconds.</summary>
    public static readonly int MaxDurationToShowHelpInSeconds = 7200;
    /// <summary>Help animation shown for navigation.</summary>
    private static readonly AppStatic<bool> allowRecordAnimation = new(false);
    private static readonly AppStatic<bool> loadFromLocalFile = new(false);

    /// <summary>Help-lesson authoring: the record controls show and the editor starts in the help world. Off in normal use.</summary>
    public static bool AllowRecordAnimation { get => allowRecordAnimation.Value; set => allowRecordAnimation.Value = value; }

    /// <summary>Help lessons are read from "Animations.qx4" in the data folder instead of the packaged resource. Off in normal use.</summary>
    public static bool LoadFromLocalFile { get => loadFromLocalFile.Value; set => loadFromLocalFile.Value = value; }

    /// <summary>The user-guide suggestion after a lesson. Off.</summary>
    public static readonly bool IsSuggestionUsed = false;

    public static readonly int NavigationAnimationId = 0;
    public static readonly int DemoAnimationId = 0;
    public static readonly int CreateAnimationId = 3;
    /// <summary>Default sound-effect volume in percent.</summary>
    public static readonly int DefaultFxSoundVolume = 100;
    /// <summary>Default graphics quality level.</summary>
    public static readonly int DefaultQuality = 2;
    /// <summary>Free storage in megabytes below which nothing is written.</summary>
    public static readonly float MinimumMemorySpaceRequiredInMB = 1.5f;

    // ---- physics layers

    public static readonly int DefaultLayerId = 0;
    public static readonly int GeneratedElementLayerId = 9;
    public static readonly int FloorLayerId = 10;
    public static readonly int UIButtonsLayerId = 11;
    public static readonly int SpecificLayerId = 12;
    public static readonly int ModelGeneratedElementLayerId = 13;
    public static readonly int RemovedLayerId = 14;
    public static readonly int HiddenGeneratedElementLayerId = 15;
    public static readonly int UIButtonsLayerIdTemporary = 16;
    public static readonly int BulletsLayerId = 17;
    public static readonly int ShapesLayerId = 18;
    public static readonly int TrackLayerId = 19;
    public static readonly int MovingGeneratedElementLayerId = 20;

    // ---- durations (seconds), distances and sizes

    /// <summary>After the game is resumed, actions are accepted only once this time has passed.</summary>
    public static readonly float DurationWithNoActionAfterResumeGame = 0.5f;
    /// <summary>A new selection is refused within this time of the last one.</summary>
    public static readonly float DurationWithNoActionAfterSelect = 0.35f;
    public static readonly float DurationWithNoActionAfterUpdateAnimationSpeedSlider = 1.5f;
    /// <summary>Longest interval of a double click.</summary>
    public static readonly float DoubleClickDurationMax = 0.23f;
    public static readonly int MaxDistanceFromCenter = 300;
    /// <summary>Length of picking rays.</summary>
    public static readonly float RayMaxDistance = 200f;
    /// <summary>Length of rays that hit the 3D buttons.</summary>
    public static readonly float Button3DRayMaxDistance = 20f;
    /// <summary>Unit coefficient of the precision panel.</summary>
    public static readonly float UnitToMeterRatio = 4f;
    public static readonly float SizeCoeff = 0.5f;
    public static readonly float DefaultInstantiationSize = SizeCoeff * 0.5f;
    public static readonly Vector3 DefaultSizeV3 = new(DefaultInstantiationSize, DefaultInstantiationSize, DefaultInstantiationSize);
    /// <summary>Centre of the first cube of a new creation: half its edge (2 × 0.25) above the floor, so it stands on it.</summary>
    public static readonly Vector3 FirstElementPosition = new(0f, DefaultInstantiationSize, 0f);
    public static readonly float DefaultShapeSizeOnAnyDimension = 2f;
    public static readonly int MaxHeight = 10000;
    public static readonly float InitialHeightAboveFloar = 1.6f;
    public static readonly float MinHeightAboveTheFloor = 0.03f;
    public static readonly float FlyingHeightLimit = InitialHeightAboveFloar * 2f;
    /// <summary>The camera does not come nearer than this in front of the view target, metres.</summary>
    public static readonly float CameraMinDistance = 0.2f;
    /// <summary>The largest float on each axis.</summary>
    public static readonly Vector3 FarAway = new(float.MaxValue, float.MaxValue, float.MaxValue);
    /// <summary>Alpha limit of an element's mainly-transparent test.</summary>
    public static readonly float MainlyTransparentAlphaLimit = 0.5f;
    public static readonly float DemoAnimationSpeedSliderCoeff = 0.32f;
    public static readonly float AnimationSpeedSliderCoeff = 0.32f;
    public static readonly int GridSizeRatio = 1;
    public static readonly float GridSizeCoeff = 1f / GridSizeRatio;
    /// <summary>Side of the workshop grid in world units.</summary>
    public static readonly float GridSize = GridSizeCoeff * 20f;
    public static readonly float DefaultCharacterSize = 1.75f;
    public static readonly float halfHeightY = DefaultCharacterSize * 0.5f / GridSizeCoeff;
    public static readonly Vector3 DefaultCharacterCenterPosition = new(0f, halfHeightY, 0f);

    // ---- terrain

    public static readonly int DefaultTerrainResolution = 33;
    public static readonly float TerrainHeightLowestRatio = 0.125f;
    public static readonly int DefaultStepRatio = 1;
    public static readonly int TerrainLength = 200;
    public static readonly float TerrainBorder = TerrainLength * 0.5f;
    public static readonly float TerrainMargin = 1f;
    public static readonly float TerrainHeight = 100f;
    public static readonly float DefaultTerrainHeight = 20f;
    public static readonly int TerrainVerticalMargin = 5;

    // ---- colours

    public static readonly Color SelectedButtonColor = new(1f, 0.92156863f, 0.015686275f, 1f);
    /// <summary>Components deliberately above 1: the tint saturates to a bright cyan-white.</summary>
    public static readonly Color HighlightedButtonColor = new(50f, 100f, 100f, 1f);
    public static readonly float TutorialsBackgroundColorCoeff = 0.8f;
    public static readonly Color TutorialsBackgroundColor = new(TutorialsBackgroundColorCoeff, TutorialsBackgroundColorCoeff, 1f, 1f);
    public static readonly float GreyVal = 0.53f;
    public static readonly Color GreyColor = new(GreyVal, GreyVal, GreyVal, 1f);
    public static readonly float DarkGreyVal = 0.27f;
    public static readonly Color DarkGreyColor = new(DarkGreyVal, DarkGreyVal, DarkGreyVal, 1f);
    public static readonly float ClearColorLimit = 0.55f;
    public static readonly Color SkyTopDefaultColor = new(0f, 0.404f, 0.898f, 1f);
    public static readonly Color SkyBottomDefaultColor = new(0.72f, 0.847f, 1f, 1f);
    public static readonly Color BlueGreen = new(0f, 0.62f, 0.76f, 1f);
    /// <summary>Initial colour of the element colour picker.</summary>
    public static readonly Color DefaultInitColor = BlueGreen;
    public static readonly Color DefaultBackgroundColor = new(0f, 0f, 0f, 1f);
    public static readonly Color Transparent = new(1f, 1f, 1f, 0f);

    // ---- names and keys

    /// <summary>Start of the names of pictures saved to the gallery.</summary>
    public static readonly string PictureFilenameStart = "Plinthos";
    public static readonly string Quad = "Quad";
    public static readonly string CreationHelperName = "CreationHelper";
    public static readonly string TmpPictureFilename = "tmpFile";

    /// <summary>Developer switch: build the built-in models' thumbnails at start (off).</summary>
    public static readonly bool ShouldGeneratePictures = false;
    /// <summary>Developer switch: each thumbnail folder gets one sub-folder per interface language (off).</summary>
    public static readonly bool ShouldCreateLanguageFolders = false;
    /// <summary>Developer switch: the editor shows the store-picture buttons (one per picture, and the interface hiding on and off) (off).</summary>
    public static readonly bool ShouldShowStoreScreenshotButtons = false;
    /// <summary>Key-value store key recording that the leaderboard was opened.</summary>
    public static readonly string LeaderBoardAccessedKey = "LB1";
    public static readonly string SkippableAdsPlacementId = "rewardedVideo";
    public static readonly string RewardingAdsPlacementId = "RewardedVideoAds";

    // ---- outside endpoints: settings of this build, opened in the browser or shared

    public static readonly string GooglePlayUrl = "https://plinthos.example.org/store";
    /// <summary>
    /// False while the app is sold in no store: the address above is then only a placeholder, and the answers that
    /// would open it tell the user there is no store page instead.
    /// </summary>
    public static readonly bool HasStorePage = false;
    public static readonly string InstaUrl = "https://plinthos.example.org/social";
    public static readonly string PrivacyPolicyUrl = "https://plinthos.example.org/privacy";
    public static readonly string TermsAndConditionsUrl = "https://plinthos.example.org/terms";
    private static readonly string YoutubeTutorialsList = "https://plinthos.example.org/videos/tutorials";
    private static readonly string YoutubeDetailedTutorialUrl = "https://plinthos.example.org/videos/detailed-tutorial";
    public static readonly string YoutubeCreateWithModelUrl = YoutubeDetailedTutorialUrl;
    public static readonly string YoutubeUrl = YoutubeTutorialsList;
    public static readonly string DiscordUrl = "https://plinthos.example.org/chat";
    /// <summary>Game identifier of the advert service.</summary>
    public static readonly string AdvertisementGameId = "plinthos-local";

    // ---- the date

    private static readonly AppStatic<DateTime?> todaySlot = new();
    private static DateTime? today { get => todaySlot.Value; set => todaySlot.Value = value; }

    /// <summary>
    /// The date of the first use in this run, which picks the daily challenge; it stays put when the app
    /// runs past midnight. Taken from <see cref="Clock"/> so tests can pin it.
    /// </summary>
    public static DateTime Today => today ??= TrackToday(Clock().Date);

    /// <summary>Where the wall-clock date comes from; a test may replace it before <see cref="Today"/> is first read.</summary>
    private static readonly AppStatic<Func<DateTime>> clockSlot = new(() => Engine.Device.Clock.Now);
    public static Func<DateTime> Clock { get => clockSlot.Value; set => clockSlot.Value = value; }

    private static DateTime TrackToday(DateTime value)
    {
        Engine.Core.AppScope.OnReset(() => today = null);
        return value;
    }
}
