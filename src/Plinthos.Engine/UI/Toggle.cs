using Plinthos.Engine.Rendering;
using Plinthos.Engine.Scene;

namespace Plinthos.Engine.UI;

/// <summary>
/// A switch that is on or off; a button on the same object switches it (<see cref="Switch"/>). Its check
/// mark is shown while it is on. Setting <see cref="IsOn"/> calls <see cref="OnValueChanged"/> when the
/// state changes; <see cref="SetIsOnWithoutNotify"/> does not.
/// </summary>
public class Toggle : Behaviour
{
    private bool isOn;

    /// <summary>Shown while the switch is on.</summary>
    public GameObject CheckMark;

    /// <summary>Whether a click switches it.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>Called with the new state when it changes.</summary>
    public Action<bool> OnValueChanged;

    public bool IsOn
    {
        get => isOn;
        set
        {
            if (isOn == value) return;
            isOn = value;
            CheckMark?.SetActive(isOn);
            OnValueChanged?.Invoke(isOn);
        }
    }

    public void SetIsOnWithoutNotify(bool on)
    {
        isOn = on;
        CheckMark?.SetActive(isOn);
    }

    /// <summary>The click of the switch: on becomes off and off becomes on.</summary>
    public void Switch()
    {
        if (Interactable) IsOn = !IsOn;
    }
}
