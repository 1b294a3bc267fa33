using Plinthos.Frame;

namespace Plinthos.Tools.Creation;

/// <summary>
/// The generation-speed settings: how many elements per second the creation rate limit lets through.
/// The speed slider sets <see cref="ObjectGenerationSpeed"/>; until it exists the speed is the start value.
/// </summary>
public class ElementCreationParameters : BaseBehaviour
{
    /// <summary>Elements per second at start-up.</summary>
    public const float InitObjectGenerationSpeed = 4.0f;

    /// <summary>The speed at which the rate limit no longer waits.</summary>
    public float ObjectGenerationMaxSpeed = 20f;

    public float ColorChangeSpeed = 1f;

    private float generationSpeed = InitObjectGenerationSpeed;

    public float ObjectGenerationSpeed => generationSpeed;

    public void SetGenerateSpeed(float generateSpeed) => generationSpeed = generateSpeed;

    /// <summary>Bound to a control; has no effect.</summary>
    public void SetCurveCoeff(float curveCoeff) { }
}
