using System.Globalization;
using System.Numerics;
using Google.FlatBuffers;
using Plinthos.Engine.Rendering;
using Plinthos.Files.Schema;
using Plinthos.Model;

namespace Plinthos.Files;

/// <summary>
/// Builds creation documents into the tables of the creation file. The order in which the objects are
/// built fixes the byte layout, so the same document always gives the same bytes; values are written as
/// the document holds them, neither rounded nor clamped.
/// </summary>
public static class CreationsFBBGenerator
{
    /// <summary>The form of the two dates in the file, in the invariant culture.</summary>
    public const string DateFormat = "yyyy-MM-dd HH:mm:ss,fff";

    /// <summary>A finished builder holding one creation.</summary>
    public static FlatBufferBuilder GenerateCreationsFBB(SavedData savedData) => CreateCreations(new List<SavedData> { savedData });

    /// <summary>A finished builder holding every document of the list, in list order (the models resource).</summary>
    public static FlatBufferBuilder GenerateCreationsFBB(List<SavedData> savedDatas) => CreateCreations(savedDatas);

    /// <summary>A new builder (1 byte, growing as needed) with the root table of the documents, finished without identifier.</summary>
    public static FlatBufferBuilder CreateCreations(List<SavedData> savedDatas)
    {
        var builder = new FlatBufferBuilder(1);
        var creations = new Offset<CreationF>[savedDatas.Count];
        for (int i = 0; i < savedDatas.Count; i++) creations[i] = CreateCreation(savedDatas[i], builder);
        var vector = CreationsF.CreateCreationsVector(builder, creations);
        CreationsF.StartCreationsF(builder);
        CreationsF.AddCreations(builder, vector);
        CreationsF.FinishCreationsFBuffer(builder, CreationsF.EndCreationsF(builder));
        return builder;
    }

    /// <summary>One creation table.</summary>
    public static Offset<CreationF> CreateCreation(SavedData savedData, FlatBufferBuilder builder)
    {
        var elements = CreationF.CreateElementsVector(builder, GenerateElements(savedData.Ges, builder));
        var guid = builder.CreateString(savedData.Guid.ToString("D"));
        var creationName = builder.CreateString(savedData.CreationName ?? "");
        var fileName = builder.CreateString(savedData.FileName ?? "");
        var categories = GenerateCategories(savedData, builder);
        var background = CreateBackgroundParams(savedData.BackgroundParams, builder);
        var target = CreateTargetData(savedData.TargetData, builder);
        var camera = CreateCameraData(savedData.CameraData ?? DefaultCamera(savedData), builder);
        var creationDate = builder.CreateString(ConvertDateToString(savedData.CreationDate));
        var lastModificationDate = builder.CreateString(ConvertDateToString(savedData.LastModificationDate));
        var userGuide = CreateUserGuideData(savedData.UserGuideData, builder);
        var lighting = CreateLightingData(savedData.LightingData, builder);
        var items = ItemsFBBGenerator.CreateItems(savedData, builder);
        var sky = CreateSkyData(savedData.SkyData, builder);

        CreationF.StartCreationF(builder);
        CreationF.AddGuid(builder, guid);
        CreationF.AddPriority(builder, savedData.Priority);
        CreationF.AddFileName(builder, fileName);
        CreationF.AddCreationName(builder, creationName);
        CreationF.AddElements(builder, elements);
        CreationF.AddBackgroundParams(builder, background);
        CreationF.AddSkyData(builder, sky);
        CreationF.AddTargetData(builder, target);
        CreationF.AddCameraData(builder, camera);
        CreationF.AddCategories(builder, categories);
        CreationF.AddCreationDate(builder, creationDate);
        CreationF.AddLastModificationDate(builder, lastModificationDate);
        CreationF.AddDataVersion(builder, savedData.DataVersion);
        CreationF.AddLightingSettings(builder, lighting);
        CreationF.AddUserGuide(builder, userGuide);
        CreationF.AddItems(builder, items);
        return CreationF.EndCreationF(builder);
    }

    /// <summary>One element table per record, in list order (built from the last record to the first).</summary>
    public static Offset<ElementF>[] GenerateElements(List<E> ges, FlatBufferBuilder builder)
    {
        if (ges == null) return Array.Empty<Offset<ElementF>>();
        var offsets = new Offset<ElementF>[ges.Count];
        for (int i = ges.Count - 1; i >= 0; i--)
        {
            // A hole in the list would shift every later record; an empty record keeps the indices.
            var e = ges[i] ?? new E();
            ElementF.StartElementF(builder);
            ElementF.AddId(builder, e.I);
            ElementF.AddParentId(builder, e.G);
            ElementF.AddShapeId(builder, e.F);
            ElementF.AddRotationCenterLocalPosition(builder, CreateVector3(builder, e.P));
            ElementF.AddRotationCenterShift(builder, CreateVector3(builder, e.R));
            ElementF.AddAngle(builder, CreateQuaternion(builder, e.A));
            ElementF.AddScale(builder, CreateVector3(builder, e.S));
            ElementF.AddColor(builder, CreateColor(builder, e.C));
            ElementF.AddKinematic(builder, ToKinematicF(e));
            ElementF.AddVelociy(builder, CreateVector3(builder, e.V));
            ElementF.AddAngularVelocity(builder, CreateVector3(builder, e.W));
            ElementF.AddCategoryType(builder, (int)e.T);
            offsets[i] = ElementF.EndElementF(builder);
        }
        return offsets;
    }

    /// <summary>
    /// The record's kinematic number as its one stored byte. A number outside the kinematic types would be
    /// cut to a byte and come back as another value, so it is refused and the file is not written.
    /// </summary>
    private static KinematicTypeEnumF ToKinematicF(E e)
    {
        if (e.K < (int)KinematicTypeEnumF.Undefined || e.K > (int)KinematicTypeEnumF.Gravity)
            throw new ArgumentOutOfRangeException(nameof(e.K), e.K, "element " + e.I + " has the kinematic number " + e.K + ", which is no kinematic type");
        return (KinematicTypeEnumF)e.K;
    }

    /// <summary>The view target: the document's position, and the live target's initial position as its reset position.</summary>
    public static Offset<TargetDataF> CreateTargetData(TargetData targetData, FlatBufferBuilder builder)
    {
        var position = targetData?.Position ?? Vector3.Zero;
        var initial = CreationFileNeighbours.CurrentTargetInitWorldPosition();
        TargetDataF.StartTargetDataF(builder);
        TargetDataF.AddPosition(builder, CreateVector3(builder, position));
        TargetDataF.AddDefaultPosition(builder, CreateVector3(builder, initial));
        return TargetDataF.EndTargetDataF(builder);
    }

    /// <summary>The camera, its six structures in slot order.</summary>
    public static Offset<CameraDataF> CreateCameraData(CameraData cameraData, FlatBufferBuilder builder)
    {
        CameraDataF.StartCameraDataF(builder);
        CameraDataF.AddPosition(builder, CreateVector3(builder, cameraData.Position));
        CameraDataF.AddCameraContainerRotation(builder, CreateQuaternion(builder, cameraData.RotationContainer));
        CameraDataF.AddCameraRotation(builder, CreateQuaternion(builder, cameraData.RotationCamera));
        CameraDataF.AddDefaultPosition(builder, CreateVector3(builder, cameraData.DefaultPosition));
        CameraDataF.AddDefaultCameraContainerRotation(builder, CreateQuaternion(builder, cameraData.DefaultRotationContainer));
        CameraDataF.AddDefaultCameraRotation(builder, CreateQuaternion(builder, cameraData.DefaultRotationCamera));
        return CameraDataF.EndCameraDataF(builder);
    }

    /// <summary>The one-entry vector of the creation's category, also when it is Undefined.</summary>
    public static VectorOffset GenerateCategories(SavedData savedData, FlatBufferBuilder builder) =>
        CreationF.CreateCategoriesVector(builder, new[] { (int)savedData.CreationCategory });

    /// <summary>The background: its picture path first, then the table with colour, type and path.</summary>
    public static Offset<BackgroundParamsF> CreateBackgroundParams(BackgroundParams backgroundParams, FlatBufferBuilder builder)
    {
        // A document always has a background when it comes from the editor or a file; one made elsewhere
        // without it is written as the plain black background rather than as a file no reader accepts.
        var background = backgroundParams ?? new BackgroundParams { Color = Constants.DefaultBackgroundColor };
        var path = builder.CreateString(background.BgFilename ?? "");
        BackgroundParamsF.StartBackgroundParamsF(builder);
        BackgroundParamsF.AddColor(builder, CreateColor(builder, background.Color));
        BackgroundParamsF.AddBackgroundType(builder, background.BackgroundType);
        BackgroundParamsF.AddBackgroundPicturePath(builder, path);
        return BackgroundParamsF.EndBackgroundParamsF(builder);
    }

    /// <summary>The user guide, always written: an empty model name and no step without record.</summary>
    public static Offset<UserGuideF> CreateUserGuideData(UserGuideData userGuideData, FlatBufferBuilder builder)
    {
        var modelName = GetModelNameOffset(userGuideData, builder);
        UserGuideF.StartUserGuideF(builder);
        UserGuideF.AddModelName(builder, modelName);
        UserGuideF.AddCurrentStep(builder, userGuideData?.CurrentStep ?? 0);
        return UserGuideF.EndUserGuideF(builder);
    }

    public static StringOffset GetModelNameOffset(UserGuideData userGuideData, FlatBufferBuilder builder) =>
        builder.CreateString(userGuideData?.ModelName ?? "");

    /// <summary>
    /// The lighting, always written: the orientation table, then the intensity table (its lights first, an
    /// absent light leaving its slot empty; no field at all without intensity record), then the settings table.
    /// </summary>
    public static Offset<LightingSettingsF> CreateLightingData(LightingData lightingData, FlatBufferBuilder builder)
    {
        var orientation = AddLightOrientation(lightingData?.Orientation, builder);
        var intensity = AddLightIntensity(lightingData?.Intensity, builder);
        LightingSettingsF.StartLightingSettingsF(builder);
        LightingSettingsF.AddOrientation(builder, orientation);
        LightingSettingsF.AddIntensity(builder, intensity);
        return LightingSettingsF.EndLightingSettingsF(builder);
    }

    public static Offset<LightingOrientationF> AddLightOrientation(LightingOrientation orientation, FlatBufferBuilder builder)
    {
        LightingOrientationF.StartLightingOrientationF(builder);
        LightingOrientationF.AddHorizontalAngle(builder, orientation?.HorizontalAngle ?? 0);
        LightingOrientationF.AddVerticalAngle(builder, orientation?.VerticalAngle ?? 0);
        return LightingOrientationF.EndLightingOrientationF(builder);
    }

    public static Offset<LightingIntensityF> AddLightIntensity(LightingIntensityData intensity, FlatBufferBuilder builder)
    {
        if (intensity == null)
        {
            LightingIntensityF.StartLightingIntensityF(builder);
            return LightingIntensityF.EndLightingIntensityF(builder);
        }
        var ambient = AddLight(intensity.AmbientLight, builder);
        var light1 = AddLight(intensity.Light1, builder);
        var light2 = AddLight(intensity.Light2, builder);
        var light3 = AddLight(intensity.Light3, builder);
        LightingIntensityF.StartLightingIntensityF(builder);
        if (ambient.HasValue) LightingIntensityF.AddAmbientLight(builder, ambient.Value);
        if (light1.HasValue) LightingIntensityF.AddLight1(builder, light1.Value);
        if (light2.HasValue) LightingIntensityF.AddLight2(builder, light2.Value);
        if (light3.HasValue) LightingIntensityF.AddLight3(builder, light3.Value);
        return LightingIntensityF.EndLightingIntensityF(builder);
    }

    /// <summary>One light table; none for an absent light.</summary>
    public static Offset<LightF>? AddLight(LightData light, FlatBufferBuilder builder)
    {
        if (light == null) return null;
        LightF.StartLightF(builder);
        LightF.AddIntensity(builder, light.Intensity);
        LightF.AddDisplayShadows(builder, light.DisplayShadows);
        LightF.AddShadowStrength(builder, light.ShadowStrength);
        return LightF.EndLightF(builder);
    }

    /// <summary>The sky colours; the default sky without record, which is what a reader gives a creation without sky.</summary>
    public static Offset<SkyDataF> CreateSkyData(SkyData skyData, FlatBufferBuilder builder)
    {
        var top = skyData?.SkyTopColor ?? Constants.SkyTopDefaultColor;
        var bottom = skyData?.SkyBottomColor ?? Constants.SkyBottomDefaultColor;
        SkyDataF.StartSkyDataF(builder);
        SkyDataF.AddSkyTopColor(builder, CreateColor(builder, top));
        SkyDataF.AddSkyBottomColor(builder, CreateColor(builder, bottom));
        return SkyDataF.EndSkyDataF(builder);
    }

    /// <summary>A date in the file's form, in the invariant culture.</summary>
    public static string ConvertDateToString(DateTime date) => date.ToString(DateFormat, CultureInfo.InvariantCulture);

    internal static Offset<Vector3F> CreateVector3(FlatBufferBuilder builder, Vector3 v) => Vector3F.CreateVector3F(builder, v.X, v.Y, v.Z);

    internal static Offset<QuaternionF> CreateQuaternion(FlatBufferBuilder builder, Quaternion q) => QuaternionF.CreateQuaternionF(builder, q.X, q.Y, q.Z, q.W);

    internal static Offset<ColorF> CreateColor(FlatBufferBuilder builder, Color c) => ColorF.CreateColorF(builder, c.R, c.G, c.B, c.A);

    // A document without camera is not made by the editor; it gets the default view of its category, so the file stays readable.
    private static CameraData DefaultCamera(SavedData savedData)
    {
        var position = CreationFileNeighbours.DefaultCameraPosition(savedData.CreationCategory);
        return new CameraData
        {
            Position = position,
            RotationContainer = CreationFileNeighbours.DefaultCameraContainerOrientation,
            RotationCamera = CreationFileNeighbours.DefaultCameraOrientation,
            DefaultPosition = position,
            DefaultRotationContainer = CreationFileNeighbours.DefaultCameraContainerOrientation,
            DefaultRotationCamera = CreationFileNeighbours.DefaultCameraOrientation,
        };
    }
}
