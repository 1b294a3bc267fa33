using Plinthos.Engine.Core;
namespace Plinthos.Parameters;

/// <summary>
/// The changes the parameter buttons hand to the selection as undoable commands: the commands connect them
/// when an app starts, so that the parameters never build a command themselves.
/// </summary>
public static class ParameterCommands
{
    private static readonly AppStatic<Action> colorSelection = new(null);
    private static readonly AppStatic<Action<Parameter, KinematicType>> setSelectionKinematic = new(null);
    private static readonly AppStatic<Action<PrefabParam>> shapeSelection = new(null);
    private static readonly AppStatic<Action<float>> transparencySelection = new(null);

    /// <summary>The targeted elements take the colour parameter's value, as one command (nothing while only the editor's values are edited).</summary>
    public static Action ColorSelection { get => colorSelection.Value; set => colorSelection.Value = value; }

    /// <summary>The selected elements take the kinematic type (the parameter is the kinematic one), as one command.</summary>
    public static Action<Parameter, KinematicType> SetSelectionKinematic { get => setSelectionKinematic.Value; set => setSelectionKinematic.Value = value; }

    /// <summary>The targeted elements take the shape, as one command (nothing while only the editor's values are edited).</summary>
    public static Action<PrefabParam> ShapeSelection { get => shapeSelection.Value; set => shapeSelection.Value = value; }

    /// <summary>The targeted elements take the opacity, as one command (nothing while only the editor's values are edited).</summary>
    public static Action<float> TransparencySelection { get => transparencySelection.Value; set => transparencySelection.Value = value; }
}
