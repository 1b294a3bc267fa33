using Plinthos.Engine.Core;
using Plinthos.Frame;

namespace Plinthos.Parameters;

/// <summary>The editor parameter store: one parameter per kind (shape, position, angle, size, colour, kinematics, parent ...).</summary>
public sealed class ParametersValuesManager
{
    private static ParametersValuesManager instance;

    public static ParametersValuesManager Instance => instance ??= AppScope.Track(new ParametersValuesManager(), () => instance = null);

    private ParametersValuesManager() => CreationLog.Singleton(this);

    /// <summary>Sets every editor parameter to its default and resets the parent, the aiming depth and the selection lock.</summary>
    public void InitAllParameters() { }

    /// <summary>Makes the kinematic type the current one; the selected elements take it too when asked.</summary>
    public void SaveKinematicTypeInParams(KinematicType kinematicType, bool updateSelectedElements) { }
}
