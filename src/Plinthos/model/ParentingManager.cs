using Plinthos.Engine.Core;

namespace Plinthos.Model;

/// <summary>The parenting connection the user selected, which the remove-parenting action then acts on.</summary>
public sealed class ParentingManager
{
    /// <summary>The button that removes the selected connection.</summary>
    public const string RemoveConnectionButtonName = "RemoveParentingConnectionButton";

    private static readonly AppStatic<ParentingManager> instanceSlot = new();
    private static ParentingManager instance { get => instanceSlot.Value; set => instanceSlot.Value = value; }

    public static ParentingManager Instance => instance ??= new ParentingManager();

    private ParentingManager() => CreationLog.Singleton(this);

    /// <summary>The id of the child whose connection is selected; -1 for none; 0 at creation, which matches no connection.</summary>
    public int SelectedConnectionId { get; private set; }

    /// <summary>Raised when the selected connection changes, so that the drawn tree shows it.</summary>
    public event Action SelectedConnectionChanged;

    /// <summary>Selects the connection of that child; touching the selected connection again unselects it.</summary>
    public void UpdateSelectedConnectionId(int touchedConnectionId)
    {
        if (touchedConnectionId == SelectedConnectionId) touchedConnectionId = Constants.UndefinedId;
        SelectedConnectionId = touchedConnectionId;
        ModelEvents.RaiseConnectionSelectionChanged(touchedConnectionId != Constants.UndefinedId);
        SelectedConnectionChanged?.Invoke();
    }

    /// <summary>Unselects the selected connection, if any, and by default redraws the tree.</summary>
    public void ResetSelectedConnection(bool redraw = true)
    {
        if (SelectedConnectionId == Constants.UndefinedId) return;
        SelectedConnectionId = Constants.UndefinedId;
        ModelEvents.RaiseConnectionSelectionChanged(false);
        if (redraw) SelectedConnectionChanged?.Invoke();
    }
}
