using System.Numerics;
using Plinthos.Engine.Core;
using Plinthos.Engine.Scene;
using Plinthos.Frame;
using Plinthos.UI;

namespace Plinthos.Parameters.Shapes;

/// <summary>
/// The model shape: a whole saved creation or built-in model placed like a shape. There is one model
/// shape at a time, so which model is chosen is kept for the class. Importing the model's elements is
/// the creation loader's work; until it is there, placing a model is refused with its error.
/// </summary>
public sealed class CreateModelPrefab : Prefab
{
    private static readonly AppStatic<string> modelName = new("");
    private static readonly AppStatic<bool> isModel = new(false);
    private static readonly AppStatic<int> lastFirstParentElementId = new(0);
    private static readonly AppStatic<int> parentId = new(0);
    private static readonly AppStatic<Vector3> size = new(Vector3.Zero);

    public CreateModelPrefab()
        : base(PrefabType.CreatedModel, "SpecificModelPrefabButton", ShapeColliderType.NothingNeeded, MeshSizeType.Standard, Vector3.One,
            "NotUsed", 109, ActionType.CreateModel, 0, Vector3.One)
    {
    }

    /// <summary>File name of the chosen creation, or name of the chosen built-in model; empty until one is chosen.</summary>
    public static string ModelName => modelName.Value;

    /// <summary>The chosen model is a built-in one, not a creation of the user.</summary>
    public static bool IsModel => isModel.Value;

    /// <summary>Id of the root element of the last import.</summary>
    public static int LastFirstParentElementId { get => lastFirstParentElementId.Value; set => lastFirstParentElementId.Value = value; }

    /// <summary>The parent under which the next model box is made.</summary>
    public static int ParentId { get => parentId.Value; set => parentId.Value = value; }

    /// <summary>World size of the box around the last imported model.</summary>
    public static Vector3 Size { get => size.Value; set => size.Value = value; }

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

    /// <summary>Stores the model's name and source.</summary>
    public static void SetModelInfoAndLoadPictureForButton(string modelNameParam, bool isModelParam)
    {
        modelName.Value = modelNameParam;
        isModel.Value = isModelParam;
    }

    /// <summary>The next model box goes under the trunk again.</summary>
    public static void ReinitParentId() => parentId.Value = Constants.TrunkId;

    public override bool Instantiate(bool mayNeedCollider, int layerId, out GameObject instantiatedGO)
    {
        instantiatedGO = null;
        if (!IsDefined())
        {
            Log.Error("Error during Instantiate Model. Unexpected empty modelName. " + modelName.Value + " case3");
            PrefabsHelpers.SavePrefabTypeInParams(PrefabType.Cube, false, false, false, true);
            return false;
        }
        Log.Error("Instantiation Error. loadingReturnedCode: " + "FileNotFound");
        return false;
    }
}
