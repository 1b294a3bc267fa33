using ModelGen;
using Plinthos.Engine.Core;
using Plinthos.Frame;

// Builds the built-in models from their source into the packaged models file:
//   dotnet run --project tools/ModelGen -- [SOURCE_FOLDER [MODELS_FILE [CREATIONS_FOLDER]]]
// by default tools/ModelGen/models into assets/Creations/Models.qx3 (from the repository root). With a third
// folder the models are also left there as creation files (to open them in the app or on its priority screen).
string source = args.Length > 0 ? args[0] : Path.Combine("tools", "ModelGen", "models");
string output = args.Length > 1 ? args[1] : Path.Combine("assets", "Creations", "Models.qx3");
string data = Path.Combine(Path.GetTempPath(), "plinthos-modelgen-" + Guid.NewGuid().ToString("N"));
Directory.CreateDirectory(data);
try
{
    PlinthosApp.Start(new AppOptions { DataDir = data, Seed = 1 });
    string work = args.Length > 2 ? Path.GetFullPath(args[2]) : Path.Combine(data, "Models");
    bool merged = ModelCollectionBuilder.BuildCollection(source, work, Path.GetFullPath(output));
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
