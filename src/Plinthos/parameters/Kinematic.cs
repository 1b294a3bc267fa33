using Plinthos.Engine.UI;

namespace Plinthos.Parameters;

/// <summary>One of the kinematic choices with its interface button (looked up by name when the choice is made).</summary>
public abstract class Kinematic
{
    protected Kinematic(KinematicType kinematicType, string buttonName)
    {
        KinematicType = kinematicType;
        ButtonName = buttonName;
        Button = Finder.Find(buttonName, false)?.GetComponent<Button>();
    }

    public KinematicType KinematicType { get; }

    /// <summary>Name of the choice's button.</summary>
    public string ButtonName { get; }

    /// <summary>The choice's button, or null when the scene has none.</summary>
    public Button Button { get; }
}
