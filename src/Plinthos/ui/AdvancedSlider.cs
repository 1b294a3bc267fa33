using Plinthos.Engine.Scene;
using Plinthos.Engine.UI;
using Plinthos.Tools;

namespace Plinthos.UI;

/// <summary>
/// A value slider (a plain component: it may sit in a panel that is hidden before the scene's creation pass
/// reaches it, so it prepares itself on first use too): wraps the toolkit slider on its object (or on its first child), keeps its own value, clamps it
/// to the toolkit slider's range on every update unless <see cref="UseMinMax"/> is off, and runs an optional action
/// after each update. Setting the value from code moves the toolkit slider without its change notification, so
/// the action bound to the user's changes does not run again. <see cref="Init"/> brings it back to the value the toolkit slider had when the component was made.
/// </summary>
public abstract class AdvancedSlider : Behaviour
{
    protected float value;
    /// <summary>True only while <see cref="UpdateValueWithoutCallToMethod"/> sets the value.</summary>
    public bool SkipCallToMethod;
    public bool UseMinMax = true;
    public SliderType SliderType;
    public Slider Slider;
    protected IExecutor afterUpdateExecutor;
    /// <summary>The toolkit slider's value when this component was made.</summary>
    public float InitValue;

    private bool prepared;

    protected override void Awake() => Prepare();

    /// <summary>
    /// Takes the toolkit slider and its start value, once. A slider on an object that starts hidden is made only
    /// when first shown, so the manager and the first use prepare it too.
    /// </summary>
    public void Prepare()
    {
        if (prepared) return;
        Slider ??= GameObject.GetComponent<Slider>();
        if (Slider == null && Transform.ChildCount > 0) Slider = Transform.GetChild(0).GameObject.GetComponent<Slider>();
        if (Slider == null) return;
        InitValue = Slider.Value;
        prepared = true;
    }

    public float Value
    {
        get => value;
        set
        {
            if (float.IsNaN(value)) throw new ArgumentException("try to set undefined value to slider " + GetType().Name);
            this.value = value;
            Prepare();
            var slider = Slider ?? throw new NullReferenceException("Slider not found in " + GameObject.Name);
            // The toolkit's change notification is for the user's own changes; a value set from code tells no one.
            slider.SetValueWithoutNotify(this.value);
            Log("set", this.value);
        }
    }

    public virtual void SetValue(float newValue)
    {
        Value = newValue;
        OnValueUpdate();
    }

    public virtual void IncreaseValueFix(float amount) => IncreaseValue(amount);

    public virtual void IncreaseValue(float amount)
    {
        Value = value + amount;
        Log("increase", amount);
        OnValueUpdate();
    }

    protected void OnValueUpdate()
    {
        if (UseMinMax) Value = Math.Clamp(value, MinValue, MaxValue);
        RequireSlider().SetValueWithoutNotify(value);
        Log("update", value);
        AfterUpdateExecute();
    }

    /// <summary>Sets the value with <see cref="SkipCallToMethod"/> on, so that listeners can tell the change is not the user's.</summary>
    public void UpdateValueWithoutCallToMethod(float newValue)
    {
        SkipCallToMethod = true;
        try { Value = newValue; }
        finally { SkipCallToMethod = false; }
    }

    public void Init()
    {
        SetValue(InitValue);
        SpecificInit();
    }

    public virtual void SpecificInit() { }

    public float MinValue
    {
        get => RequireSlider().MinValue;
        set => RequireSlider().MinValue = value;
    }

    public float MaxValue
    {
        get => RequireSlider().MaxValue;
        set => RequireSlider().MaxValue = value;
    }

    public bool IsMinValue => value == MinValue;

    public bool IsMaxValue => value == MaxValue;

    public void AssignAfterUpdateMethod(IExecutor executor) => afterUpdateExecutor = executor;

    public void AfterUpdateExecute() => afterUpdateExecutor?.Execute();

    private Slider RequireSlider()
    {
        Prepare();
        return Slider ?? throw new NullReferenceException("Slider not found in " + GameObject.Name);
    }

    protected void Log(string what, float amount)
    {
        if (SlidersManager.Instance.SliderLogs)
            Engine.Core.Log.Info("Slider " + SliderType + " " + what + " " + amount.ToString(System.Globalization.CultureInfo.InvariantCulture));
    }
}
