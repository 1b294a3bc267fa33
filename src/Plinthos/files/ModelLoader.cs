using Plinthos.Engine.Core;
using Plinthos.Model;

namespace Plinthos.Files;

/// <summary>Finds built-in models by name in the packaged models resource.</summary>
public static class ModelLoader
{
    /// <summary>The first model whose file name is exactly the name (letter case included); code 1 with an error line when there is none.</summary>
    public static LoadingReturnedCode LoadModel(string name, out SavedData savedData) => LoadModelFromResources(name, out savedData);

    public static LoadingReturnedCode LoadModelFromResources(string name, out SavedData savedData)
    {
        LoadModelsFromResources(out var models);
        if (models != null)
        {
            foreach (var model in models)
            {
                if (model.FileName != null && string.Equals(model.FileName, name, StringComparison.Ordinal))
                {
                    savedData = model;
                    return LoadingReturnedCode.Success;
                }
            }
        }
        Log.Error("LoadModelFromResources model not found: '" + name + "'");
        savedData = null;
        return LoadingReturnedCode.FileNotFound;
    }

    /// <summary>Every built-in model (the same list for every caller of the run).</summary>
    public static LoadingReturnedCode LoadModelsFromResources(out List<SavedData> savedDatas) =>
        FromFlatDataCreationGetter.Instance.LoadModels(FromFlatDataCreationGetter.ModelsResourcePath, out savedDatas);
}
