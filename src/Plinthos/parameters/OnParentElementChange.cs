using System.Numerics;

namespace Plinthos.Parameters;

/// <summary>
/// The parent-group tool's change step while only the editor's values are updated: a touched element
/// becomes the designated parent group when it differs from the current one.
/// </summary>
public sealed class OnParentElementChange
{
    private int previousParentId;
    private readonly int touchedId;
    private bool touchedIdDifferentThanPreviousId;

    public OnParentElementChange(int touchedId) => this.touchedId = touchedId;

    public ParameterType ParameterType => ParameterType.ParentElement;

    public void UpdateParam(Vector2 amount)
    {
        var store = ParametersValuesManager.Instance;
        previousParentId = store.GetParentElementId();
        touchedIdDifferentThanPreviousId = previousParentId != touchedId;
        if (touchedIdDifferentThanPreviousId) store.SaveParentElementIdInParams(touchedId, false);
    }

    public void UpdateAimingObject() { }

    /// <summary>True when the touched element became the parent group.</summary>
    public bool GetResult() => touchedIdDifferentThanPreviousId;
}
