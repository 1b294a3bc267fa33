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

    /// <summary>The current tutorial level.</summary>
    public int currentTutoLevel = 16;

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
    public void OnButtonClicked(ButtonId buttonId) => ClickedButtons.Add(buttonId);
}
