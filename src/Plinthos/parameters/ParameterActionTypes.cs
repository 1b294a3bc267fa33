/*
 * Casts fixed numbers to ActionType constants, which can serve as case labels; the cast compiles
 * whether or not the enum names that number.
 */
using Plinthos.UI;

namespace Plinthos.Parameters;

/// <summary>The action types of the parameter buttons.</summary>
public static class ParameterActionTypes
{
    public const ActionType OpenColorPicker = (ActionType)66;
    public const ActionType ShowPrefabsButton = (ActionType)95;
    public const ActionType KinematicsSwitcher = (ActionType)96;
    public const ActionType SetParentElement = (ActionType)97;
    public const ActionType SetSize = (ActionType)98;
}
