using System.Globalization;
using System.Numerics;
using Plinthos.Engine.Core;
using Plinthos.Engine.Rendering;
using Plinthos.Files.Pictures;
using Plinthos.Files.Schema;
using Plinthos.Menus;
using Plinthos.Model;

namespace Plinthos.Files;

/// <summary>
/// A checked creation table into a creation document. A creation without Guid, background, target or camera,
/// or with a lighting orientation but no intensity, cannot be used: converting it raises an error that the
/// reader turns into a skipped creation. Numbers the app does not know (a category, a background type) are
/// read as Undefined and the plain background instead of failing the creation.
/// </summary>
public static class CreationsConverter
{
    // Unknown category and kinematic numbers met while converting one creation; reported once per creation.
    private static readonly AppStatic<int> unknownCategoriesSlot = new();
    private static int unknownCategories { get => unknownCategoriesSlot.Value; set => unknownCategoriesSlot.Value = value; }
    private static readonly AppStatic<int> unknownKinematicsSlot = new();
    private static int unknownKinematics { get => unknownKinematicsSlot.Value; set => unknownKinematicsSlot.Value = value; }

    /// <summary>The whole creation, in the order category, lighting, user guide, items, sky, then the document.</summary>
    public static SavedData ConvertCreationFToSavedData(CreationF creation)
    {
        unknownCategories = 0;
        unknownKinematics = 0;
        var category = GetCategory(creation);
        var lighting = LightingSettingsFToLightingData(creation.LightingSettings);
        var userGuide = UserGuideFToUserGuideData(creation.UserGuide);
        var items = ItemsConverter.ConvertItems(creation);
        var sky = SkyDataFToSkyData(creation.SkyData);

        var guidText = creation.Guid;
        if (guidText == null || !System.Guid.TryParse(guidText, out var guid))
            throw new InvalidDataException(NoGuid(guidText));
        var background = creation.BackgroundParams ?? throw new InvalidDataException(NoBackground);
        var target = creation.TargetData ?? throw new InvalidDataException(NoTarget);
        var camera = creation.CameraData ?? throw new InvalidDataException(NoCamera);
        var elements = GetElements(creation);
        string tooLarge = ElementTreeBounds.WhyTooLarge(elements);
        if (tooLarge != null) throw new InvalidDataException(tooLarge);

        var savedData = new SavedData
        {
            Guid = guid,
            Priority = creation.Priority,
            CreationName = creation.CreationName,
            CreationCategory = category,
            FileName = creation.FileName,
            Ges = elements,
            BackgroundParams = BackgroundParamsFToBackgroundParams(background),
            SkyData = sky,
            TargetData = TargetDataFToTargetData(target),
            CameraData = CameraDataFToCameraData(camera, category),
            CreationDate = ConvertStringToDate(creation.CreationDate),
            LastModificationDate = ConvertStringToDate(creation.LastModificationDate),
            DataVersion = creation.DataVersion,
            LightingData = lighting,
            UserGuideData = userGuide,
            Items = items,
        };
        if (unknownCategories > 0)
            Log.Warning("Unknown category numbers read as Undefined: " + unknownCategories + " in creation '" + creation.CreationName + "'");
        if (unknownKinematics > 0)
            Log.Warning("Unknown kinematic numbers read as " + KinematicTypeEnumF.Fix + ": " + unknownKinematics + " in creation '" + creation.CreationName + "'");
        return savedData;
    }

    private const string NoBackground = "the creation has no background";
    private const string NoTarget = "the creation has no view target";
    private const string NoCamera = "the creation has no camera";
    private const string NoIntensity = "the lighting has an orientation but no intensity";

    private static string NoGuid(string guidText) => "the creation has no valid Guid ('" + guidText + "')";

    /// <summary>
    /// Why the creation cannot be used (no valid Guid, no background, target or camera, a lighting orientation
    /// without intensity, more elements than <see cref="ElementTreeBounds.MaxElements"/>), or null when it can: the same judgement <see cref="ConvertCreationFToSavedData"/> makes,
    /// without building anything, so that a reader can pass over many unusable creations cheaply.
    /// </summary>
    public static string WhyUnusable(CreationF creation)
    {
        var guidText = creation.Guid;
        if (guidText == null || !System.Guid.TryParse(guidText, out _)) return NoGuid(guidText);
        if (creation.BackgroundParams == null) return NoBackground;
        if (creation.TargetData == null) return NoTarget;
        if (creation.CameraData == null) return NoCamera;
        if (creation.LightingSettings is { } lighting && lighting.Orientation != null && lighting.Intensity == null) return NoIntensity;
        return ElementTreeBounds.WhyTooMany(creation.ElementsLength);
    }

    /// <summary>The first entry of the categories, Undefined without one.</summary>
    public static CategoryType GetCategory(CreationF creation) =>
        creation.CategoriesLength > 0 ? ToCategoryType(creation.Categories(0)) : CategoryType.Undefined;

    /// <summary>One record per element table, in order.</summary>
    public static List<E> GetElements(CreationF creation)
    {
        int count = creation.ElementsLength;
        var ges = new List<E>(count);
        for (int j = 0; j < count; j++) ges.Add(ElementToE(creation.Elements(j).Value));
        return ges;
    }

    /// <summary>One element table into its record; absent structures give zero vectors, the identity and opaque black.</summary>
    public static E ElementToE(ElementF element) => new()
    {
        I = element.Id,
        G = element.ParentId,
        F = element.ShapeId,
        P = GeneralConverter.Vector3FToVector3(element.RotationCenterLocalPosition),
        R = GeneralConverter.Vector3FToVector3(element.RotationCenterShift),
        A = GeneralConverter.QuaternionFToQuaternion(element.Angle),
        S = GeneralConverter.Vector3FToVector3(element.Scale),
        C = GeneralConverter.ColorFToColor(element.Color),
        K = ToKinematic(element.Kinematic),
        V = GeneralConverter.Vector3FToVector3(element.Velociy),
        W = GeneralConverter.Vector3FToVector3(element.AngularVelocity),
        T = ToCategoryType(element.CategoryType),
    };

    /// <summary>
    /// The background. Its picture is taken as a name inside the app's own background-pictures folder,
    /// whatever folder the stored path names, so that a file from elsewhere can never point the app at
    /// another file of the device.
    /// </summary>
    public static BackgroundParams BackgroundParamsFToBackgroundParams(BackgroundParamsF background)
    {
        return new BackgroundParams
        {
            BackgroundType = ToBackgroundType(background.BackgroundType),
            BgFilename = LocalBackgroundPicturePath(background.BackgroundPicturePath),
            Color = ConvertColor(background),
        };
    }

    /// <summary>
    /// The stored colour (opaque black when absent); a black one with a stored colour position takes the colour
    /// the colour picker shows at the first position, as backgrounds of old files kept only that position.
    /// </summary>
    public static Color ConvertColor(BackgroundParamsF background)
    {
        var color = GeneralConverter.ColorFToColor(background.Color);
        var black = new Color(0f, 0f, 0f, 1f);
        if (!EqualsValues(color, black) || background.ColorPositionsLength == 0) return color;
        var picker = CreationFileNeighbours.ColorAtPickerPosition;
        return picker == null ? color : picker(GeneralConverter.GetValue(background.ColorPositions(0)));
    }

    /// <summary>The stored colour positions, as ratios of the picker's colour space.</summary>
    public static List<Vector2> GetColorPositions(BackgroundParamsF background)
    {
        int count = background.ColorPositionsLength;
        var positions = new List<Vector2>(count);
        for (int j = 0; j < count; j++) positions.Add(GeneralConverter.GetValue(background.ColorPositions(j)));
        return positions;
    }

    /// <summary>Each colour as stored, or its default; the default sky without table.</summary>
    public static SkyData SkyDataFToSkyData(SkyDataF? sky) => new()
    {
        SkyTopColor = sky?.SkyTopColor is { } top ? GeneralConverter.ColorFToColor(top) : Constants.SkyTopDefaultColor,
        SkyBottomColor = sky?.SkyBottomColor is { } bottom ? GeneralConverter.ColorFToColor(bottom) : Constants.SkyBottomDefaultColor,
    };

    /// <summary>The target's position, and its initial position as stored or, without one, the target's initial position now.</summary>
    public static TargetData TargetDataFToTargetData(TargetDataF target) => new()
    {
        Position = GeneralConverter.Vector3FToVector3(target.Position),
        InitWorldPosition = target.DefaultPosition.HasValue
            ? GeneralConverter.Vector3FToVector3(target.DefaultPosition)
            : CreationFileNeighbours.TargetInitWorldPosition(),
        TargetedElementId = 0,
    };

    /// <summary>The camera; a position that is not a finite vector is replaced by the default position of the category.</summary>
    public static CameraData CameraDataFToCameraData(CameraDataF camera, CategoryType categoryType)
    {
        var position = GeneralConverter.Vector3FToVector3(camera.Position);
        if (IsNan(position))
        {
            CreationReadLog.Error("position is nan: " + GraphicObjectsToString.VectorToString(position, "0.0", false));
            position = CreationFileNeighbours.DefaultCameraPosition(categoryType);
        }
        var defaultPosition = camera.DefaultPosition.HasValue
            ? GeneralConverter.Vector3FToVector3(camera.DefaultPosition)
            : CreationFileNeighbours.DefaultCameraPosition(categoryType);
        if (IsNan(defaultPosition))
        {
            var fallback = CreationFileNeighbours.DefaultCameraPosition(categoryType);
            CreationReadLog.Error("position is nan: " + GraphicObjectsToString.VectorToString(fallback, "0.0", false));
            defaultPosition = fallback;
        }
        return new CameraData
        {
            Position = position,
            RotationCamera = GeneralConverter.QuaternionFToQuaternion(camera.CameraRotation),
            RotationContainer = GeneralConverter.QuaternionFToQuaternion(camera.CameraContainerRotation),
            DefaultPosition = defaultPosition,
            DefaultRotationContainer = camera.DefaultCameraContainerRotation.HasValue
                ? GeneralConverter.QuaternionFToQuaternion(camera.DefaultCameraContainerRotation)
                : CreationFileNeighbours.DefaultCameraContainerOrientation,
            DefaultRotationCamera = camera.DefaultCameraRotation.HasValue
                ? GeneralConverter.QuaternionFToQuaternion(camera.DefaultCameraRotation)
                : CreationFileNeighbours.DefaultCameraOrientation,
        };
    }

    /// <summary>No lighting without orientation; an orientation without intensity makes the creation unusable.</summary>
    public static LightingData LightingSettingsFToLightingData(LightingSettingsF? lighting)
    {
        if (lighting == null) return null;
        var orientation = lighting.Value.Orientation;
        if (orientation == null) return null;
        var intensity = lighting.Value.Intensity ?? throw new InvalidDataException(NoIntensity);
        return new LightingData
        {
            Orientation = new LightingOrientation
            {
                HorizontalAngle = orientation.Value.HorizontalAngle,
                VerticalAngle = orientation.Value.VerticalAngle,
            },
            Intensity = new LightingIntensityData
            {
                AmbientLight = GetLightData(intensity.AmbientLight),
                Light1 = GetLightData(intensity.Light1),
                Light2 = GetLightData(intensity.Light2),
                Light3 = GetLightData(intensity.Light3),
            },
        };
    }

    /// <summary>One light, none when its table is absent.</summary>
    public static LightData GetLightData(LightF? light) => light == null
        ? null
        : new LightData
        {
            Intensity = light.Value.Intensity,
            DisplayShadows = light.Value.DisplayShadows,
            ShadowStrength = light.Value.ShadowStrength,
        };

    /// <summary>The user guide's progress, none without table.</summary>
    public static UserGuideData UserGuideFToUserGuideData(UserGuideF? userGuide) => userGuide == null
        ? null
        : new UserGuideData { ModelName = userGuide.Value.ModelName, CurrentStep = userGuide.Value.CurrentStep };

    /// <summary>The categories of a creation: none without a category entry, else its category and every element's.</summary>
    public static CategoriesManager.ModelData GetModelData(CreationF creation)
    {
        if (creation.CategoriesLength == 0) return CategoriesManager.ModelData.UndefinedModel;
        return new CategoriesManager.ModelData(ToCategoryType(creation.Categories(0)), GetContainedCategories(creation));
    }

    /// <summary>The category of every element, in element order, repeats kept.</summary>
    public static List<CategoryType> GetContainedCategories(CreationF creation)
    {
        int count = creation.ElementsLength;
        var categories = new List<CategoryType>(count);
        for (int j = 0; j < count; j++) categories.Add(ToCategoryType(creation.Elements(j).Value.CategoryType));
        return categories;
    }

    /// <summary>A stored date; the current date and time for a text too short to be one, and with an error line for one that does not parse.</summary>
    public static DateTime ConvertStringToDate(string dateTimeAsString)
    {
        if (dateTimeAsString == null || dateTimeAsString.Length < CreationsFBBGenerator.DateFormat.Length) return Constants.Clock();
        if (DateTime.TryParseExact(dateTimeAsString, CreationsFBBGenerator.DateFormat, CultureInfo.InvariantCulture, DateTimeStyles.None, out var date))
            return date;
        CreationReadLog.Error("dateTimeAsString '" + dateTimeAsString + " coulnd not be parsed");
        return Constants.Clock();
    }

    /// <summary>A stored category number; one the app does not know reads as Undefined.</summary>
    internal static CategoryType ToCategoryType(int value)
    {
        var category = (CategoryType)value;
        if (CategoriesManager.Instance.HasCategoryDetails(category)) return category;
        unknownCategories++;
        return CategoryType.Undefined;
    }

    /// <summary>A stored kinematic number; one outside the kinematic types reads as Fix, what the editor makes.</summary>
    internal static int ToKinematic(KinematicTypeEnumF stored)
    {
        if (stored is >= KinematicTypeEnumF.Undefined and <= KinematicTypeEnumF.Gravity) return (int)stored;
        unknownKinematics++;
        return (int)KinematicTypeEnumF.Fix;
    }

    /// <summary>A stored background type; one the app does not know reads as the plain colour background.</summary>
    internal static int ToBackgroundType(int type)
    {
        if (Enum.IsDefined(typeof(BackgroundType), type)) return type;
        Log.Warning("Unknown background type " + type + " read as " + BackgroundType.FixedColor);
        return (int)BackgroundType.FixedColor;
    }

    // Only a name inside our own folder is kept; "" stays "", so a creation without picture keeps none.
    internal static string LocalBackgroundPicturePath(string stored)
    {
        if (stored == null) return null;
        if (stored.Length == 0) return "";
        string name = FilenameHelpers.LastSegment(stored);
        if (!FilenameHelpers.IsPlainFileName(name))
        {
            Log.Warning("Background picture path '" + stored + "' names no picture; the background has none");
            return "";
        }
        return Path.Combine(FileNameAndLocationManager.GetBackgroundPicturesFolderPath(), name);
    }

    private static bool EqualsValues(Color a, Color b) =>
        MathF.Abs(a.R - b.R) < 0.0001f && MathF.Abs(a.G - b.G) < 0.0001f && MathF.Abs(a.B - b.B) < 0.0001f && MathF.Abs(a.A - b.A) < 0.0001f;

    private static bool IsNan(Vector3 v) => !float.IsFinite(v.X) || !float.IsFinite(v.Y) || !float.IsFinite(v.Z);
}
