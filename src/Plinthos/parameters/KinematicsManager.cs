using Plinthos.Engine.Core;
using Plinthos.Frame;

namespace Plinthos.Parameters;

/// <summary>Keeps the kinematics choice and refreshes the kinematics buttons.</summary>
public sealed class KinematicsManager
{
    private static KinematicsManager instance;

    public static KinematicsManager Instance => instance ??= AppScope.Track(new KinematicsManager(), () => instance = null);

    private KinematicsManager() => CreationLog.Singleton(this);
}
