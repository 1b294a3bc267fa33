using System.Numerics;
using Plinthos.Engine.Core;
using Plinthos.Menus;
using Plinthos.Model;
using Plinthos.Tools;
using Plinthos.Tools.Parenting;
using Plinthos.UI;
using Plinthos.UI.Messages;
using Plinthos.UI.Sounds;

namespace Plinthos.Play;

/// <summary>
/// The gait of characters built from elements: their upper legs and arms swing about a horizontal axis with an
/// amplitude and a rate that follow how fast they move, and come back to their rest pose when they stand still.
/// A footstep is heard each time the swing passes the rest pose. The editor's walk test makes every model of the
/// creation walk on the spot at the speed of its slider.
/// </summary>
public sealed class LegsAndArmsManager
{
    /// <summary>Counter units added per frame at speed ratio 1.</summary>
    public const float LegsRotationCoeff = 850f;
    /// <summary>The widest swing, in degrees, unless the editor sets another.</summary>
    public const float DefaultMaxAngle = 150f;
    /// <summary>The walk test's speed ratio before its slider is moved.</summary>
    public const float DefaultTestingSpeed = 1f;
    /// <summary>The fastest walk the test's slider offers, as a speed ratio.</summary>
    public const float MaxTestingSpeed = 3f;
    public const string TestingSpeedSliderName = "AnimTestingSpeedSlider";

    /// <summary>The widest swing, in degrees (the editor's tuning value).</summary>
    private static readonly AppStatic<float> maxAngleSlot = new(DefaultMaxAngle);
    public static float MaxAngle { get => maxAngleSlot.Value; set => maxAngleSlot.Value = value; }

    /// <summary>What the walk test asks of the editor screen: its button's play or stop picture and its speed slider.</summary>
    public static readonly AppStatic<Action<bool>> TestingChanged = new(_ => { });
    /// <summary>The speed ratio the walk test's slider gives.</summary>
    public static readonly AppStatic<Func<float>> TestingSpeed = new(() => DefaultTestingSpeed);
    /// <summary>Below this speed ratio the limbs rest.</summary>
    public const float MinSpeed = 0.01f;

    private static readonly AppStatic<LegsAndArmsManager> instanceSlot = new();
    private static LegsAndArmsManager instance { get => instanceSlot.Value; set => instanceSlot.Value = value; }

    public static LegsAndArmsManager Instance => instance ??= new LegsAndArmsManager();

    private LegsAndArmsManager() => CreationLog.Singleton(this);

    private bool velocityNanSent, angleNanSent, speedNanSent;
    private List<GeneratedElement> testedCharactersTopElement;
    private bool linesShownBeforeTest;

    /// <summary>The editor's walk test runs.</summary>
    public bool IsTestingAnimation { get; private set; }

    /// <summary>
    /// Prepares a character: its top element builds its body-part groups, every element of its branch keeps its
    /// rest pose, and it gets a fresh swing counter. A model already walking is left as it is.
    /// </summary>
    public void InitCharacter(GeneratedElement topElement)
    {
        if (topElement == null || topElement.IsMoving(out _)) return;
        topElement.InitBodyParts();
        // The groups' members are found again on each walk, so every element of the branch keeps its rest pose,
        // not only today's members: one that becomes a limb later turns from where it stood.
        var branch = GeneratedElementsManager.Instance.GetSelfAndAllSubElements(topElement.Id, true);
        foreach (var e in branch.Concat(topElement.RotatingParts.SelectMany(group => group)).Distinct()) e.SaveAllRotationCenterInfo();
        topElement.LegRotationCounter = AnimFactory.CreateWalkCounter();
    }

    /// <summary>A prepared character is one with a swing counter.</summary>
    public static bool IsPrepared(GeneratedElement topElement) => topElement?.LegRotationCounter != null;

    /// <summary>The per-frame step of one walker: the speed ratio is its velocity over its configured speed.</summary>
    public void RotateOrResetLegsAndArms(ElementAgent agent)
    {
        if (!NavMeshAgentsManager.Instance.IsOn || agent?.Element == null) return;
        float v = 0f;
        var nav = agent.Agent;
        if (nav != null && nav.Speed >= 0.0001f) v = nav.Velocity.Length() / nav.Speed;
        if (!float.IsFinite(v))
        {
            if (!velocityNanSent) Log.Error("Velocity is Nan: " + v);
            velocityNanSent = true;
            return;
        }
        RotateOrResetLegsAndArms(agent.Element, agent.IsIdle ? 0f : v);
    }

    /// <summary>Swings the limbs for a speed ratio, or puts them back at rest below a hundredth.</summary>
    public void RotateOrResetLegsAndArms(GeneratedElement topElement, float speed)
    {
        if (!float.IsFinite(speed))
        {
            Log.Error("Speed is Nan");
            return;
        }
        if (!IsPrepared(topElement)) return;
        if (speed < MinSpeed)
        {
            ResetCharacterLegsAndArmsPositionAndAngle(topElement);
            return;
        }
        if (ShootersManager.Instance.IsPaused) return;
        EnergyManager.Instance.IsUsingEnergy();
        var counter = topElement.LegRotationCounter;
        if (counter == null)
        {
            Log.Error("element.LegRotationCounter not defined on element " + topElement.Id);
            return;
        }
        float amplitude = MathF.Min(50f * speed, MaxAngle);
        counter.UpdateMinMax(-amplitude, amplitude);
        counter.UpdateCount(LegsRotationCoeff * speed);
        float angle = counter.GetValue();
        if (!float.IsFinite(angle))
        {
            if (!angleNanSent) Log.Error("currentAngle is Nan for element " + topElement.Id + " currentAngle: " + angle);
            angleNanSent = true;
            return;
        }
        foreach (var limb in topElement.LegsAndArms)
        {
            if (limb.IsRemoved || limb.isGettingRemoved) continue;
            float sign = limb.CategoryType is CategoryType.LeftUpperLeg or CategoryType.RightUpperArm ? 1f : -1f;
            RotateElementManager.Instance.RotateXAxis(limb, sign * angle);
        }
        if (!counter.CrossZero) return;
        if (ItemsManager.Instance.Items.TryGetValue(topElement.Id, out var item)) item?.PlayStep();
    }

    /// <summary>
    /// A leg or arm brought back by undo takes its character's walking pose again: its walker's, or the rest pose
    /// when the model stands and the limb was still turned. A limb at rest keeps the pose undo gave it, which is
    /// newer than the rest pose kept when the model last walked.
    /// </summary>
    public void RotateOrResetLegsAndArms1(GeneratedElement element, int topElementId)
    {
        if (element == null) return;
        if (NavMeshAgentsManager.Instance.Agents.TryGetValue(topElementId, out var agent) && agent != null)
        {
            RotateOrResetLegsAndArms(agent);
            return;
        }
        var store = GeneratedElementsManager.Instance;
        if (element.isAnimating && store.ExistElement(topElementId, true, false))
            ResetCharacterLegsAndArmsPositionAndAngle(store.GetElement(topElementId, false));
    }

    /// <summary>Every limb back to its rest pose; the counter keeps its count, so the next swing goes on from there.</summary>
    public void ResetCharacterLegsAndArmsPositionAndAngle(GeneratedElement topElement)
    {
        if (topElement?.LegsAndArms == null) return;
        foreach (var limb in topElement.LegsAndArms)
        {
            limb.ResetIsAnimating();
            if (limb.PivotObject == null) continue;
            var t = limb.PivotObject.Transform;
            t.LocalPosition = limb.StartDragLocalPosition;
            t.LocalRotation = limb.StartDragLocalAngle;
            t.LocalScale = Vector3.One;
        }
    }

    /// <summary>The character stands at rest: its neck, head, eyes and tails straight, its legs and arms down.</summary>
    public void ResetCharacter(GeneratedElement topElement)
    {
        if (topElement == null)
        {
            Log.Info("Unexpected characterTopElement is null");
            return;
        }
        if (topElement.SubParts == null) return;
        foreach (var part in topElement.SubParts)
        {
            part.Reset();
            foreach (var e in part.Elements) e.ResetIsAnimating();
        }
        ResetCharacterLegsAndArmsPositionAndAngle(topElement);
    }

    /// <summary>Turns a limb from its rest pose about the right axis through its rotation centre (the model's own right under an invisible top parent).</summary>
    public static void RotateXAxis(GeneratedElement limb, float angle) => RotateElementManager.Instance.RotateXAxis(limb, angle);

    /// <summary>Turns a neck, head, eye or tail from its rest pose about the vertical through its rotation centre.</summary>
    public static void RotateYAxis(GeneratedElement element, float angle) => RotateElementManager.Instance.RotateYAxis(element, angle);

    // ---- the editor's walk test

    /// <summary>The walk test's button: starts or stops the test, or says there is no leg or arm to move.</summary>
    public void PlayStopButtonAction()
    {
        SoundsController.Instance.PlayClickSound();
        ElementCategoryButtonsManager.Instance.ClearButtonsList();
        if (IsTestingAnimation || AnyAnimatedLimb())
        {
            ReverseIsPlayingAnimation();
            return;
        }
        MessagesManager.Instance.DisplayPlayLegsAnimInfoMessage();
    }

    private static bool AnyAnimatedLimb() =>
        GeneratedElementsManager.Instance.GetActiveVisibleElementsWithCategory().Any(e => CategoriesManager.AnimatedCategories.Contains(e.CategoryType));

    /// <summary>
    /// Starts or stops the test. While it runs the category labels are hidden (they would not follow the limbs)
    /// and the speed slider shows; when it stops every tested model stands at rest again.
    /// </summary>
    public void ReverseIsPlayingAnimation()
    {
        IsTestingAnimation = !IsTestingAnimation;
        if (IsTestingAnimation) linesShownBeforeTest = ParentingLineTracer.Instance.IsShown;
        ParentingLineTracer.Instance.HideParentingLines();
        if (IsTestingAnimation)
        {
            ElementCategoryLabelsManager.Instance.HideLabels();
        }
        else
        {
            ElementCategoryLabelsManager.Instance.ShowLabels();
            if (testedCharactersTopElement != null)
                foreach (var top in testedCharactersTopElement) ResetCharacter(top);
            testedCharactersTopElement = null;
            // The tree of the category mode is drawn again over the models at rest.
            if (linesShownBeforeTest) ParentingLineTracer.Instance.DrawAgain();
        }
        TestingChanged.Value(IsTestingAnimation);
        InGameUIHandler.Instance.DisplayFromDictionary(TestingSpeedSliderName, IsTestingAnimation);
    }

    /// <summary>Ends the walk test if it runs.</summary>
    public void StopAnim()
    {
        if (IsTestingAnimation) ReverseIsPlayingAnimation();
    }

    /// <summary>
    /// Once per frame, after the walkers: while the test runs, every model of the creation (taken on the first
    /// frame) walks on the spot at the slider's speed.
    /// </summary>
    public void PlayIfTestingAnimation()
    {
        if (!IsTestingAnimation) return;
        if (testedCharactersTopElement == null)
        {
            testedCharactersTopElement = GeneratedElementsManager.Instance.GetAllActiveTrunkElements().ToList();
            foreach (var top in testedCharactersTopElement) InitCharacter(top);
        }
        float speed = TestingSpeed.Value();
        if (!float.IsFinite(speed))
        {
            if (!speedNanSent) Log.Error("Speed is Nan: " + speed);
            speedNanSent = true;
            speed = 0f;
        }
        foreach (var top in testedCharactersTopElement) RotateOrResetLegsAndArms(top, speed);
    }

    /// <summary>The models the running test moves; null before its first frame and when it does not run.</summary>
    public IReadOnlyList<GeneratedElement> TestedCharacters => testedCharactersTopElement;

    /// <summary>Whether the element is the one the in-game buttons hold for a test.</summary>
    public bool IsTestedLeg(GeneratedElement element) => element != null && element.id == GameSceneButtonsMB.Current.TestElementId;
}
