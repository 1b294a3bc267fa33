using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Engines;
using Plinthos.Engine.Core;
using Plinthos.Files;
using Plinthos.Frame;
using Plinthos.Files.Configuration;
using Plinthos.Tests.Files;

namespace Plinthos.Bench;

/// <summary>
/// What a hostile file costs the readers, from the disk, beside a real file of the same size read the same way
/// (the baseline). The goal: no hostile file costs more than about ten times the time and memory of its real
/// counterpart. A file over the size cap of its kind has no real counterpart: it is set beside a real file of
/// its kind (the smallest real creation, a schedule of a few notifications, a settings file of a few keys).
/// Run with <c>dotnet run -c Release --project bench/Plinthos.Bench -- --filter '*HostileFileBench*'</c>.
/// </summary>
[MemoryDiagnoser]
[SimpleJob(RunStrategy.Monitoring, launchCount: 1, warmupCount: 2, iterationCount: 8, invocationCount: 4)]
public class HostileFileBench
{
    public enum Kind
    {
        /// <summary>A sparse file of 1 GB in the creations folder.</summary>
        HugeSparseFile,
        /// <summary>3,000 creation entries pointing at one creation of 20,000 elements.</summary>
        SharedCreations,
        /// <summary>One creation whose 100,000 element entries point at one element.</summary>
        SharedElements,
        /// <summary>1,000 creations sharing one name of 100,000 characters.</summary>
        SharedName,
        /// <summary>200,000 element tables without fields: the cheapest tables a sound buffer can hold.</summary>
        EmptyElements,
        /// <summary>A creation whose name and dates are not UTF-8.</summary>
        InvalidUtf8,
        /// <summary>A configuration of 100,000 nested elements.</summary>
        DeepConfiguration,
        /// <summary>A configuration whose language is two names joined by a comma.</summary>
        CommaNames,
        /// <summary>A configuration whose settings lie outside their ranges.</summary>
        OutOfRangeSettings,
        /// <summary>A creation whose 5,000 elements hang in one parent chain.</summary>
        DeepCreation,
        /// <summary>A creation of 100,000 elements side by side.</summary>
        FlatCreation,
        /// <summary>A notification schedule of 1.1 GB (sparse).</summary>
        HugeNotifications,
        /// <summary>A settings file of 1.1 GB (sparse).</summary>
        HugePrefs,
        /// <summary>Mail settings of 200 MB (sparse).</summary>
        HugeMail,
        /// <summary>A remote configuration of 200 MB (sparse).</summary>
        HugeRemoteConfig,
    }

    private enum Family { Creation, Configuration, Notifications, Prefs, Mail, Remote }

    [Params(Kind.HugeSparseFile, Kind.SharedCreations, Kind.SharedElements, Kind.SharedName, Kind.EmptyElements, Kind.InvalidUtf8,
        Kind.DeepConfiguration, Kind.CommaNames, Kind.OutOfRangeSettings, Kind.DeepCreation, Kind.FlatCreation,
        Kind.HugeNotifications, Kind.HugePrefs, Kind.HugeMail, Kind.HugeRemoteConfig)]
    public Kind File;

    private string folder;
    private string hostile;
    private string real;
    private bool isConfiguration;
    private Family family;

    [GlobalSetup]
    public void Setup()
    {
        AppScope.Reset();
        _ = Plinthos.Menus.CategoriesManager.Instance;
        folder = Path.Combine(Path.GetTempPath(), "plinthos-hostile-bench-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        hostile = Path.Combine(folder, "Hostile.qx3");
        real = Path.Combine(folder, "Real.qx3");
        isConfiguration = File is Kind.DeepConfiguration or Kind.CommaNames or Kind.OutOfRangeSettings;
        family = isConfiguration ? Family.Configuration : File switch
        {
            Kind.HugeNotifications => Family.Notifications,
            Kind.HugePrefs => Family.Prefs,
            Kind.HugeMail => Family.Mail,
            Kind.HugeRemoteConfig => Family.Remote,
            _ => Family.Creation,
        };
        if (family is Family.Notifications or Family.Prefs or Family.Mail or Family.Remote)
        {
            // Files of fixed names: the hostile one and the real one each in a folder of their own.
            hostile = Path.Combine(folder, "hostile");
            real = Path.Combine(folder, "real");
            Directory.CreateDirectory(hostile);
            Directory.CreateDirectory(real);
            var (name, text, size) = family switch
            {
                Family.Notifications => (Plinthos.Services.Notifications.DesktopNotificationService.FileName, RealNotifications(), 1_100L << 20),
                Family.Prefs => (Plinthos.Engine.Device.KeyValueStore.FileName, RealPrefs(), 1_100L << 20),
                Family.Mail => (Plinthos.Services.MailSettings.FileName,
                    "{\"server\": \"smtp.example.org\", \"port\": 587, \"from\": \"me@example.org\", \"to\": \"you@example.org\"}", 200L << 20),
                _ => (Plinthos.Services.LocalRemoteConfigService.FileName, "{\"CustomEventLevel\": 4, \"LatestAppVersion\": 160, \"IgnoredLogs\": \"noise\"}", 200L << 20),
            };
            HostileFiles.WriteSparse(Path.Combine(hostile, name), size);
            System.IO.File.WriteAllText(Path.Combine(real, name), text);
            return;
        }
        if (File is Kind.DeepCreation or Kind.FlatCreation)
        {
            int count = File == Kind.DeepCreation ? 5_000 : 100_000;
            var document = HostileFiles.Document(count, "Hostile");
            for (int i = 0; i < count; i++) document.Ges[i].G = File == Kind.DeepCreation ? i : 0;
            var written = CreationsFBBGenerator.GenerateCreationsFBB(document).SizedByteArray();
            System.IO.File.WriteAllBytes(hostile, written);
            // The flat file is set beside a real creation at the element bound, the largest a reader takes.
            System.IO.File.WriteAllBytes(real, HostileFiles.RealCreationOfSize(File == Kind.DeepCreation ? written.Length : written.Length / 5));
            return;
        }

        if (File == Kind.HugeSparseFile)
        {
            HostileFiles.WriteSparse(hostile, 1L << 30);
            System.IO.File.WriteAllBytes(real, HostileFiles.RealCreation(1));
            return;
        }
        if (isConfiguration)
        {
            string text = File switch
            {
                Kind.DeepConfiguration => HostileFiles.DeepConfiguration(100_000),
                Kind.CommaNames => "<ConfigurationData><LanguageType>it, fr</LanguageType></ConfigurationData>",
                _ => "<ConfigurationData><ParametersData><FXSoundVolume>-50</FXSoundVolume><Quality>-7</Quality><Energy>-20</Energy>"
                     + "<CurrentHelpAnimLevel>99</CurrentHelpAnimLevel></ParametersData></ConfigurationData>",
            };
            System.IO.File.WriteAllText(hostile, text);
            System.IO.File.WriteAllText(real, HostileFiles.RealConfiguration(text.Length));
            return;
        }
        var bytes = File switch
        {
            Kind.SharedCreations => HostileFiles.SharedCreations(3_000, 20_000),
            Kind.SharedElements => HostileFiles.SharedElements(100_000),
            Kind.SharedName => HostileFiles.SharedName(1_000, 100_000),
            Kind.EmptyElements => HostileFiles.EmptyElements(200_000),
            _ => HostileFiles.InvalidUtf8(),
        };
        System.IO.File.WriteAllBytes(hostile, bytes);
        System.IO.File.WriteAllBytes(real, HostileFiles.RealCreationOfSize(bytes.Length));
    }

    [GlobalCleanup]
    public void Cleanup() => Directory.Delete(folder, true);

    [IterationCleanup]
    public void ForgetLines() => Log.Recent.Clear();

    [Benchmark]
    public object Hostile() => Read(hostile);

    [Benchmark(Baseline = true)]
    public object RealOfTheSameSize() => Read(real);

    private static string RealNotifications() =>
        "[" + string.Join(",", Enumerable.Range(0, 12).Select(i => "{\"channel\": \"c\", \"title\": \"Come back\", \"text\": \"Your creation waits\", "
            + "\"fireTime\": \"2030-01-" + (10 + i) + "T18:00:00\", \"smallIcon\": \"s\", \"largeIcon\": \"l\", \"intent\": \"\"}")) + "]";

    private static string RealPrefs() =>
        "{\"ints\": {" + string.Join(",", Enumerable.Range(0, 30).Select(i => "\"Key" + i + "\": " + i)) + "}, \"floats\": {\"LastVisitKey\": 6.3E+17}, \"strings\": {}}";

    private object Read(string path)
    {
        switch (family)
        {
            case Family.Notifications: return new Plinthos.Services.Notifications.DesktopNotificationService(path, null).Scheduled;
            case Family.Prefs: return new Plinthos.Engine.Device.KeyValueStore(Path.Combine(path, Plinthos.Engine.Device.KeyValueStore.FileName)).GetInt("Key1");
            case Family.Mail: return Plinthos.Services.MailSettings.Read(path, _ => null, out _);
            case Family.Remote: return new Plinthos.Services.LocalRemoteConfigService(path).Fetch(CancellationToken.None).Result;
        }
        if (isConfiguration)
        {
            XmlFileHelpers.ReadFile(path, ConfigurationXml.Read, nameof(ConfigurationData), out var configuration, ConfigurationXml.MaxCharacters);
            return configuration;
        }
        FromFlatDataCreationGetter.Instance.LoadCreationFromPath(path, out var document);
        return document;
    }
}
