using System.Numerics;
using Plinthos.Engine.Core;
using Plinthos.Engine.Scene;
using Plinthos.Engine.UI;
using Plinthos.Model;

namespace Plinthos.Parameters.Shapes;

/// <summary>
/// The model shape: a whole saved creation or built-in model placed like a shape. Placing it imports all the
/// model's elements into the creation under a new invisible box element that stands for the model as a
/// whole, so that moving, turning, sizing or deleting the box acts on the model. There is one model shape at a
/// time, so which model is chosen and what its last import made are kept for the class.
/// </summary>
public sealed class CreateModelPrefab : Prefab
{
    private static readonly AppStatic<string> modelName = new("");
    private static readonly AppStatic<bool> isModel = new(false);
    private static readonly AppStatic<int> lastFirstParentElementId = new(0);
    private static readonly AppStatic<int> parentId = new(0);
    private static readonly AppStatic<Vector3> size = new(Vector3.Zero);
    private static readonly AppStatic<CategoryType> categoryToSet = new(CategoryType.Undefined);
    private static readonly AppStatic<List<GeneratedElement>> importedParentElements = new(null);

    public CreateModelPrefab()
        : base(PrefabType.CreatedModel, "SpecificModelPrefabButton", ShapeColliderType.NothingNeeded, MeshSizeType.Standard, Vector3.One,
            "NotUsed", 109, ActionType.CreateModel, 0, Vector3.One)
    {
    }

    /// <summary>File name of the chosen creation, or name of the chosen built-in model; empty until one is chosen.</summary>
    public static string ModelName => modelName.Value;

    /// <summary>The chosen model is a built-in one, not a creation of the user.</summary>
    public static bool IsModel => isModel.Value;

    /// <summary>Id of the root element of the last import: the box, or during a replacement the first imported top element.</summary>
    public static int LastFirstParentElementId { get => lastFirstParentElementId.Value; set => lastFirstParentElementId.Value = value; }

    /// <summary>The parent under which the next model box is made.</summary>
    public static int ParentId { get => parentId.Value; set => parentId.Value = value; }

    /// <summary>World size of the box around the last imported model.</summary>
    public static Vector3 Size { get => size.Value; set => size.Value = value; }

    /// <summary>The category given to the box of the last import.</summary>
    public static CategoryType CategoryToSet { get => categoryToSet.Value; set => categoryToSet.Value = value; }

    /// <summary>The top elements of the last import, in import order.</summary>
    public static IReadOnlyList<GeneratedElement> ImportedParentElements => importedParentElements.Value ?? new List<GeneratedElement>();

    /// <summary>The first top element of the last import.</summary>
    public static GeneratedElement FirstImportedParentElement => ImportedParentElements.FirstOrDefault();

    /// <summary>True once a model is chosen.</summary>
    public static bool IsDefined() => !string.IsNullOrWhiteSpace(modelName.Value);

    /// <summary>Chooses a model and makes the model shape current.</summary>
    public static void SetCurrentShapeAndIconAsModel(string filename, bool creationSourceIsModel)
    {
        if (string.IsNullOrWhiteSpace(filename))
        {
            Log.Error("Unexpected empty filename: '" + filename + "'");
            return;
        }
        SetModelInfoAndLoadPictureForButton(filename, creationSourceIsModel);
        PrefabsHelpers.SavePrefabTypeInParams(PrefabType.CreatedModel, false, true, true, true);
    }

    /// <summary>Stores the model's name and source, and loads its picture for the model button.</summary>
    public static void SetModelInfoAndLoadPictureForButton(string modelNameParam, bool isModelParam)
    {
        modelName.Value = modelNameParam;
        isModel.Value = isModelParam;
        LoadModelPictureForButton();
    }

    private static readonly AppStatic<Sprite> sprite = new(null);

    /// <summary>The chosen model's picture; before one is chosen (or when it has none), the model button's own picture.</summary>
    public static Sprite Sprite
    {
        get => IsDefined() && sprite.Value != null ? sprite.Value : DefaultSprite;
        set => sprite.Value = value;
    }

    /// <summary>The model button's picture while no model with a picture is chosen: the shapes icon.</summary>
    public static Sprite DefaultSprite => Icons.Load(IconsLocations.PrefabCube);

    /// <summary>
    /// The chosen model's thumbnail becomes its picture (the whole texture, pivot at the corner, 100 pixels a
    /// unit); a model without a thumbnail has none. The button icons are told either way.
    /// </summary>
    public static void LoadModelPictureForButton()
    {
        var texture = IsDefined() ? Importer?.LoadPicture(modelName.Value, isModel.Value) : null;
        sprite.Value = texture == null ? null : Sprite.Create(texture, new Rect(0f, 0f, texture.Width, texture.Height), Vector2.Zero, 100f);
        EditorView.Buttons?.UpdateSpecificModelSprite();
    }

    /// <summary>The next model box goes under the trunk again.</summary>
    public static void ReinitParentId() => parentId.Value = Constants.TrunkId;

    /// <summary>
    /// What reads and imports creations for the model shape: the file store, set when the app starts. Without
    /// it no model can be placed.
    /// </summary>
    public interface IImporter
    {
        /// <summary>Whether the creation loads and holds elements; the user is told when not.</summary>
        bool CheckData(string filename, bool isModel);

        /// <summary>Imports the chosen model on that layer; the root's pivot object, or false.</summary>
        bool Import(int layerId, out GameObject instantiatedGO);

        /// <summary>The creation's thumbnail, or null when it has none.</summary>
        Engine.Rendering.Texture2D LoadPicture(string filename, bool isModel);
    }

    private static readonly AppStatic<IImporter> importer = new(null);

    /// <summary>The importer of the model shape.</summary>
    public static IImporter Importer { get => importer.Value; set => importer.Value = value; }

    /// <summary>Sets what the last import made.</summary>
    public static void SetImportedParentElements(List<GeneratedElement> tops) => importedParentElements.Value = tops;

    /// <summary>
    /// Imports the chosen model: its elements join the creation under a new invisible box (none during a
    /// replacement). A model not chosen yet falls back to the cube.
    /// </summary>
    public override bool Instantiate(bool mayNeedCollider, int layerId, out GameObject instantiatedGO)
    {
        instantiatedGO = null;
        if (!IsDefined())
        {
            Log.Error("Error during Instantiate Model. Unexpected empty modelName. " + modelName.Value + " case3");
            PrefabsHelpers.SavePrefabTypeInParams(PrefabType.Cube, false, false, false, true);
            return false;
        }
        if (Importer == null)
        {
            Log.Error("Instantiation Error. No importer of creations");
            return false;
        }
        return Importer.Import(layerId, out instantiatedGO);
    }

    /// <summary>
    /// Fits the last imported model to the element that was converted to it: placed and turned as that element,
    /// scaled so that its average size is the element's.
    /// </summary>
    public static void UpdateTransform(Vector3 position, Vector3 eulerAngles, Vector3 sourceStandardWorldScale)
    {
        var store = GeneratedElementsManager.Instance;
        int id = LastFirstParentElementId;
        if (!store.ExistElement(id, true, false))
        {
            Log.Warning("Element " + id + " does not exist");
            return;
        }
        var element = store.Elements[id];
        element.PivotObject.Transform.LocalScale = ComputeNewLocalSize(position, eulerAngles, sourceStandardWorldScale, element);
        GEPositionHelpers.RecomputeBranchPositionsAndAnglesFromObjects(id);
    }

    /// <summary>(a / b / c) on all axes: a the average of the source's scale, b the average measured size of the model, c the average scale of the box's mesh object.</summary>
    public static Vector3 ComputeNewLocalSize(Vector3 position, Vector3 eulerAngles, Vector3 sourceStandardWorldScale, GeneratedElement element)
    {
        var pivot = element.PivotObject.Transform;
        pivot.Position = position;
        pivot.Rotation = Engine.Mathematics.QuaternionX.Euler(eulerAngles.X, eulerAngles.Y, eulerAngles.Z);
        GEPositionHelpers.RecomputeBranchPositionsAndAnglesFromObjects(element.id);
        if (!ElementCubicSizeComputer.ComputeModelCubicSizeAndMiddlePosition(element.id, false, out var measured, out _)) return Vector3.One;
        float a = Average(sourceStandardWorldScale);
        float b = Average(measured);
        float c = element.MeshObject != null ? Average(element.MeshObject.Transform.LocalScale) : 1f;
        if (!(b > 0f) || !(c > 0f)) return Vector3.One;
        return new Vector3(a / b / c);
    }

    private static float Average(Vector3 v) => (v.X + v.Y + v.Z) / 3f;
}
