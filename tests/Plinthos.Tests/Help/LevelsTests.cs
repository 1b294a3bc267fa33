/*
 * Walks LevelsManager through its levels and checks where it starts, in what order it moves on and
 * where it stops. The manager is a shared instance, so each test calls AppScope.Reset first to get
 * a fresh one and again at the end to leave no level behind. No editor is started.
 */
using Plinthos.Engine.Core;
using Plinthos.Help;

namespace Plinthos.Tests.HelpLessons;

/// <summary>The small level system, dormant in normal use: free creation first, then the five tutorial levels.</summary>
public sealed class LevelsTests
{
    [Fact]
    public void A_fresh_manager_is_on_free_creation_and_the_next_levels_follow_the_level_types_up_to_the_one_not_made()
    {
        AppScope.Reset();
        var levels = LevelsManager.Instance;
        Assert.IsType<FreeCreationLevel>(levels.CurrentLevel);
        // Free creation has no objective that moves it on, so checking leaves the level as it is.
        levels.CheckObjective();
        Assert.IsType<FreeCreationLevel>(levels.CurrentLevel);

        var seen = new List<LevelType>();
        for (int i = 0; i < 5; i++)
        {
            levels.NextLevel();
            seen.Add(levels.CurrentLevel.LevelType);
            Assert.True(levels.CurrentLevel.IsTutorial);
        }
        Assert.Equal(new[] { LevelType.CameraTutorial, LevelType.CreateElementsAndOneColorTutorial, LevelType.MultiColorTutorial, LevelType.DeleteTutorial, LevelType.SizeTutorial }, seen);
        // The sixth call asks for the depth tutorial, which has no level class, and throws instead
        // of staying on the fifth.
        var error = Assert.Throws<ArgumentOutOfRangeException>(() => levels.NextLevel());
        Assert.Contains("Not implemented for DepthTutorial", error.Message);
        AppScope.Reset();
    }

    [Fact]
    public void The_camera_tutorial_is_never_met_and_keeps_its_first_objective()
    {
        AppScope.Reset();
        var camera = new CameraTutorial();
        LevelsManager.Instance.SetLevel(camera);
        // Checking an unmet objective changes neither its index nor the current level.
        LevelsManager.Instance.CheckObjective();
        Assert.Equal(0, camera.objectiveIndex);
        Assert.Same(camera, LevelsManager.Instance.CurrentLevel);
        Assert.Equal(new[] { "NoButton" }, camera.GetSpecificButtons());
        Assert.Equal(4, new MultiColorTutorial().GetSpecificButtons().Count);
        AppScope.Reset();
    }
}
