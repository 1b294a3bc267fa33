using System.Globalization;
using System.Numerics;

namespace Plinthos.InputSystem;

/// <summary>One drag amount with last frame's value.</summary>
public sealed class Dragger
{
    /// <summary>Changes below this on both components count as no change.</summary>
    public const float dragChangePrecision = 0.0001f;

    /// <summary>This frame's value.</summary>
    public Vector2 Amount;
    /// <summary>Last frame's value.</summary>
    public Vector2 previousAmount;
    /// <summary>The value did not change since last frame.</summary>
    public bool IsSameAsBefore;

    public void UpdateIsSameAsBefore() =>
        IsSameAsBefore = MathF.Abs(Amount.X - previousAmount.X) < dragChangePrecision && MathF.Abs(Amount.Y - previousAmount.Y) < dragChangePrecision;

    public float GetDragSqrMagnitude() => Amount.X * Amount.X + Amount.Y * Amount.Y;

    public override string ToString() =>
        "(Amount: " + Format(Amount) + " previousAmount: " + Format(previousAmount) + " IsSameAsBefore: " + IsSameAsBefore + ")";

    private static string Format(Vector2 v) =>
        "(" + v.X.ToString("0.00", CultureInfo.InvariantCulture) + ", " + v.Y.ToString("0.00", CultureInfo.InvariantCulture) + ")";
}
