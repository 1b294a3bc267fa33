using Plinthos.Engine.Core;
using Plinthos.Engine.Scene;
using Plinthos.Model;
using Plinthos.UI;
using Plinthos.UI.Sounds;

namespace Plinthos.Tools.Handles;

/// <summary>The editor-wide rotate type of the rotate handles (local by default) and its switch.</summary>
public sealed class RotateTypeManager
{
    public const RotateType DefaultRotateType = RotateType.Local;

    private static readonly AppStatic<RotateTypeManager> instanceSlot = new();
    private static RotateTypeManager instance { get => instanceSlot.Value; set => instanceSlot.Value = value; }

    public static RotateTypeManager Instance => instance ??= new RotateTypeManager();

    private static readonly AppStatic<bool> updatingButtons = new(false);

    /// <summary>Guards the icon refresh against re-entry.</summary>
    public static bool isUpdatingButtons { get => updatingButtons.Value; set => updatingButtons.Value = value; }

    private RotateType rotateType = DefaultRotateType;

    private RotateTypeManager()
    {
        CreationLog.Singleton(this);
        InGameManagerMB = SceneGraph.Current?.FindObjectsOfType<IEditorScreen>(true).FirstOrDefault();
        UpdateRotateIconAndButtons();
        UpdateRotateIconAndButtons();
    }

    /// <summary>The editor component that holds the tuning coefficients.</summary>
    public readonly IEditorScreen InGameManagerMB;

    public RotateType RotateType { get => rotateType; set => rotateType = value; }

    public bool IsGlobal => rotateType == RotateType.Global;

    public bool IsLocal => rotateType == RotateType.Local;

    /// <summary>Back to local rotation.</summary>
    public void Init()
    {
        rotateType = RotateType.Local;
        UpdateRotateIconAndButtons();
    }

    /// <summary>Global rotation while the handles show the rotate view.</summary>
    public bool IsGlobalAndIsInRotateView() => IsGlobal && Buttons3DVisibilitySetter.Instance.IsRotateView();

    /// <summary>Self space in a create mode or in local rotation; world space otherwise.</summary>
    public Space GetSpace() => ToolModeTester.IsInCreateMode() || !IsGlobal ? Space.Self : Space.World;

    public void SwitchRotateType()
    {
        SoundsController.Instance.PlaySwitchSound();
        rotateType = rotateType == RotateType.Global ? RotateType.Local : RotateType.Global;
        UpdateRotateIconAndButtons();
        Buttons3DAngleSetter.Instance.Set3DUIAngle();
        DisplayGlobalLocalInfo();
    }

    public void UpdateRotateIconAndButtons()
    {
        if (isUpdatingButtons)
        {
            Log.Info("Is updating already");
            return;
        }
        isUpdatingButtons = true;
        try
        {
            SelectedElements.Instance.RecomputeHasSomeSelectedElementAtLeastAChildWhichIsNotTheOnlyElement();
        }
        finally
        {
            isUpdatingButtons = false;
        }
    }

    public void DisplayGlobalLocalInfo() => InfoManager.Instance.SetRotateTypeInfo(IsGlobal);
}
