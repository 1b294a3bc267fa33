
namespace Plinthos.Parameters;

/// <summary>The opacity (0 to 1) a new element receives.</summary>
public sealed class TransparencyParameter : TParameter<float>
{
    public const float defaultTransparency = 1f;

    public TransparencyParameter()
        : base(ParameterType.Transparency, Finder.NoButton, Finder.NoButton, ActionType.Undefined, defaultTransparency,
            SoundType3D.Transparency, "Opacity", true, true, true, true, true, true, false)
    {
    }

    /// <summary>Takes the opacity control's percentage (100 is fully opaque); the targeted elements take it as one undoable command.</summary>
    public void UpdateValue(int transparencyPercentage)
    {
        Value = transparencyPercentage / 100f;
        ParameterCommands.TransparencySelection?.Invoke(Value);
    }

    public override List<string> GetSpecificButtons() => new();
}
