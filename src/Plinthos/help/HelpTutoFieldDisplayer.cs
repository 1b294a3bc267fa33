using Plinthos.Files.Configuration;
using Plinthos.Engine.Core;
using Plinthos.Frame;
using Plinthos.UI;

namespace Plinthos.Help;

/// <summary>The tutorial levels' side of a tap: a level waiting for a button starts its animation instead of the button's action.</summary>
public sealed class HelpTutoFieldDisplayer
{
    private static HelpTutoFieldDisplayer instance;

    public static HelpTutoFieldDisplayer Instance => instance ??= AppScope.Track(new HelpTutoFieldDisplayer(), () => instance = null);

    private HelpTutoFieldDisplayer() => CreationLog.Singleton(this);

    /// <summary>The level at which every step of the tutorial is done and the tutorial is off.</summary>
    public const int LastLevel = 16;

    /// <summary>The configuration version from which the stored level counts; older files start with the tutorial off.</summary>
    public const int FirstVersionWithTutorialLevel = 7;

    /// <summary>The current tutorial level.</summary>
    public int currentTutoLevel = LastLevel;

    /// <summary>True while a tutorial is under way (a level below the last).</summary>
    public bool IsOnGoingTutorial() => currentTutoLevel < LastLevel;

    /// <summary>
    /// The stored level at start-up. A configuration of an older version (or one just created) starts
    /// with the tutorial off; a level outside 0 to 16 counts as the tutorial done.
    /// </summary>
    public void InitCurrentTutoLevel(int level)
    {
        int version = ConfigurationManager.Instance.Configuration.ConfigurationVersionNumber;
        if (version < FirstVersionWithTutorialLevel || level < 0 || level > LastLevel) level = LastLevel;
        currentTutoLevel = level;
    }

    /// <summary>The button the current level waits for, if any.</summary>
    public ButtonId? WaitedButtonId;

    /// <summary>The buttons whose help the help panel was told of, in order.</summary>
    public List<ButtonId> ClickedButtons { get; } = new();

    /// <summary>True when the level waited for this button: its tutorial animation starts and the button's own action does not run.</summary>
    public bool PlayAnimationIfButtonIsForTutorial(ButtonId buttonId)
    {
        if (WaitedButtonId != buttonId) return false;
        WaitedButtonId = null;
        return true;
    }

    /// <summary>The help panel highlights the help of the button.</summary>
    public void OnButtonClicked(ButtonId buttonId)
    {
        ClickedButtons.Add(buttonId);
        Engine.Scene.SceneGraph.Current?.FindObjectsOfType<TutoHelpMB>(true).FirstOrDefault()?.OnButtonClicked(buttonId);
    }
}
