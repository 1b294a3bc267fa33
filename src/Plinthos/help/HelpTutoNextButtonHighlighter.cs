using Plinthos.Engine.Core;
using Plinthos.UI;

namespace Plinthos.Help;

/// <summary>
/// Makes the button of the tutorial's next lesson blink as a faint ghost: its alpha falls from 1 to 0 in five
/// seconds, then swings between 0 and 0.25 at 20 counts a second.
/// </summary>
public sealed class HelpTutoNextButtonHighlighter
{
    private static readonly AppStatic<HelpTutoNextButtonHighlighter> instanceSlot = new();
    private static HelpTutoNextButtonHighlighter instance { get => instanceSlot.Value; set => instanceSlot.Value = value; }

    public static HelpTutoNextButtonHighlighter Instance => instance ??= new HelpTutoNextButtonHighlighter();

    private HelpTutoNextButtonHighlighter() => CreationLog.Singleton(this);

    public const float Min = 0f;
    public const float Max = 0.25f;
    public const float Speed = 20f;
    public const int MaxCount = 100;

    private float count = MaxCount;
    private bool countDirectionIsUp;
    private bool inRange;

    /// <summary>The alpha the blinking button has now.</summary>
    public float Alpha => count / MaxCount;

    /// <summary>Called by the help panel every frame.</summary>
    public void NextLevelButtonHighlighting()
    {
        if (Files.Pictures.ScreenshotButtonsHandler.IsTakingScreenShot || AnimationPlayer.Instance.isPlaying || !HelpTutoFieldDisplayer.Instance.IsOnGoingTutorial()) return;
        BlinkingHighlightNextLevelButton();
    }

    public void BlinkingHighlightNextLevelButton()
    {
        Advance(Time.DeltaTime);
        UpdateButtonTransparency();
    }

    // Down from full to nothing first, then back and forth between the range's ends.
    private void Advance(float deltaTime)
    {
        float step = Speed * deltaTime;
        float low = Min * MaxCount, high = Max * MaxCount;
        if (!inRange)
        {
            count -= step;
            if (count > low) return;
            count = low;
            inRange = true;
            countDirectionIsUp = true;
            return;
        }
        count += countDirectionIsUp ? step : -step;
        if (count >= high) { count = high; countDirectionIsUp = false; }
        else if (count <= low) { count = low; countDirectionIsUp = true; }
    }

    /// <summary>Applies the alpha to the button of the lesson the level plays.</summary>
    public void UpdateButtonTransparency()
    {
        var lessons = HelpAnimationsManager.Instance.AllAnimations;
        int index = HelpTutoFieldDisplayer.Instance.currentTutoLevel + 1;
        if (index < 0 || index >= lessons.Count || !InGameUIHandler.IsCreated) return;
        var animation = lessons[index];
        string field = ButtonsManager.GetFieldNameOrEmpty(animation.ButtonId);
        var ui = InGameUIHandler.Instance;
        if (string.IsNullOrEmpty(field) || !ui.HasField(field)) return;
        ui.DisplayFromDictionary(field, true);
        ButtonHelpers.Instance.UpdateButtonTransparency(field, Alpha);
    }

    /// <summary>Puts the blinking button back to opaque; the next blinking starts from full.</summary>
    public void SetButtonToOpaqueColor()
    {
        count = MaxCount;
        UpdateButtonTransparency();
        inRange = false;
        count = MaxCount;
    }
}
