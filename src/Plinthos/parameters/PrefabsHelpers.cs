using Plinthos.Engine.Core;
using Plinthos.Engine.UI;
using Plinthos.Model;
using Plinthos.Parameters.Panel;

namespace Plinthos.Parameters;

/// <summary>Shape-parameter shortcuts: set the current shape, optionally for the selected elements too.</summary>
public static class PrefabsHelpers
{
    /// <summary>Makes the cube the current shape without touching the selected elements and without a sound.</summary>
    public static void InitToDefaultPrefab() => SavePrefabTypeInParams(PrefabType.Cube, false, false, false, true);

    /// <summary>
    /// Makes a shape type current: a new value is stored when the type is the model shape, differs from
    /// the current one, or differs from the selection's (which then takes it too when
    /// <paramref name="updateSelectedElements"/> is set). The panel previews are recoloured in any case.
    /// <paramref name="shouldCloseIfSameElement"/> has no effect.
    /// </summary>
    public static void SavePrefabTypeInParams(PrefabType prefabTypeToSet, bool updateSelectedElements, bool shouldCloseIfSameElement,
        bool mayPlaySound, bool mayAutoCreateElement)
    {
        PrefabsManager.CheckPrefabThrowException(prefabTypeToSet, 0);
        if (ParametersValuesManager.Instance.GetParameter(ParameterType.Prefab) is not PrefabParameter prefabParameter)
        {
            Log.Error("prefabParemeter is null");
            return;
        }
        if (prefabParameter.Value == null)
        {
            Log.Error("prefabParameter.GetValue() is null");
            return;
        }
        var current = prefabParameter.Value.PrefabType;
        var selected = GetSelectedPrefabType();
        if (prefabTypeToSet == PrefabType.CreatedModel || prefabTypeToSet != current
            || (selected != PrefabType.Undefined && selected != prefabTypeToSet))
        {
            prefabParameter.SetValue(new PrefabParam { PrefabType = prefabTypeToSet, IsModel = false, ModelName = "" }, updateSelectedElements);
        }
        if (prefabTypeToSet != current && mayPlaySound) EditorView.Sounds?.PlaySound(SoundType3D.Prefab);
        // A model keeps its saved orientation and a plain shape starts half-turned: the turns made for one do not fit the other.
        if ((prefabTypeToSet == PrefabType.CreatedModel) != (current == PrefabType.CreatedModel))
            EditingTools.Source.ResetTargetRotation(prefabTypeToSet);
        PrefabColorer.UpdatePrefabsColor();
        EditingTools.Source.UpdatePrefabType(prefabTypeToSet);
        // The current-shape buttons show the chosen model's picture while a model is the shape, the shapes icon otherwise.
        if (prefabTypeToSet == PrefabType.CreatedModel) EditorView.Buttons?.SetSpecificModelPrefabImage();
        else if (current == PrefabType.CreatedModel) EditorView.Buttons?.SetShapesPrefabImage();
    }

    /// <summary>The shape of the first active selected element, or <see cref="PrefabType.Undefined"/> when nothing is selected.</summary>
    public static PrefabType GetSelectedPrefabType()
    {
        var selected = SelectedElements.Instance.GetActiveSelectedElements();
        return selected.Count > 0 ? selected[0].PrefabType : PrefabType.Undefined;
    }

    /// <summary>
    /// A shape type read from outside (a file, the configuration, a model) checked against the catalogue:
    /// a registered type comes back as it is; any other is logged with the catalogue's error text and
    /// replaced by the cube, so one bad record cannot stop a load.
    /// </summary>
    public static PrefabType GetValidPrefabType(PrefabType prefabType)
    {
        if (PrefabsManager.Instance.PrefabExist(prefabType)) return prefabType;
        Log.Error(prefabType == PrefabType.Undefined
            ? "Unexpected prefabType " + prefabType
            : "prefabType " + prefabType + " (" + (int)prefabType + ")" + " is not a shape of the catalogue; Cube is used instead");
        return PrefabType.Cube;
    }
}
