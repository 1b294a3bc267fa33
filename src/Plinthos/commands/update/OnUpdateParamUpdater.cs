using System.Numerics;
using Plinthos.Parameters;

namespace Plinthos.Commands.Update;

/// <summary>
/// Changes the editor's current parameters and the creation preview instead of elements, when the update
/// factory is in its parameter-editing state: the factory calls <see cref="UpdateParam"/> with the drag
/// amount (already multiplied), then <see cref="UpdateAimingObject"/>, and answers <see cref="GetResult"/>.
/// </summary>
public abstract class OnUpdateParamUpdater
{
    protected OnUpdateParamUpdater(ParameterType parameterType) => ParameterType = parameterType;

    /// <summary>The editor parameter this updater changes.</summary>
    public ParameterType ParameterType { get; }

    /// <summary>Applies the (already scaled) drag amount to the editor value.</summary>
    public virtual void UpdateParam(Vector2 amount) { }

    /// <summary>Shows the new editor value on the creation preview.</summary>
    public virtual void UpdateAimingObject() { }

    /// <summary>What the factory answers its caller: nothing changed in the model on this path.</summary>
    public virtual bool GetResult() => false;
}
