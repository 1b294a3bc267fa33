using Plinthos.Engine.Core;

namespace Plinthos.Parameters;

/// <summary>Kept with the parameter services; it holds nothing.</summary>
// Nothing uses this; it stays as the documented, empty member of the parameter services.
public sealed class ParametersTextManager
{
    private static readonly AppStatic<ParametersTextManager> instanceSlot = new();
    private static ParametersTextManager instance { get => instanceSlot.Value; set => instanceSlot.Value = value; }

    public static ParametersTextManager Instance => instance ??= new ParametersTextManager();

    private ParametersTextManager() { }
}
