using Plinthos.Engine.Core;
using Plinthos.Files;
using Plinthos.Model;
using Plinthos.Parameters;
using Plinthos.UI;

namespace Plinthos.Play;

/// <summary>Places a named model a number of times, one queued action per model, and later hands the movers their agents.</summary>
public sealed class MovingCharacterInstantiator
{
    private static readonly AppStatic<MovingCharacterInstantiator> instanceSlot = new();
    private static MovingCharacterInstantiator instance { get => instanceSlot.Value; set => instanceSlot.Value = value; }

    public static MovingCharacterInstantiator Instance => instance ??= AppScope.Track(new MovingCharacterInstantiator(), () => instance = null);

    private MovingCharacterInstantiator() => CreationLog.Singleton(this);

    private static readonly AppStatic<bool> isInstantiatingModel = new(false);
    private static readonly AppStatic<bool> isAddingNavigation = new(false);

    /// <summary>True while one model is being created.</summary>
    public static bool IsInstantiatingModel { get => isInstantiatingModel.Value; set => isInstantiatingModel.Value = value; }

    /// <summary>True from the start of the navigation hand-out to its last step.</summary>
    public static bool IsAddingNavigation { get => isAddingNavigation.Value; set => isAddingNavigation.Value = value; }

    /// <summary>The top elements waiting for their automatic agent, first in first out.</summary>
    public Queue<GeneratedElement> InstantiatedElements { get; private set; } = new();

    public void InitList() => InstantiatedElements = new Queue<GeneratedElement>();

    public void InstantiateInitialModelOnNewMap(string filename, int nbModels, bool setAutomaticOn, int borderType, bool creationSourceIsModel)
    {
        InitList();
        for (int i = 0; i < nbModels; i++) InstantiateModel(filename, setAutomaticOn, borderType, creationSourceIsModel);
    }

    public void InstantiateModel(string filename, bool setAutomaticOn, int borderType, bool creationSourceIsModel) =>
        PlayHost.EnqueueAction(() => InstantiateModelInner(filename, setAutomaticOn, borderType, creationSourceIsModel));

    /// <summary>One model now, at a random free point of its border square; a model that cannot be made is skipped with a line in the log.</summary>
    public void InstantiateModelInner(string filename, bool setAutomaticOn, int borderType, bool creationSourceIsModel)
    {
        if (!PrefabsManager.Instance.UseModelAsAShape(filename, creationSourceIsModel))
        {
            Log.Error("Could not set '" + filename + "' model");
            return;
        }
        IsInstantiatingModel = true;
        try
        {
            if (!RandomInstantiator.Instance.Instantiate(PrefabType.CreatedModel, true, borderType, out _, out var element))
                Log.Error(filename + " not instantiated");
            else if (setAutomaticOn) InstantiatedElements.Enqueue(element);
        }
        finally
        {
            IsInstantiatingModel = false;
        }
    }

    /// <summary>One queued action per waiting model that gives it the automatic behaviour, then a closing one.</summary>
    public void AddNavigationOnInstantiatedElements()
    {
        IsAddingNavigation = true;
        foreach (var element in InstantiatedElements.ToList())
            PlayHost.EnqueueAction(() => NavMeshAgentsManager.Instance.SetAutomaticOn(element));
        PlayHost.EnqueueAction(() =>
        {
            IsAddingNavigation = false;
            DataSaver.Instance.SomethingHasChanged();
            InfoManager.Instance.DisplayEndOfInstantiateNewWorld();
            Help.TutoHelpMB.StopForceDisplayBottomInfo();
        });
    }
}
