using System.Numerics;
using Plinthos.Core;
using Plinthos.Engine.Core;
using Plinthos.Engine.Mathematics;
using Plinthos.Engine.Scene;
using Plinthos.Files;
using Plinthos.Frame;
using Plinthos.Model;
using Plinthos.Play;

namespace ModelGen;

/// <summary>
/// Builds model definitions into creations through the running app: each model is made as elements in an
/// empty editor (as a user's creation would be), turned into a creation document by the save code, written
/// as a creation file into a folder, and the folder merged into the models file by the app's merge tool.
/// </summary>
public static class ModelCollectionBuilder
{
    /// <summary>The creation and modification date written in every built-in model, so the same source gives the same file.</summary>
    public static readonly DateTime ModelDate = new(2026, 1, 1, 0, 0, 0, DateTimeKind.Local);

    /// <summary>
    /// The whole road: every model of the source folder built and saved into <paramref name="workFolder"/>, then
    /// merged into <paramref name="modelsFile"/>. An app must be running. False when the merge refused.
    /// </summary>
    public static bool BuildCollection(string sourceFolder, string workFolder, string modelsFile)
    {
        Directory.CreateDirectory(workFolder);
        foreach (var old in Directory.GetFiles(workFolder, "*" + FileNames.CreationFileExtension)) File.Delete(old);
        foreach (var model in ModelSource.ReadFolder(sourceFolder))
        {
            var document = Build(model);
            string path = Path.Combine(workFolder, model.FileName + FileNames.CreationFileExtension);
            if (!FlatBufferCreationsSaver.SaveInFile(document, path)) throw new IOException("cannot write " + path);
        }
        return ModelsMerger.MergeModels(workFolder, new FlatFileExporter(modelsFile));
    }

    /// <summary>Share of the square view's height (or width) a model's box takes when it is opened.</summary>
    public const float FramingFill = 0.7f;

    /// <summary>
    /// The camera position of the editor's default orientation (looking at the model's front, 12 degrees down)
    /// from which a box of that size, centred on that point, fills <see cref="FramingFill"/> of a square view.
    /// </summary>
    public static Vector3 FramingCameraPosition(Vector3 centre, Vector3 size)
    {
        var forward = Vector3.Transform(Vector3.UnitZ, Plinthos.CameraControl.MainCameraDefaultData.BuiltInCameraOrientation);
        float halfTan = MathF.Tan(Plinthos.Engine.Rendering.Camera.DefaultFieldOfView * 0.5f * MathF.PI / 180f);
        // Seen from the front a little from above: the height (with a bit of the depth) and the width show.
        float extent = MathF.Max(size.Y + size.Z * MathF.Abs(forward.Y), size.X);
        float distance = extent * 0.5f / (halfTan * FramingFill) + size.Z * 0.5f;
        return Vector3Helpers.RoundValues(centre - forward * distance, 3);
    }

    /// <summary>One model made as elements in an emptied editor and turned into its creation document.</summary>
    public static SavedData Build(ModelDefinition model)
    {
        if (!Plinthos.Menus.CategoriesManager.Instance.HasCategoryDetails(model.Category))
            throw new InvalidOperationException(model.SourcePath + ": the app reads no category " + model.Category);
        OutOfGameActionsManager.Instance.ReinitEverything(firstStart: false, fromAnim: false, resetCamera: true);
        var ids = new Dictionary<string, int>(StringComparer.Ordinal);
        var store = GeneratedElementsManager.Instance;
        foreach (var source in model.Elements)
        {
            if (!Plinthos.Parameters.PrefabsManager.Instance.PrefabExist(source.Shape) || source.Shape is PrefabType.CreatedModel or PrefabType.Invisible)
                throw new InvalidOperationException(model.SourcePath + ":" + source.Line + ": the catalogue has no shape " + source.Shape);
            if (source.Category != CategoryType.Undefined && !Plinthos.Menus.CategoriesManager.Instance.HasCategoryDetails(source.Category))
                throw new InvalidOperationException(model.SourcePath + ":" + source.Line + ": the app reads no category " + source.Category);
            var element = new GeneratedElement
            {
                id = store.GetIncreasedMaxCurrentId(),
                ParentId = source.Parent == null ? Constants.TrunkId : ids[source.Parent],
                PrefabType = source.Shape,
                Color = source.Colour,
                StandardWorldScale = source.Size,
                CategoryType = source.Category,
            };
            element.KinematicType = KinematicType.Fix;
            element.Position.RealCenterWorldPosition = source.Centre;
            element.AngleUpdater.WorldAngle = QuaternionX.Euler(source.Turn.X, source.Turn.Y, source.Turn.Z);
            if (!ElementSceneObjects.Instantiate(element, setPositionFromLocalPosition: false, isFakeElement: false))
                throw new InvalidOperationException(model.SourcePath + ":" + source.Line + ": element '" + source.Key + "' could not be made");
            ids[source.Key] = element.id;
        }
        var target = Plinthos.CameraControl.TargetManager.Instance.Target?.GameObject;
        if (!DataSaver.Instance.SavedDataGenerator.GenerateSavedData(target, isExporting: false, isAutoSave: false, out var document))
            throw new InvalidOperationException(model.SourcePath + ": the creation document could not be made");
        if (document.CameraData != null && ElementCubicSizeComputer.ComputeWorldBox(store.GetActiveElements(), out var box))
        {
            // Opened, or pictured for its tile, a model fills the view rather than standing small on the floor.
            var framed = FramingCameraPosition(box.Center, box.Size);
            document.CameraData.Position = framed;
            document.CameraData.DefaultPosition = framed;
        }
        document.Guid = model.Guid;
        document.Priority = model.Priority;
        document.CreationName = model.CreationName;
        document.CreationCategory = model.Category;
        document.SetFileName(model.FileName);
        document.CreationDate = ModelDate;
        document.LastModificationDate = ModelDate;
        return document;
    }
}
