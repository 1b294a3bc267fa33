using Plinthos.Engine.Core;
using Plinthos.Model;
using Plinthos.Parameters;

namespace Plinthos.Tools;

/// <summary>
/// What a parameter change made with a tool applies to: the values of the next created element, the
/// selected elements, or the elements touched one by one. One value for the whole app.
/// </summary>
public sealed class TargetedElementsManager
{
    private static readonly AppStatic<TargetedElementsManager> instanceSlot = new();
    private static TargetedElementsManager instance { get => instanceSlot.Value; set => instanceSlot.Value = value; }

    public static TargetedElementsManager Instance => instance ??= new TargetedElementsManager();

    public readonly Dictionary<TargetedElementsTypeEnum, TargetedElementType> TargetedElementsTypes = new()
    {
        [TargetedElementsTypeEnum.CurrentParameter] = new CurrentParameters(),
        [TargetedElementsTypeEnum.SelectedElements] = new SelectedElementsType(),
        [TargetedElementsTypeEnum.TouchedElements] = new TouchedElements(),
    };

    private TargetedElementsTypeEnum currentTargetedElementsTypeEnum = TargetedElementsTypeEnum.SelectedElements;

    private TargetedElementsManager()
    {
        CreationLog.Singleton(this);
        CurrentTargetedElementsType = TargetedElementsTypes[currentTargetedElementsTypeEnum];
    }

    public TargetedElementType CurrentTargetedElementsType { get; private set; }

    public TargetedElementsTypeEnum CurrentTargetedElementsTypeType
    {
        get => currentTargetedElementsTypeEnum;
        set
        {
            if (!TargetedElementsTypes.TryGetValue(value, out var type)) throw new KeyNotFoundException("TargetedElementsTypes does not contain key " + value);
            currentTargetedElementsTypeEnum = value;
            CurrentTargetedElementsType = type;
        }
    }

    public List<GeneratedElement> GetTargetedElements() => CurrentTargetedElementsType.GetTargetedElements();

    public bool IsCurrentTypeUpdateCurrentParameters() => currentTargetedElementsTypeEnum == TargetedElementsTypeEnum.CurrentParameter;

    /// <summary>
    /// Changes the target. From a parameter-editing mode the elements targeted so far and the new ones are
    /// highlighted, and the current mode re-plugs its handlers for the new target.
    /// </summary>
    public void SetTargetedElement(TargetedElementsTypeEnum type, bool currentModeIsUpdateParameter)
    {
        if (type == currentTargetedElementsTypeEnum) return;
        if (!currentModeIsUpdateParameter)
        {
            CurrentTargetedElementsTypeType = type;
            return;
        }
        ColorTargetedElements();
        CurrentTargetedElementsTypeType = type;
        if (ParametersManager.Instance.CurrentParameter?.UseHighlightSelectedElement() == true) ColorTargetedElements();
        ToolModesManager.Instance.CurrentToolMode?.OnModeActivated(false, false, false, true);
    }

    public void ColorTargetedElements()
    {
        foreach (var element in GetTargetedElements()) element.Highlighter.SetHighlight(HighlightType.Selected);
    }
}
