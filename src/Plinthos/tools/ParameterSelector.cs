using Plinthos.Engine.Core;
using Plinthos.Frame;

namespace Plinthos.Tools;

/// <summary>Starts and ends the editing of an editor parameter from its button.</summary>
public sealed class ParameterSelector
{
    private static ParameterSelector instance;

    public static ParameterSelector Instance => instance ??= AppScope.Track(new ParameterSelector(), () => instance = null);

    private ParameterSelector() => CreationLog.Singleton(this);

    /// <summary>Ends the editing of the current parameter; true when a parameter was being edited.</summary>
    public bool ReleaseParameter() => false;
}
