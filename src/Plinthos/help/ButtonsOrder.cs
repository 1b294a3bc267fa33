/*
 * Answers where a button stands in the order given by ButtonsOrderDefinition, using a dictionary
 * built on the first request so that later ones need no list search. The first GetPosition call
 * thus also triggers the building and checking of that list, and can raise its errors.
 */
using Plinthos.Engine.Core;

namespace Plinthos.Help;

/// <summary>The position of each button in the button order.</summary>
public sealed class ButtonsOrder
{
    private static readonly AppStatic<ButtonsOrder> instanceSlot = new();
    private static ButtonsOrder instance { get => instanceSlot.Value; set => instanceSlot.Value = value; }

    public static ButtonsOrder Instance => instance ??= new ButtonsOrder();

    private Dictionary<ButtonId, int> buttonsPositions;

    private ButtonsOrder() { }

    public int GetPosition(ButtonId buttonId)
    {
        if (buttonsPositions == null) InitButtonsPositions();
        // Undefined is not in the list, so asking for its position raises this error.
        if (!buttonsPositions.TryGetValue(buttonId, out int position))
            throw new InvalidOperationException("Not defined for " + buttonId + ". need to check ButtonsOrderDefinition");
        return position;
    }

    public void InitButtonsPositions()
    {
        var order = ButtonsOrderDefinition.Instance.GetButtonsOrder();
        buttonsPositions = new Dictionary<ButtonId, int>(order.Count);
        // Positions count from zero: HelpButton is 0, MenuButton 1. A repeated id would keep its
        // last index.
        for (int i = 0; i < order.Count; i++) buttonsPositions[order[i]] = i;
    }
}
