using Plinthos.Engine.Core;
using Plinthos.Model;

namespace Plinthos.Parameters;

/// <summary>
/// How touches in create mode make elements: one element and back to selection, or several in a row
/// (single or multiple); one element where the finger lands, or a row along the drag (direct or as a
/// line); and on how many axes a line element's size follows the drag.
/// </summary>
public sealed class CreationTypesManager
{
    /// <summary>The number of axes of a line element's size at start.</summary>
    public const CreateDimensionNb DefaultCreateDimensionNb = CreateDimensionNb.On1Dim;

    private static readonly AppStatic<CreationTypesManager> instanceSlot = new();
    private static CreationTypesManager instance { get => instanceSlot.Value; set => instanceSlot.Value = value; }

    public static CreationTypesManager Instance => instance ??= new CreationTypesManager();

    /// <summary>One element per creation gesture; false until <see cref="DefaultInit"/>.</summary>
    public bool CreationTypeIsSingle { get; private set; }

    /// <summary>An element where the finger lands; otherwise a row along the drag.</summary>
    public bool CreationTypeIsDirect { get; private set; }

    /// <summary>On how many axes a line element's size follows the drag.</summary>
    public CreateDimensionNb CreateDimensionNb { get; private set; } = DefaultCreateDimensionNb;

    private SavedCreationTypesValues savedCreationTypesValues;

    private CreationTypesManager() => CreationLog.Singleton(this);

    public bool CreationTypeIsMultiple => !CreationTypeIsSingle;

    public bool CreationTypeIsLine => !CreationTypeIsDirect;

    /// <summary>The three settings as kept by <see cref="SaveValues"/>.</summary>
    public sealed class SavedCreationTypesValues
    {
        public bool CreationTypeIsSingle;
        public bool CreationTypeIsDirect;
        public CreateDimensionNb CreateDimensionNb;
    }

    public void SetCreationTypeIsSingle(bool isSingle)
    {
        CreationTypeIsSingle = isSingle;
        EditorView.Info?.SetToolModeTitle(ActionType.MouseMode);
        UpdateButtonsVisibility();
    }

    public void SetCreationTypeIsDirect(bool isDirect)
    {
        CreationTypeIsDirect = isDirect;
        EditorView.Info?.SetCreationTypeTitle();
        UpdateButtonsVisibility();
    }

    /// <summary>Single creation as a line: the editor's start.</summary>
    public void DefaultInit()
    {
        SetCreationTypeIsSingle(true);
        SetCreationTypeIsDirect(false);
    }

    public void Init(bool single, bool direct)
    {
        SetCreationTypeIsSingle(single);
        SetCreationTypeIsDirect(direct);
    }

    public void SetCreationTypeToSimple() => SetCreationTypeIsSingle(true);

    public void SetCreationTypeToMultiple() => SetCreationTypeIsSingle(false);

    public void SetCreationTypeAsLine(bool isLine) => SetCreationTypeIsDirect(!isLine);

    public void SwitchCreationSingleOrMultipleType() => SetCreationTypeIsSingle(!CreationTypeIsSingle);

    public void SwitchCreationDirectOrAsLineType() => SetCreationTypeIsDirect(!CreationTypeIsDirect);

    public void SetCreateDimensionNb(CreateDimensionNb createDimensionNb) => CreateDimensionNb = createDimensionNb;

    public void InitCreateDimensionNb() => CreateDimensionNb = CreateDimensionNb.On1Dim;

    /// <summary>1, 2 or 3; any other number is not implemented.</summary>
    public int GetUpdateSizeOnDimensionsNb() => CreateDimensionNb switch
    {
        CreateDimensionNb.On1Dim => 1,
        CreateDimensionNb.On2Dim => 2,
        CreateDimensionNb.On3Dim => 3,
        _ => throw new NotImplementedException("not implemented for " + CreateDimensionNb),
    };

    /// <summary>The action of choosing that number of axes.</summary>
    public ActionType GetActionType(CreateDimensionNb createDimensionNb) => createDimensionNb switch
    {
        CreateDimensionNb.On1Dim => ActionType.SetDimensionTo1,
        CreateDimensionNb.On2Dim => ActionType.SetDimensionTo2,
        CreateDimensionNb.On3Dim => ActionType.SetDimensionTo3,
        _ => throw new NotImplementedException("not implemented for " + createDimensionNb),
    };

    /// <summary>Enters create mode for one element, unless the editor is starting or a creation or help state is loading.</summary>
    public void PrepareToCreate1Element()
    {
        if (EditorState.IsInitiating || EditorState.IsStarting) return;
        EditingTools.Source.SetToolType(ToolModeType.CreateElements);
    }

    public void SaveValues() => savedCreationTypesValues = new SavedCreationTypesValues
    {
        CreationTypeIsSingle = CreationTypeIsSingle,
        CreationTypeIsDirect = CreationTypeIsDirect,
        CreateDimensionNb = CreateDimensionNb,
    };

    /// <summary>Back to the values of the last <see cref="SaveValues"/>; nothing when none was taken.</summary>
    public void ReloadValues()
    {
        if (savedCreationTypesValues == null)
        {
            Log.Error("ReloadValues without saved creation types");
            return;
        }
        SetCreationTypeIsSingle(savedCreationTypesValues.CreationTypeIsSingle);
        SetCreationTypeIsDirect(savedCreationTypesValues.CreationTypeIsDirect);
        CreateDimensionNb = savedCreationTypesValues.CreateDimensionNb;
    }

    private static void UpdateButtonsVisibility() => EditorView.Buttons?.HideAndDisplayAllFields();
}
