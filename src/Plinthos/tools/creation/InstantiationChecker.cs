/*
 * Decides whether ObjectGenerator may make an element now, without making anything itself.
 * IsOkToInstantiate tests for a duplicate in the store first, then, if the caller asks, for the
 * rate. The rate test measures from LastElementsGeneratedTime, which ObjectGenerator sets after a
 * creation, so one limit spans different shapes.
 */
using System.Numerics;
using Plinthos.Engine.Core;
using Plinthos.Model;
using Plinthos.Parameters;

namespace Plinthos.Tools.Creation;

/// <summary>
/// The creation rate limit and the duplicate test: a fixed element is not made twice at the same place,
/// angle and size, and with the rate check on, no faster than the generation speed allows.
/// </summary>
public sealed class InstantiationChecker
{
    private static readonly AppStatic<InstantiationChecker> instanceSlot = new();
    private static InstantiationChecker instance { get => instanceSlot.Value; set => instanceSlot.Value = value; }

    public static InstantiationChecker Instance => instance ??= new InstantiationChecker();

    /// <summary>Game seconds at which the last element was made.</summary>
    public float LastElementsGeneratedTime;

    private InstantiationChecker() => CreationLog.Singleton(this);

    public bool IsOkToInstantiate(PrefabType prefabType, Vector3 position, Quaternion worldAngle, Vector3 localStandardSize,
        ElementCreationParameters elementCreationParameters, bool needCheckIsReadyForInstantiation, bool shouldCheckIsOkToCreateAtThatPosition)
    {
        var kinematicType = ParametersValuesManager.Instance.GetKinematicValue();
        // A playing lesson skips both the duplicate and the rate test.
        if (EditorState.IsLessonPlaying) return true;
        if (AlreadyASimilarElementAtThatPosition(kinematicType, prefabType, position, worldAngle, localStandardSize)) return false;
        if (needCheckIsReadyForInstantiation && !IsReadyForNewInstantiation(elementCreationParameters)) return false;
        return true;
    }

    public bool AlreadyASimilarElementAtThatPosition(KinematicType kinematicType, PrefabType prefabType, Vector3 position, Quaternion worldAngle,
        Vector3 localStandardSize) =>
        kinematicType == KinematicType.Fix
        && GeneratedElementsManager.Instance.AnyActiveSimilarElement(prefabType, position, worldAngle, localStandardSize);

    public bool IsReadyForNewInstantiation(ElementCreationParameters elementCreationParameters)
    {
        float dt = Time.DeltaTime;
        if (MathF.Abs(dt) < 0.00001f) throw new ArgumentOutOfRangeException("Time.deltaTime", "value is null Time.deltaTime");
        // Refuses when the frame took longer than 0.1 s, whatever the speed setting.
        if (1f / dt < 10f) return false;
        float speed = Speed(elementCreationParameters);
        // Without parameters the maximum is NaN, which equals nothing, so the timed test applies;
        // a speed exactly at the maximum lifts the wait.
        float max = elementCreationParameters?.ObjectGenerationMaxSpeed ?? float.NaN;
        if (speed == max) return true;
        // At speed 4, more than 0.25 s must have passed since the last element.
        return Time.Seconds > LastElementsGeneratedTime + 1f / speed;
    }

    public float InstantiationWaitDuration(ElementCreationParameters elementCreationParameters) => 1f / Speed(elementCreationParameters);

    /// <summary>
    /// Null parameters, or a speed that is not above zero, give the initial speed, so a stored zero
    /// never reaches the divisions.
    /// </summary>
    private static float Speed(ElementCreationParameters p) =>
        p != null && p.ObjectGenerationSpeed > 0f ? p.ObjectGenerationSpeed : ElementCreationParameters.InitObjectGenerationSpeed;
}
