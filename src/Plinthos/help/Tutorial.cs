using Plinthos.Engine.Core;

namespace Plinthos.Help;

/// <summary>A level made of objectives met one after the other; meeting the last moves to the next level.</summary>
public class Tutorial : Level
{
    public List<Objective> Objectives = new();
    public int objectiveIndex = -1;

    public Tutorial() => IsTutorial = true;

    /// <summary>True once the last objective is met (and the next level set); false while one remains.</summary>
    public bool CheckSuccess()
    {
        if (Objectives.Count == 0) return false;
        if (objectiveIndex < 0) objectiveIndex = 0;
        if (!Objectives[objectiveIndex].CheckSuccess()) return false;
        DisplayObjectiveSuccessMessage();
        objectiveIndex++;
        if (objectiveIndex < Objectives.Count) return false;
        DisplayTutorialSuccessMessage();
        LevelsManager.Instance.NextLevel();
        return true;
    }

    public void DisplayObjectiveSuccessMessage() => Log.Info("DisplayObjectiveSuccessMessage");

    public void DisplayTutorialSuccessMessage() => Log.Info("DisplayTutorialSuccessMessage");
}
