using ModelGen;
using Plinthos.Engine.Core;
using Plinthos.Frame;

// Builds the built-in models from their source into the packaged models file:
//   dotnet run --project tools/ModelGen -- [SOURCE_FOLDER [MODELS_FILE]]
// by default tools/ModelGen/models into assets/Creations/Models.qx3 (from the repository root).
string source = args.Length > 0 ? args[0] : Path.Combine("tools", "ModelGen", "models");
string output = args.Length > 1 ? args[1] : Path.Combine("assets", "Creations", "Models.qx3");
string data = Path.Combine(Path.GetTempPath(), "plinthos-modelgen-" + Guid.NewGuid().ToString("N"));
Directory.CreateDirectory(data);
try
{
    PlinthosApp.Start(new AppOptions { DataDir = data, Seed = 1 });
    bool merged = ModelCollectionBuilder.BuildCollection(source, Path.Combine(data, "Models"), Path.GetFullPath(output));
    foreach (var line in Log.Errors) Console.Error.WriteLine(line);
    if (!merged)
    {
        Console.Error.WriteLine("the models were not merged");
        return 1;
    }
    Console.WriteLine("models -> " + output);
    return 0;
}
finally
{
    AppScope.Reset();
    Directory.Delete(data, true);
}
