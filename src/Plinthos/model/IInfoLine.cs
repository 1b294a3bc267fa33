using System.Numerics;

namespace Plinthos.Model;

/// <summary>What the lower layers put on the editor's info line.</summary>
public interface IInfoLine
{
    /// <summary>The line for a tool's action just done (created, deleted, undone, ...).</summary>
    void SetToolInfo(ActionType actionType);

    /// <summary>The title of a tool mode.</summary>
    void SetToolModeTitle(ActionType actionType);

    /// <summary>The title of the current creation type.</summary>
    void SetCreationTypeTitle();

    /// <summary>The shape title, kept as the mode's title: the current shape and what it applies to.</summary>
    void SetPrefabInfo(ActionType prefabActionType);

    /// <summary>The physics title, kept as the mode's title: the current kinematic type and what it applies to.</summary>
    void SetKinematicSwitcher();

    /// <summary>The physics title after a kinematic type was chosen, unless the title is to be left alone.</summary>
    void SetKinematicInfo(bool skipTitle);

    /// <summary>The size was reset.</summary>
    void DisplaySizeReset();

    /// <summary>The grid snap was switched on or off.</summary>
    void DisplaySnapOnOffInfo(bool isOn);

    /// <summary>The unit changed between metres and units.</summary>
    void DisplayUnitInfo(bool isUnitInMeters);

    /// <summary>An element took the colour parameter's colour.</summary>
    void SetTouchedElementColorUpdated();

    /// <summary>The depth of the selection changed.</summary>
    void SetDepthInfo();

    /// <summary>An element moved: its new rotation centre in the world.</summary>
    void SetElementMoved(GeneratedElement element, Vector3 newRotationCenterWorldPosition);

    /// <summary>An element's rotation centre moved.</summary>
    void SetRotationCenterInfo(GeneratedElement element);

    /// <summary>An element turned to the angle, in degrees.</summary>
    void SetToolInfoAngle(GeneratedElement element, float angle);

    /// <summary>The size of the selection changed: its scale, how many dimensions were changed, and its shape.</summary>
    void SetSizeInfo(Vector3 standardWorldScale, int nbDimensions, PrefabType prefabType);

    /// <summary>The camera is too far from the creation to go further.</summary>
    void SetCameraIsTooFarInfo();

    /// <summary>The camera turned about the view target.</summary>
    void SetCameraRotatedInfo();

    /// <summary>The navigation changed: walking (true) or turning about the target (false).</summary>
    void SetNavigationInfo(bool isMoveNavigation);

    /// <summary>The camera starts following a moving item.</summary>
    void DisplayFollowMovingItem();

    /// <summary>The camera stops following a moving item.</summary>
    void StopFollowMovingItem();

    /// <summary>The line forgets the mode title it would go back to.</summary>
    void ClearSavedMode();
}
