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

    /// <summary>True while a parameter of the next creation or of the selected elements is being edited.</summary>
    public bool isInUpdateParameterInCreateOrSelectedElementsMode;

    /// <summary>Whether parameter editing was entered from selection or from creation.</summary>
    public MainType PreviousToolModeMainType = MainType.Create;

    /// <summary>True while the colour parameter is edited in create or selection mode (the colour picker then stays open across a mode change).</summary>
    public bool IsInCreateElementOnUpdateColor() => false;
}
