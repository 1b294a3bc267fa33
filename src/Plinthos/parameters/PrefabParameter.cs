using Plinthos.Engine.Core;
using Plinthos.Model;

namespace Plinthos.Parameters;

/// <summary>The shape a new element receives; cube by default.</summary>
public sealed class PrefabParameter : TParameter<PrefabParam>
{
    public const int DefaultPrefabType = (int)PrefabType.Cube;

    private static readonly AppStatic<float> lastClosedTime = new(0f);

    public PrefabParameter()
        : base(ParameterType.Prefab, "ShowPrefabsButtonB", "ShowPrefabsButtonR", ActionType.ShowPrefabsButton,
            NewCube(), SoundType3D.Prefab, "SelectAShape", true, true, true, true, true, true, false)
    {
    }

    private static PrefabParam NewCube() => new() { PrefabType = (PrefabType)DefaultPrefabType, IsModel = false, ModelName = "" };

    /// <summary>App time at which the shapes panel was last closed.</summary>
    public static float LastClosedTime => lastClosedTime.Value;

    /// <summary>
    /// Makes a copy of the shape value current and shows it on the shape buttons; when asked, the targeted
    /// elements take the shape as one undoable command and the info line names it. A model is never given
    /// to elements this way: placing it imports it.
    /// </summary>
    public void SetValue(PrefabParam prefabParam, bool updateSelectedElements)
    {
        Value = PrefabParamHelpers.Clone(prefabParam);
        UpdateUI(prefabParam.PrefabType);
        if (!updateSelectedElements || prefabParam.PrefabType == PrefabType.CreatedModel) return;
        ParameterCommands.ShapeSelection?.Invoke(Value);
        UpdateTitle(prefabParam.PrefabType, false);
    }

    /// <summary>The shape title for the shape.</summary>
    public static void UpdateTitle(PrefabType prefabType, bool isModeActivated) => EditorView.Info?.SetPrefabInfo(GetActionType(prefabType));

    /// <summary>The info kind of the shape's definition in the catalogue.</summary>
    public static ActionType GetActionType(PrefabType prefabType) => PrefabsManager.Instance.GetPrefab(prefabType).ActionType;

    /// <summary>Always back to the cube, without a shape command.</summary>
    public override void Reinit()
    {
        base.Reinit();
        SetValue(NewCube(), false);
    }

    public override void RestorePreviousValue()
    {
        // Only a save gives a value to restore; before one the shape stays as it is.
        if (SavedValue == null)
        {
            Log.Error("RestorePreviousValue: no saved shape value");
            return;
        }
        base.RestorePreviousValue();
        SetValue(Value, false);
    }

    /// <summary>Opening the shapes: the panel of shapes for a single plain selection, else the panel as it was last shown.</summary>
    public override void OnParameterActivation()
    {
        base.OnParameterActivation();
        EditorView.Buttons?.UpdateButtonsSizesAndPositions();
        UpdateTitle(ParametersValuesManager.Instance.GetCurrentPrefabType(), false);
        bool justOne = SelectedElements.Instance.IsJustOneElementSelected();
        EditorState.Screens.SetArrivedFromInGame();
        EditorState.Screens.OpenShapesOrInventory(justOne);
    }

    public override void OnParameterDeactivation()
    {
        base.OnParameterDeactivation();
        EditorState.Screens.Show3DShapes(false);
        lastClosedTime.Value = Time.Seconds;
    }

    /// <summary>True within a tenth of a second of the panel's closing.</summary>
    public static bool WasJustClosed() => Time.Seconds - lastClosedTime.Value < 0.1f;

    /// <summary>Not built yet, so it does nothing.</summary>
    public static void ReopenIfJustClosed() { }

    public static void OpenPrefabsPanel() => ParametersManager.Instance.SetParameterToPrefab();

    /// <summary>Recolours the parameter buttons for the current shape.</summary>
    public static void UpdateUI(PrefabType prefabType) => ParametersManager.Instance.ColorParametersButtons();

    public override List<string> GetSpecificButtons() => new() { "InventoriesPanel", "CloseInventoriesButton", "CloseShapesPanelButton" };

    public static List<string> ToStringList(List<PrefabType> prefabTypes) => prefabTypes.Select(p => p.ToString()).ToList();
}
