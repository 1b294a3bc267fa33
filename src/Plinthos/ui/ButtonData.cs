using Plinthos.Engine.Scene;

namespace Plinthos.UI;

/// <summary>One registered interface field.</summary>
public sealed class ButtonData
{
    public ButtonData(GameObject gameObject) => GameObject = gameObject;

    /// <summary>The field's scene object (null when it was missing at registration).</summary>
    public GameObject GameObject { get; }

    /// <summary>Kept for the field's owner; no visibility rule reads it.</summary>
    public float timeToStopToDisplayButton;
}
