using System.Numerics;
using Plinthos.UI;

namespace Plinthos.Tools.Creation;

/// <summary>
/// The generation-speed settings: how many elements per second the creation rate limit lets through. The speed
/// is the creation-speed slider's value; a change of the slider by the user goes through the play mode as the
/// creation-speed button (so help lessons record it), whose action sets it back into the slider.
/// </summary>
public class ElementCreationParameters : BaseBehaviour
{
    /// <summary>Elements per second at start-up.</summary>
    public const float InitObjectGenerationSpeed = 4.0f;

    /// <summary>The speed at which the rate limit no longer waits: the slider's maximum.</summary>
    public float ObjectGenerationMaxSpeed = 20f;

    public float ColorChangeSpeed = 1f;

    private SlidersManager slidersManager;

    // Used only where the scene has no creation-speed slider (a bare test scene).
    private float speedWithoutSlider = InitObjectGenerationSpeed;

    protected override void OnCreated() => slidersManager = SlidersManager.Instance;

    protected override void Start()
    {
        if (slidersManager == null) throw new NullReferenceException("SlidersManager");
        if (Slider == null) throw new NullReferenceException("SlidersManager.GenerationSpeedSlider");
        SetGenerateSpeed(InitObjectGenerationSpeed);
    }

    private NotAccelerationSlider Slider => slidersManager?.GenerationSpeedSlider;

    public float ObjectGenerationSpeed => Slider?.Value ?? speedWithoutSlider;

    /// <summary>Sets the speed into the slider (at start-up, from the slider's own button action, and when a lesson restores its settings).</summary>
    public void SetGenerateSpeed(float generateSpeed)
    {
        if (!float.IsFinite(generateSpeed)) throw new ArgumentException("The creation speed must be a finite number: " + generateSpeed);
        var slider = Slider;
        if (slider != null) slider.SetValue(generateSpeed);
        else speedWithoutSlider = generateSpeed;
    }

    /// <summary>The slider moved by the user: handed to the play mode as the creation-speed button, and shown on the info line.</summary>
    public void SetGenerateSpeedChange(float generateSpeed)
    {
        GameSceneButtonsMB.Current?.ButtonClick(ButtonId.CreationSpeedSlider, new Vector2(generateSpeed, 0f));
        InfoManager.Instance.SetCreationSpeedInfo((int)generateSpeed);
    }

    /// <summary>Bound to a control; has no effect.</summary>
    public void SetCurveCoeff(float curveCoeff) { }
}
