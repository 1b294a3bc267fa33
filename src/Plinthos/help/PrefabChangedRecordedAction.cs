using Plinthos.Engine.Core;
using System.Numerics;
using Plinthos.Parameters;
using Plinthos.Parameters.Panel;

namespace Plinthos.Help;

/// <summary>The choice of a shape in the shapes panel; the shape's number travels in the x of the position.</summary>
public sealed class PrefabChangedRecordedAction : ClickRecordedAction
{
    public PrefabType prefabType;

    public PrefabChangedRecordedAction(PrefabType prefabType) : base(new Vector2((int)prefabType, 0f), false, ActionType.PrefabTypeChanged, 0.2f)
    {
        this.prefabType = prefabType;
    }

    private PrefabType Refresh() => prefabType = (PrefabType)(int)NormalizedPosition.X;

    public override string ToString() => "PrefabChangedRecordedAction " + base.ToString() + " prefabType: " + prefabType;

    /// <summary>The shape's button in the shapes panel, when it has one there.</summary>
    public override bool GetNormalizedPosition(out Vector2 normalizedPosition, out bool isRightThumb)
    {
        isRightThumb = true;
        if (PrefabsManager.Instance.GetShapeNormalizedPosition(Refresh(), out normalizedPosition)) return true;
        normalizedPosition = Vector2.Zero;
        return false;
    }

    /// <summary>The shapes panel takes the shape, as its button does.</summary>
    public override void Play() => PrefabsHelpers.SavePrefabTypeInParams(Refresh(), true, true, true, true);
}
