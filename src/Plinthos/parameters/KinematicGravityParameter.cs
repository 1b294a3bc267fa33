using Plinthos.Frame;
using Plinthos.UI;

namespace Plinthos.Parameters;

/// <summary>How a new element moves under physics.</summary>
public sealed class KinematicGravityParameter : TParameter<KinematicType>
{
    public KinematicGravityParameter()
        : base(ParameterType.KinematicGravity, "KinematicsSwitcherB", "KinematicsSwitcherR", ParameterActionTypes.KinematicsSwitcher,
            KinematicType.Fix, SoundType3D.Kinematic, "NoText", true, true, true, true, true, false, false)
    {
    }

    /// <summary>Makes the type current.</summary>
    public void SetValue(KinematicType kinematicType, bool updateSelectedElements) => Value = kinematicType;

    public override List<string> GetSpecificButtons() => new()
    {
        "KinematicPanel", "FixKinematicButton", "ZeroGravityKinematicButton", "GravityKinematicButton", "MouseModeButtonB", "MouseModeButtonR",
    };
}
