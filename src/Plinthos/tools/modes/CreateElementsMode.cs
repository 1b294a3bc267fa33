using Plinthos.UI;

namespace Plinthos.Tools;

/// <summary>Creating elements: the preview follows the aim and the create button makes the element.</summary>
public sealed class CreateElementsMode : ToolMode
{
    public CreateElementsMode() : base(ToolModeType.CreateElements, "CreateElementThenEditButtonB", ActionType.CreationButtonClicked, false) => ButtonName2 = "CreateElementThenEditButtonR";

    /// <summary>Whether the shape button should switch to the create mode first: not while the selection is being edited.</summary>
    public static bool ShouldSetCreateMode() => !Model.SelectedElements.Instance.AnySelectedElements() && !ToolModeTester.IsInCreateMode();
}
