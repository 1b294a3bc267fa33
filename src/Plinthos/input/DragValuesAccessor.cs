using Plinthos.Menus;
using Plinthos.CameraControl;

namespace Plinthos.InputSystem;

/// <summary>
/// The drag amounts of one press source: in pixels, normalised (divided by the average screen side and
/// by the editor's drag cap) and normalised then capped to [-1, 1] per component, each with last frame's value.
/// </summary>
public sealed class DragValuesAccessor
{
    public DragValuesAccessor()
    {
        GrossValue = new Dragger();
        NormalizedValue = new Dragger();
        NormalizedCappedValue = new Dragger();
    }

    public Dragger GrossValue { get; set; }
    public Dragger NormalizedValue { get; set; }
    public Dragger NormalizedCappedValue { get; set; }

    public void UpdatePreviousValues()
    {
        GrossValue.previousAmount = GrossValue.Amount;
        NormalizedValue.previousAmount = NormalizedValue.Amount;
        NormalizedCappedValue.previousAmount = NormalizedCappedValue.Amount;
    }

    public void ResetCurrentValues()
    {
        GrossValue.Amount = default;
        NormalizedValue.Amount = default;
        NormalizedCappedValue.Amount = default;
    }

    /// <summary>Derives the normalised and capped values from the gross value.</summary>
    public void UpdateOtherValues()
    {
        UpdateNormalizedValue();
        UpdateNormalizedCappedValue();
        UpdateIsSameAsBefore();
    }

    private void UpdateNormalizedValue()
    {
        float side = ScreenOrientationC.ScreenSideAverageSize;
        float cap = GetObjectHelper.Instance.inGameManagerMB.DragCap;
        NormalizedValue.Amount = GrossValue.Amount / side / cap;
    }

    private void UpdateNormalizedCappedValue()
    {
        var n = NormalizedValue.Amount;
        NormalizedCappedValue.Amount = new System.Numerics.Vector2(Math.Clamp(n.X, -1f, 1f), Math.Clamp(n.Y, -1f, 1f));
    }

    private void UpdateIsSameAsBefore()
    {
        GrossValue.UpdateIsSameAsBefore();
        NormalizedValue.UpdateIsSameAsBefore();
        NormalizedCappedValue.UpdateIsSameAsBefore();
    }

    public override string ToString() =>
        "Drag: Gross: " + GrossValue + " Normalized: " + NormalizedValue + " NormalizedCapped: " + NormalizedCappedValue;
}
