using Plinthos.Parameters;
using Plinthos.UI;

namespace Plinthos.Tools;

/// <summary>The parameter-update modes: the parameter layer plugs the touches of the current parameter.</summary>
public abstract class UpdateMode : UpdateSelectionMode
{
    protected UpdateMode(ToolModeType type, string buttonFieldName, ActionType actionType, bool useColorHighlighting)
        : base(type, buttonFieldName, actionType, useColorHighlighting) { }

    public override void DefineSpecificTouchs()
    {
        ParametersTouchHandlersSetter.Instance.DefineTouchHandlers();
        Handlers.SetReleaseParameterOnShortClick(new ParameterReleaseOnShortClickExecutor());
    }

    public override void OnModeDeactivatedSpecific() => base.OnModeDeactivatedSpecific();

    /// <summary>The parameter buttons with their panel, then the current parameter's own buttons.</summary>
    public override List<string> GetSpecificButtons() => ParametersButtons();

    public static List<string> ParametersButtons()
    {
        var list = new List<string>();
        AddParametersButtons(list);
        list.AddRange(ParametersManager.Instance.GetCurrentParameterSpecificButtons());
        return list;
    }
}
