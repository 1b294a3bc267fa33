using System.Numerics;
using Plinthos.Engine.Core;
using Plinthos.Model;

namespace Plinthos.UI;

/// <summary>The exploded view: every element of the creation pushed away from (or pulled towards) their common centre.</summary>
public sealed class ExtenderAnimator
{
    private static readonly AppStatic<ExtenderAnimator> instanceSlot = new();
    private static ExtenderAnimator instance { get => instanceSlot.Value; set => instanceSlot.Value = value; }

    public static ExtenderAnimator Instance => instance ??= new ExtenderAnimator();

    private ExtenderAnimator() => CreationLog.Singleton(this);

    /// <summary>
    /// Each element's pivot moves to p + (p − centre) × <paramref name="amount"/>: 0 leaves it, 1 doubles its
    /// distance from the centre, −1 puts it on the centre. Only the pivots move; the stored positions stay.
    /// </summary>
    public void ExtendEveryElement(float amount)
    {
        var elements = GeneratedElementsManager.Instance.GetActiveElements().ToList();
        ElementsPositionHelpers.GetAverageWorldPosition(elements, out var average, true);
        try
        {
            foreach (var element in elements) ExtendByUsingWorldPosition(amount, average, element);
        }
        catch (ArgumentOutOfRangeException e)
        {
            Log.Error(e.Message);
        }
    }

    public void ExtendByUsingWorldPosition(float amount, Vector3 averageWorldPosition, GeneratedElement element)
    {
        if (element?.PivotObject == null) return;
        var current = element.Position.RealCenterWorldPosition;
        Vector3Helpers.ThrowIfNan(current, "currentPosition");
        var moved = current + (current - averageWorldPosition) * amount;
        Vector3Helpers.ThrowIfNan(moved, "newPosition");
        element.PivotObject.Transform.Position = moved;
    }
}
