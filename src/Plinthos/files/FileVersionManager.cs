using System.Globalization;
using Plinthos.Engine.Core;

namespace Plinthos.Files;

/// <summary>
/// Tells which version of the format a creation or model is in: from its data version when it has one,
/// otherwise from the built-in list of updated models or from the date the user's file was last written.
/// </summary>
public static class FileVersionManager
{
    public const int LastVersion = 9;
    public const int AnimationLastVersion = 2;

    /// <summary>Built-in models already updated before data versions existed.</summary>
    public static readonly IReadOnlyList<string> updatedModels = new[]
    {
        "H_Blueman", "H_RedMascotte", "A_Turtle", "A_Turtle2", "OH_Table", "HP_Eyes", "HP_Face", "OH_Door", "V_PoliceCar", "OH_TableAndChairs", "OH_Chair",
    };

    // Last write time (local) before which a user file without data version has the version.
    private static readonly (DateTime Before, FileVersion Version)[] CutOffs =
    {
        (new DateTime(2019, 4, 24, 21, 58, 0), FileVersion.V00001),
        (new DateTime(2019, 4, 29, 12, 35, 0), FileVersion.V00002),
        (new DateTime(2019, 5, 4, 15, 10, 0), FileVersion.V00003),
        (new DateTime(2020, 5, 15, 8, 0, 0), FileVersion.V00004),
    };

    /// <summary>The version of a model (by name) or of a user file (by path).</summary>
    public static FileVersion GetFileVersion(string filename, string path, bool isModel)
    {
        int dataVersion;
        if (isModel)
        {
            if (string.IsNullOrWhiteSpace(filename)) return FileVersion.V00009;
            var code = ModelLoader.LoadModel(filename, out var model);
            if (code != LoadingReturnedCode.Success || model == null)
            {
                Log.Error("Unexpected returned code: " + code);
                dataVersion = Constants.CurrentDataVersion;
            }
            else dataVersion = model.DataVersion;
        }
        else
        {
            if (string.IsNullOrEmpty(path) || !File.Exists(path)) return FileVersion.V00009;
            if (FromFlatDataCreationGetter.Instance.GetDataVersionFromCreationData(path, out dataVersion) != LoadingReturnedCode.Success)
                dataVersion = Constants.CurrentDataVersion;
        }
        return FromDataVersion(dataVersion, isModel, filename, path);
    }

    /// <summary>The version from a data version; files before data versions by model name or by date.</summary>
    public static FileVersion FromDataVersion(int dataVersion, bool isModel, string filename, string path)
    {
        if (dataVersion > Constants.CurrentDataVersion)
        {
            Log.Error("GetFileVersion: Unexpected dataVersion > CurrentDataVersion.  dataVersion: " + dataVersion.ToString(CultureInfo.InvariantCulture)
                + " Constants.CurrentDataVersion: " + Constants.CurrentDataVersion.ToString(CultureInfo.InvariantCulture));
            return FileVersion.V00009;
        }
        switch (dataVersion)
        {
            case 4: return FileVersion.V00008;
            case 3: return FileVersion.V00007;
            case 2: return FileVersion.V00006;
        }
        if (isModel) return updatedModels.Contains(filename) ? FileVersion.V00006 : FileVersion.V00005;
        return FromLastWriteTime(File.Exists(path) ? File.GetLastWriteTime(path) : DateTime.MaxValue);
    }

    /// <summary>The version of a user file without data version, by the local time it was last written.</summary>
    public static FileVersion FromLastWriteTime(DateTime lastWrite)
    {
        foreach (var (before, version) in CutOffs)
            if (lastWrite < before) return version;
        return FileVersion.V00005;
    }

    /// <summary>The version of a help-animation file.</summary>
    public static FileVersion GetAnimationFileVersion(int animationVersion)
    {
        switch (animationVersion)
        {
            case 0: return FileVersion.V00007;
            case 1: return FileVersion.V00008;
            case 2: return FileVersion.V00009;
            default:
                Log.Error("Unexpected animationVersion: " + animationVersion.ToString(CultureInfo.InvariantCulture));
                return FileVersion.V00009;
        }
    }

    /// <summary>Files older than <see cref="FileVersion.V00005"/> had their elements placed off the floor.</summary>
    public static bool NeedRecenterElementsOnFloor() => FileVersionSetter.CurrentFileVersion < FileVersion.V00005;
}
