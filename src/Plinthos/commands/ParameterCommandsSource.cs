using Plinthos.Commands.Setters;
using Plinthos.Commands.Update;
using Plinthos.Parameters;

namespace Plinthos.Commands;

/// <summary>Builds and runs the commands the parameter buttons ask for (<see cref="ParameterCommands"/>).</summary>
public static class ParameterCommandsSource
{
    /// <summary>Connects them for a new app.</summary>
    public static void Connect()
    {
        ParameterCommands.ColorSelection = () =>
            OnUpdateFactory.Instance.ExecuteAndSave(new KindChange(ParameterType.Color), new ColorParameterSetter(false, System.Numerics.Vector2.Zero),
                System.Numerics.Vector2.Zero, ActionCommandType.Color);
        ParameterCommands.SetSelectionKinematic = (parameter, value) =>
        {
            var command = new MultiElementsCommand<KinematicType>(new SelectedActiveElementsGetter(), new KinematicSetter(value), null, null,
                new List<Parameter> { parameter }, 0f, ActionCommandType.Kinematic);
            CommandsManager.Instance.ExecuteAndSaveCommand(command);
        };
        ParameterCommands.ShapeSelection = value =>
            OnUpdateFactory.Instance.ExecuteAndSave(new KindChange(ParameterType.Prefab), new PrefabSetter(value), System.Numerics.Vector2.Zero, ActionCommandType.Prefab);
        ParameterCommands.TransparencySelection = value =>
            OnUpdateFactory.Instance.ExecuteAndSave(new KindChange(ParameterType.Transparency), new TransparencySetter(value), System.Numerics.Vector2.Zero,
                ActionCommandType.Transparency);
    }

    // The colour, shape and opacity kinds have nothing more to change while only the editor's values are edited: the kind already holds the value.
    private sealed class KindChange : OnUpdateParamUpdater
    {
        public KindChange(ParameterType parameterType) : base(parameterType) { }
    }
}
