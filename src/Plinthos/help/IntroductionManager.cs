/*
 * Keeps the introduction's current step in one public field on a shared instance created at first
 * access. The Set methods overwrite that field whatever it holds, and the Is methods compare it
 * with a single step, so callers decide the order. NextStep is the guarded transition: it checks
 * the step before changing it, then switches the view.
 */
using Plinthos.Engine.Core;

namespace Plinthos.Help;

/// <summary>The steps of the first-run introduction, around the first lesson.</summary>
public enum IntroductionStep
{
    Undefined = 0,
    FirstAnimation = 1,
    EndOfFirstAnimationMessage = 2,
    ProvideFirstModel = 3,
    Message3 = 4,
    Message3Done = 5,
    Message35 = 6,
    Message4 = 7,
    Message5 = 8,
    AfterSaveConfig = 9,
}

/// <summary>How far the first-run introduction has come in this run (never stored).</summary>
public sealed class IntroductionManager
{
    private static readonly AppStatic<IntroductionManager> instanceSlot = new();
    private static IntroductionManager instance { get => instanceSlot.Value; set => instanceSlot.Value = value; }

    public static IntroductionManager Instance => instance ??= new IntroductionManager();

    private IntroductionManager() => CreationLog.Singleton(this);

    /// <summary>
    /// Until a setter runs this is Undefined, for which the three Is queries return false and
    /// NextStep throws.
    /// </summary>
    public IntroductionStep currentIntroductionStep = IntroductionStep.Undefined;

    public void SetIsFirstAnimation() => currentIntroductionStep = IntroductionStep.FirstAnimation;
    public void SetMessage3() => currentIntroductionStep = IntroductionStep.Message3;
    public void SetMessage3Done() => currentIntroductionStep = IntroductionStep.Message3Done;
    public void SetMessage35() => currentIntroductionStep = IntroductionStep.Message35;
    public void SetMessage4() => currentIntroductionStep = IntroductionStep.Message4;
    public void SetMessage5() => currentIntroductionStep = IntroductionStep.Message5;
    public void SetAfterSaveConfig() => currentIntroductionStep = IntroductionStep.AfterSaveConfig;

    public bool IsFirstAnimation() => currentIntroductionStep == IntroductionStep.FirstAnimation;
    public bool IsAfterSaveConfig() => currentIntroductionStep == IntroductionStep.AfterSaveConfig;
    public bool IsMessage3() => currentIntroductionStep == IntroductionStep.Message3;

    /// <summary>Only the first lesson's step moves on (to its closing message, with the handles in the position view).</summary>
    public void NextStep()
    {
        // Calling this twice in a row throws the second time, because the first call has already
        // left FirstAnimation.
        if (currentIntroductionStep != IntroductionStep.FirstAnimation)
            throw new InvalidOperationException("not implemented for " + currentIntroductionStep);
        // Stored before the view call, so code reached from that call already reads the new step,
        // and an exception there leaves the step advanced.
        currentIntroductionStep = IntroductionStep.EndOfFirstAnimationMessage;
        UI.Buttons3DVisibilitySetter.Instance.SetViewAsPositionView(false);
    }

    public void DebugLogCurrentState() { }
}
