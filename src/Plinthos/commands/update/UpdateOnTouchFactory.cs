using System.Numerics;
using Plinthos.Commands.Setters;
using Plinthos.Engine.Core;
using Plinthos.Model;
using Plinthos.Parameters;

namespace Plinthos.Commands.Update;

/// <summary>Undoable changes of the element under a single touch: delete, paint, or apply a parameter.</summary>
public sealed class UpdateOnTouchFactory : CommandFactory
{
    public const float WaitDuration = 0.2f;

    private static readonly AppStatic<UpdateOnTouchFactory> instanceSlot = new();
    private static UpdateOnTouchFactory instance { get => instanceSlot.Value; set => instanceSlot.Value = value; }

    public static UpdateOnTouchFactory Instance => instance ??= new UpdateOnTouchFactory();

    private UpdateOnTouchFactory() { }

    /// <summary>Deletes the element under the touch; the only shape of an invisible group deletes the group.</summary>
    public void DeleteExecuteAndSave(Vector2 click2D) =>
        ExecuteAndSave(GetElementsGetter(click2D, true), new DeleteParameterSetter(true, click2D), ActionCommandType.Delete);

    /// <summary>Paints the element under the touch with the current colour.</summary>
    public void ColorExecuteAndSave(Vector2 click2D) =>
        ExecuteAndSave(GetElementsGetter(click2D, false), new ColorParameterSetter(true, click2D), ActionCommandType.Paint);

    /// <summary>Applies the setter to the element under the touch.</summary>
    public void ParamExecuteAndSave<T>(Vector2 click2D, ParameterSetter<T> parameterSetter) =>
        ExecuteAndSave(GetElementsGetter(click2D, false), parameterSetter, ActionCommandType.Param);

    /// <summary>The hit element alone; the floor stops the ray.</summary>
    public IElementsGetter GetElementsGetter(Vector2 click2D, bool specialCase) =>
        new ByRaycastElementGetter(new SiblingsOrJustChildElementElementsRetriever(true), click2D, specialCase);

    public void ExecuteAndSave<T>(IElementsGetter elementsGetter, ParameterSetter<T> parameterSetter, ActionCommandType commandType)
    {
        var parameters = new List<Parameter> { ParametersValuesManager.Instance.GetParameter(parameterSetter.ParameterType) };
        ExecuteAndSave(new MultiElementsCommand<T>(elementsGetter, parameterSetter, new NothingToExecuteExecuter(), new NothingToExecuteExecuter(),
            parameters, WaitDuration, commandType));
    }
}
