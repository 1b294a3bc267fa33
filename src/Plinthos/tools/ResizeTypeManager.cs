using Plinthos.Engine.Core;
using Plinthos.Engine.Scene;
using Plinthos.Model;
using Plinthos.Tools.Handles;
using Plinthos.UI;
using Plinthos.UI.Sounds;

namespace Plinthos.Tools;

/// <summary>
/// The editor-wide resize type of the resize handles: asymmetrical (the opposite face stays, the default) or
/// symmetrical (the element grows about its centre), with its switch and the refresh of what shows it.
/// </summary>
public sealed class ResizeTypeManager
{
    public const ResizeType DefaultResizeType = ResizeType.Asymetrical;

    private static readonly AppStatic<ResizeTypeManager> instanceSlot = new();
    private static ResizeTypeManager instance { get => instanceSlot.Value; set => instanceSlot.Value = value; }

    public static ResizeTypeManager Instance => instance ??= new ResizeTypeManager();

    private static readonly AppStatic<bool> updatingButtons = new(false);

    /// <summary>Guards the refresh against re-entry.</summary>
    public static bool isUpdatingButtons { get => updatingButtons.Value; set => updatingButtons.Value = value; }

    private ResizeTypeManager()
    {
        CreationLog.Singleton(this);
        InGameManagerMB = SceneGraph.Current?.FindObjectsOfType<IEditorScreen>(true).FirstOrDefault();
        // The editor makes its drag settings here, and the handle drags plug their answers into the
        // selection and tool-mode frames at the same time.
        On3DButtonDragDetector.InstallHooks();
        UpdateResizeIconAndButtons();
        UpdateResizeIconAndButtons();
    }

    /// <summary>The editor component that holds the tuning coefficients.</summary>
    public readonly IEditorScreen InGameManagerMB;

    public ResizeType ResizeType { get; set; } = DefaultResizeType;

    public bool IsSymetricalResize => ResizeType == ResizeType.Symetrical;

    public bool IsASymetricalResize => ResizeType == ResizeType.Asymetrical;

    /// <summary>Back to the asymmetrical type.</summary>
    public void Init()
    {
        ResizeType = ResizeType.Asymetrical;
        UpdateResizeIconAndButtons();
    }

    /// <summary>Symmetrical resizing, as the user guide builds its model.</summary>
    public void SetResizeTypeToSymetrical()
    {
        ResizeType = ResizeType.Symetrical;
        UpdateResizeIconAndButtons();
    }

    /// <summary>Symmetrical becomes asymmetrical; anything else becomes symmetrical.</summary>
    public void SwitchResizeType()
    {
        SoundsController.Instance.PlaySwitchSound();
        ResizeType = ResizeType == ResizeType.Symetrical ? ResizeType.Asymetrical : ResizeType.Symetrical;
        UpdateResizeIconAndButtons();
        // The size fields take the colours of the new kind of resize with the handles.
        InputFieldsColorer.Instance.ColorInputFields();
        DisplaySymetricalAsymetricalInfo();
    }

    public void UpdateResizeIconAndButtons()
    {
        if (isUpdatingButtons) return;
        isUpdatingButtons = true;
        try
        {
            SelectedElements.Instance.RecomputeHasSomeSelectedElementAtLeastAChildWhichIsNotTheOnlyElement();
            if (InGameManagerMB != null) UI.Handles.HandleColours.Instance.UpdateResizeButtonsColor(IsSymetricalResize);
        }
        finally
        {
            isUpdatingButtons = false;
        }
    }

    public void DisplaySymetricalAsymetricalInfo() => InfoManager.Instance.SetResizeTypeInfo(IsSymetricalResize);
}
