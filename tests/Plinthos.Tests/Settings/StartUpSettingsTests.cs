/*
 * Starts the app on a hand-written configuration and checks that each stored editor setting is in
 * force after a step, and in what form a save writes it back. StartWith puts the XML into the data
 * directory before the app runs, so the values come in through the normal start-up path. Each test
 * then steps, reads the setting from the menu, screen or manager that holds it, and calls
 * SavedParameters to compare the file. Several stored numbers are not the effective ones: 0 stands
 * for never set or all done, and values out of range are brought back into it.
 */
using Plinthos.UI.Sounds;
using Plinthos.Files.Configuration;
using Plinthos.UI;
using System.Text;
using System.Xml.Linq;
using Plinthos.Engine.Audio;
using Plinthos.Frame;
using Plinthos.Help;
using Plinthos.Menus;
using Plinthos.Parameters;
using Plinthos.Tools;

namespace Plinthos.Tests.Settings;

/// <summary>The editor settings a configuration carries are in force from the first frame, and the next save writes them back.</summary>
public class StartUpSettingsTests
{
    /// <summary>
    /// Path inside the data directory; a start picks the settings up only if the file lies under
    /// the name the app reads.
    /// </summary>
    private const string FileName = "Configuration.qx3";

    /// <summary>
    /// The parameters go into the XML unescaped, so they must be well-formed elements. The version
    /// matters to the tutorial level, and ownsAModel adds one guid, which makes the start that of a
    /// user with a model and resets the editor parameters. The caller disposes the returned app.
    /// </summary>
    private static TestApp StartWith(string parameters, int version = 7, bool ownsAModel = true) => new(prepareDataDir: dir =>
        File.WriteAllBytes(Path.Combine(dir, FileName), new UTF8Encoding(false).GetBytes(
            "<?xml version=\"1.0\" encoding=\"utf-8\"?><ConfigurationData><AvailableUids>"
            + (ownsAModel ? "<guid>f51d26cf-b2c5-40dd-bedc-1747b8e93e75</guid>" : "") + "</AvailableUids>"
            + "<ParametersData>" + parameters + "</ParametersData><ConfigurationVersionNumber>" + version + "</ConfigurationVersionNumber></ConfigurationData>")));

    /// <summary>
    /// Saves first and then parses the file from disk, so a test sees what was written and not what
    /// is in memory. An element the save left out comes back as null, and reading its Value fails
    /// the test.
    /// </summary>
    private static XElement SavedParameters()
    {
        Assert.True(ConfigurationManager.Instance.SaveConfiguration());
        return XDocument.Load(ConfigurationManager.ConfigurationFilePath).Root.Element("ParametersData");
    }

    private static InGameMenu Menu(TestApp app) => app.Scene.FindObjectsOfType<InGameMenu>(true).Single();

    private static SettingsScene Settings(TestApp app) => app.Scene.FindObjectsOfType<SettingsScene>(true).Single();

    /// <summary>
    /// Zero is taken as never set, so it becomes full volume and is saved as 100. Silence therefore
    /// needs its own number: -1 gives 0 in the menu and goes back to the file as -1.
    /// </summary>
    [Theory]
    // stored volume -> volume in the menu; -1 is a volume set to nothing, 0 was never set
    [InlineData(-1, 0)]
    [InlineData(0, 100)]
    [InlineData(35, 35)]
    [InlineData(100, 100)]
    public void The_stored_effects_volume_is_the_menus_volume_from_the_start_and_is_saved_back(int stored, int expected)
    {
        using var app = StartWith("<FXSoundVolume>" + stored + "</FXSoundVolume>");
        app.Step();

        Assert.Equal(expected, Menu(app).GetVolume());
        // A menu volume of 0 must not be saved as 0, or the next start would read it as never set
        // and play at 100.
        Assert.Equal(expected == 0 ? "-1" : expected.ToString(), SavedParameters().Element("FXSoundVolume").Value);
    }

    [Fact]
    public void A_volume_set_to_nothing_silences_the_effects_and_a_new_volume_is_what_the_next_save_keeps()
    {
        using var app = StartWith("<FXSoundVolume>-1</FXSoundVolume>");
        app.Step();
        // Counted after the first step, so sounds played during the start do not disturb the
        // comparison.
        int plays = AudioSystem.Plays.Count;
        SoundsController.Instance.PlayClickSound();
        Assert.Equal(plays, AudioSystem.Plays.Count);

        Menu(app).SetVolumeInSlider(60);
        Assert.Equal("60", SavedParameters().Element("FXSoundVolume").Value);
    }

    /// <summary>
    /// Low cannot be stored as 0, since 0 reads as High; it keeps -1 in both directions. An unset 0
    /// turns into an explicit 2 with the first save.
    /// </summary>
    [Theory]
    // stored quality -> level; -1 is the lowest level, 0 was never set (the default, high)
    [InlineData(-1, QualityIndex.Low, "-1")]
    [InlineData(0, QualityIndex.High, "2")]
    [InlineData(1, QualityIndex.Medium, "1")]
    [InlineData(2, QualityIndex.High, "2")]
    public void The_stored_quality_is_the_settings_screens_quality(int stored, QualityIndex expected, string saved)
    {
        using var app = StartWith("<Quality>" + stored + "</Quality>");
        app.Step();

        Assert.Equal(expected, Settings(app).Quality);
        Assert.Equal(saved, SavedParameters().Element("Quality").Value);
    }

    /// <summary>
    /// Both bounds are applied on loading, and the corrected number is what gets saved: 49 becomes
    /// 50, 5000 becomes 1680, and 700 passes unchanged.
    /// </summary>
    [Theory]
    // stored units -> units in the store: at least 50, at most a full store
    [InlineData(0, 50)]
    [InlineData(49, 50)]
    [InlineData(700, 700)]
    [InlineData(5000, 1680)]
    public void The_stored_energy_is_the_store_raised_to_fifty_and_capped_at_a_full_store(int stored, int expected)
    {
        using var app = StartWith("<Energy>" + stored + "</Energy>");
        app.Step();

        Assert.Equal(expected, EnergyManager.Instance.CurrentEnergy);
        Assert.Equal(expected.ToString(), SavedParameters().Element("Energy").Value);
    }

    /// <summary>
    /// Level 16 is the finished state. A stored 5 stays 5 in a version 7 file but becomes 16 in a
    /// version 6 file, and 99 is cut down to 16.
    /// </summary>
    [Theory]
    // stored level, configuration version -> level; 0 means all done, an older file starts with the tutorial off
    [InlineData(0, 7, 16)]
    [InlineData(5, 7, 5)]
    [InlineData(5, 6, 16)]
    [InlineData(99, 7, 16)]
    public void The_stored_tutorial_level_is_the_current_level(int stored, int version, int expected)
    {
        using var app = StartWith("<CurrentHelpAnimLevel>" + stored + "</CurrentHelpAnimLevel>", version);
        app.Step();

        Assert.Equal(expected, HelpTutoFieldDisplayer.Instance.currentTutoLevel);
        Assert.Equal(expected.ToString(), SavedParameters().Element("CurrentHelpAnimLevel").Value);
    }

    // A returning user who owns a model lands again, which resets every editor parameter; one who owns
    // none keeps the stored kinematics.
    [Fact]
    public void Stored_creation_types_and_kinematics_are_put_back_while_the_grid_stays_off_and_the_shape_is_a_cube()
    {
        // The grid, shape and advanced mode values are chosen to differ from the expected result,
        // so the assertions show that these three are not taken from the file.
        using var app = StartWith("<CreationTypeIsDirect>1</CreationTypeIsDirect><CreationTypeIsSingle>0</CreationTypeIsSingle><UseGrid>1</UseGrid>"
            + "<PrefabType>4</PrefabType><KinematicType>3</KinematicType><IsAdvancedMode>0</IsAdvancedMode>", ownsAModel: false);
        app.Step();

        var creationTypes = CreationTypesManager.Instance;
        Assert.False(creationTypes.CreationTypeIsSingle);
        Assert.True(creationTypes.CreationTypeIsDirect);
        Assert.False(SnapManager.Instance.UseSnaping);
        Assert.Equal(PrefabType.Cube, ParametersValuesManager.Instance.GetCurrentPrefabType());
        Assert.Equal(KinematicType.Gravity, ParametersValuesManager.Instance.GetKinematicValue());
        Assert.True(AdvancedButtonsManager.Instance.IsAdvancedMode);
        Assert.Equal(ToolModeType.MouseSelection, TestApp.CurrentTool);

        // The save writes the state in force: UseGrid was read as 1 but goes back as 0, while the
        // creation types and the kinematics keep their stored numbers.
        var saved = SavedParameters();
        Assert.Equal(("1", "0", "0", "3"), (saved.Element("CreationTypeIsDirect").Value, saved.Element("CreationTypeIsSingle").Value,
            saved.Element("UseGrid").Value, saved.Element("KinematicType").Value));
    }
}
