using System.Numerics;

namespace Plinthos.Core;

/// <summary>
/// The hooks the editor calls at each gesture so that a help lesson being recorded gets its steps. Each returns
/// at once, recording nothing, while no recording runs (and while a lesson plays, or the history undoes or
/// redoes). The lesson recorder answers it; <see cref="LessonEvents.Recorder"/> hands it out.
/// </summary>
public interface ILessonRecorder
{
    /// <summary>An action at a screen position in pixels.</summary>
    void RecordAction(ActionType actionType, Vector2 screenPosition);

    /// <summary>An action at a screen position in pixels, with its amount.</summary>
    void RecordAction(ActionType actionType, Vector2 screenPosition, Vector2 amount);

    /// <summary>An action at a world point (an element's place), with its amount.</summary>
    void RecordAction(ActionType actionType, Vector3 worldPosition, Vector2 amount);

    void RecordAction(ActionType actionType, Vector3 worldPosition);

    /// <summary>An action at a world point with an amount in x.</summary>
    void RecordAction(ActionType actionType, Vector3 worldPosition, float amount);

    /// <summary>A step of a held handle, at the current click position.</summary>
    void RecordButtonPressed(float value, ActionType actionType);

    void RecordEndOfButtonPressed();

    void RecordUpdateCreationTargetPosition(Vector2 screenPosition);

    void RecordElementCreationFromCreateAsLine(Vector3 worldPosition, int elementId, int elementParentId);

    void RecordParentingConnectionSelected(int touchedConnectionId, Vector3 worldPosition);

    void RecordDuplicateSideSelected(Vector3 worldPosition, int sideId);

    void RecordHueChanged(float hue);

    void RecordChangePrefabType(PrefabType prefabType);

    void RecordClick(Vector2 screenPosition);

    void RecordButtonClick(ButtonId buttonId);

    void RecordButtonClickWithAmount(ButtonId buttonId, float amount);

    void RecordButtonClickWithAmount(ButtonId buttonId, Vector2 amount);

    /// <summary>A two-finger gesture, its finger positions given in pixels.</summary>
    void Record2FingersAction(ActionType actionType, Vector2 position1, Vector2 position2, Vector2 amount);

    /// <summary>Keeps the position of a side drag for its next amount.</summary>
    void SavePosition(ActionType actionType, Vector2 position);

    /// <summary>Keeps the start of a side drag, recorded with its first amount.</summary>
    void SaveNavigationStartDraggingInfo(ActionType actionType, Vector2 position);

    /// <summary>One amount of a side drag: its start once, then its position, then the amount.</summary>
    void RecordDragAction(ActionType actionType, Vector2 amount);

    /// <summary>The end of a drag, recorded only after a navigation step.</summary>
    void RecordEndOfDraggingAction(ActionType actionType, Vector2 screenPosition);
}
