using Plinthos.Commands;
using Plinthos.Engine.Audio;
using Plinthos.Engine.Rendering;
using Plinthos.Frame;
using Plinthos.Model;
using Plinthos.Services;
using Plinthos.Tests.Commands;
using Plinthos.UI.Localization;
using Plinthos.UI.Messages;
using Plinthos.Tests.Frame;

namespace Plinthos.Tests.EnergyEconomy;

/// <summary>The editor opened by a returning user with a chosen energy store, and the few reads the energy tests share.</summary>
internal static class EnergyScenario
{
    /// <summary>The first cube's element.</summary>
    public static GeneratedElement FirstCube => GeneratedElementsManager.Instance.Elements.Values.First(e => !e.isRemoved && e.id != Constants.TrunkId);

    public static TestApp Editor(int units, bool adult = true)
    {
        var app = new TestApp(returningUser: true);
        app.Step(2);
        app.HaveAgeRange(adult ? Plinthos.Files.Configuration.AgeRangeEnum.Twenty5To40 : Plinthos.Files.Configuration.AgeRangeEnum.EightTo13);
        app.StartEditor();
        return app.HaveEnergy(units).Step();
    }

    public static EnergyManager Energy => EnergyManager.Instance;

    /// <summary>Sets the network the connection checks find, from now on, and takes it as the last check's result.</summary>
    public static void Network(TestApp app, bool online)
    {
        app.TimeCheck.Answer = online ? new TimeCheckResponse(true, null) : TimeCheckResponse.Failed;
        InternetManager.Instance.ReportCheck(online);
    }

    public static LocalRewardedPauseMB Pause(TestApp app) => app.Scene.FindObjectsOfType<LocalRewardedPauseMB>(true).Single();

    public static AdvertisementsManagerMB Adverts => AdvertisementsManager.Instance.advertisementsManagerMB;

    public static List<string> Events => CustomEventSender.Instance.SentEvents;

    public static int Plays(string clipEnd) => AudioSystem.Plays.Count(p => p.ClipName.EndsWith(clipEnd));

    public static string EnergyScreenText(TestApp app) => MessageBox.Ui(app).energyQuestionText.Value;

    public static string Localized(string key, string percent = null) =>
        percent == null ? MessageBox.Text(key) : PlaceholderFiller.Fill(MessageBox.Text(key), percent);

    private static readonly Color Red = new(1f, 0f, 0f, 1f);
    private static readonly Color Blue = new(0f, 0f, 1f, 1f);

    /// <summary>A multi-element command, the commonest energy-using action: gives the element another colour; false when it was refused.</summary>
    public static bool Repaint(GeneratedElement element) =>
        CommandsManager.Instance.ExecuteAndSaveCommand(HistoryScenario.ColorCommand(element.ParametersUpdater.Color == Red ? Blue : Red, 0.2f, element));
}
