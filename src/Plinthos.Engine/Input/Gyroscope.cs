using System.Numerics;

namespace Plinthos.Engine.Input;

/// <summary>
/// The device's gyroscope. A desktop has none: <see cref="Supported"/> is false, switching it on
/// has no effect and the attitude stays the identity.
/// </summary>
public sealed class Gyroscope
{
    private bool enabled;

    /// <summary>True when the device has a gyroscope.</summary>
    public bool Supported { get; internal set; }

    /// <summary>Whether the gyroscope reports; stays false on a device without one.</summary>
    public bool Enabled
    {
        get => enabled;
        set => enabled = value && Supported;
    }

    /// <summary>The device's orientation in space.</summary>
    public Quaternion Attitude { get; internal set; } = Quaternion.Identity;

    /// <summary>Gravity in the device's frame, in g.</summary>
    public Vector3 Gravity { get; internal set; } = new(0, -1, 0);
}
