/*
 * Passes both drag amounts to an XYShiftPositionParameterSetter through OnUpdateFactory and
 * returns whether that was carried out; the OnDragSetPosition updater beside it changes no
 * parameter.
 */
using System.Numerics;
using Plinthos.Commands;
using Plinthos.Commands.Setters;
using Plinthos.Commands.Update;
using Plinthos.Engine.Core;
using Plinthos.InputSystem;

namespace Plinthos.Tools.Handles;

/// <summary>A one-finger drag that moves the targeted elements in the view plane.</summary>
public sealed class OnDragShiftXYPositionExecutor : IXYAmountsExecutor
{
    public bool Execute(float xAmount, float yAmount)
    {
        var amount = new Vector2(xAmount, yAmount);
        // Infinities are refused as well as NaN, and the elements stay untouched.
        if (!float.IsFinite(xAmount) || !float.IsFinite(yAmount))
        {
            Log.Error("amount is Nan " + amount);
            return false;
        }
        return OnUpdateFactory.Instance.ExecuteAndSave(new OnDragSetPosition(), new XYShiftPositionParameterSetter(amount), amount, ActionCommandType.Position);
    }
}
