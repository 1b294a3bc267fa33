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

    public static MovingCharacterInstantiator Instance => instance ??= new MovingCharacterInstantiator();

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

    // The models queued and not made yet, oldest first. Each queued action makes the oldest one left, so that the
    // ones made ahead of their frames (before a command) leave their actions nothing to do.
    private readonly Queue<Action> pendingModels = new();

    public void InstantiateModel(string filename, bool setAutomaticOn, int borderType, bool creationSourceIsModel)
    {
        pendingModels.Enqueue(() => InstantiateModelInner(filename, setAutomaticOn, borderType, creationSourceIsModel));
        PlayHost.EnqueueAction(() =>
        {
            if (pendingModels.Count > 0) pendingModels.Dequeue()();
        });
    }

    /// <summary>
    /// A command is about to be made while a new world's first models are still coming one per frame: the rest are
    /// made now, so that they are part of the world its history starts from rather than changes after the command.
    /// </summary>
    public void InstantiatePendingModels()
    {
        while (pendingModels.Count > 0) pendingModels.Dequeue()();
    }

    /// <summary>Whether models of a new world are still to come.</summary>
    public bool HasPendingModels => pendingModels.Count > 0;

    /// <summary>The queued actions were dropped (a re-initialisation): the models they were to make are forgotten too.</summary>
    public void ForgetPendingModels() => pendingModels.Clear();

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
