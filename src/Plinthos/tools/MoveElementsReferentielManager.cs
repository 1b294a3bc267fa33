using Plinthos.Engine.Core;
using Plinthos.Tools.Handles;
using Plinthos.UI;
using Plinthos.UI.Sounds;

namespace Plinthos.Tools;

/// <summary>Chooses whether moves follow the world axes (the default) or the element's own, and turns the 3D handles accordingly.</summary>
public sealed class MoveElementsReferentielManager
{
    private static readonly AppStatic<MoveElementsReferentielManager> instanceSlot = new();
    private static MoveElementsReferentielManager instance { get => instanceSlot.Value; set => instanceSlot.Value = value; }

    public static MoveElementsReferentielManager Instance => instance ??= new MoveElementsReferentielManager();

    private MoveElementsReferentielManager() => CreationLog.Singleton(this);

    /// <summary>Whether moves follow the world axes rather than the element's.</summary>
    public bool isGlobalTranslate = true;

    public bool IsGlobalTranslate { get => isGlobalTranslate; set => isGlobalTranslate = value; }

    public bool IsLocalTranslate => !isGlobalTranslate;

    /// <summary>Global translation while the handles show the position view.</summary>
    public bool IsGlobalTranslateAndIsInMoveElement() => isGlobalTranslate && Buttons3DVisibilitySetter.Instance.IsPositionView();

    /// <summary>Global translation in the position view, or global rotation in the rotate view.</summary>
    public bool IsGlobalTranslateOrRotate() => IsGlobalTranslateAndIsInMoveElement() || RotateTypeManager.Instance.IsGlobalAndIsInRotateView();

    /// <summary>Back to global translation.</summary>
    public void Init()
    {
        bool changed = !isGlobalTranslate;
        isGlobalTranslate = true;
        UpdateView();
        if (changed) InputFieldsManager.Instance.UpdateInputFieldsVisibilityPositionsAndValues(true);
    }

    /// <summary>Turns the 3D handles to the current frame.</summary>
    public void UpdateView() => Buttons3DAngleSetter.Instance.Set3DUIAngle();

    public void SwitchTranslateElementReferentiel()
    {
        isGlobalTranslate = !isGlobalTranslate;
        SoundsController.Instance.PlaySound(SoundType3D.ResizeSwitch);
        UpdateView();
        // The position fields stand only beside world-axis moves: hidden at once for the element's own axes,
        // shown again with the selection's present position for the world's.
        InputFieldsManager.Instance.UpdateInputFieldsVisibilityPositionsAndValues(true);
        DisplayMoveGlobalLocalInfo();
    }

    public void DisplayMoveGlobalLocalInfo() => InfoManager.Instance.SetMoveGlobalLocalInfo(isGlobalTranslate);
}
