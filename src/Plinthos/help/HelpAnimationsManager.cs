using Plinthos.Engine.Core;
using Plinthos.UI;

namespace Plinthos.Help;

/// <summary>
/// The help lessons of the run, read once from the packaged buffer and sorted in button order; each lesson's
/// <see cref="AnimationQX3.Index"/> is its position in the list. Also the authoring operations of the recorder,
/// which rewrite the lessons file after each change.
/// </summary>
public sealed class HelpAnimationsManager
{
    private static readonly AppStatic<HelpAnimationsManager> instanceSlot = new();
    private static HelpAnimationsManager instance { get => instanceSlot.Value; set => instanceSlot.Value = value; }
    private static readonly AppStatic<bool> loadFailureLogged = new(false);

    public static HelpAnimationsManager Instance => instance ??= new HelpAnimationsManager();

    /// <summary>Reads the lessons again at the next use (after the authoring file changed or the local-file switch was turned on).</summary>
    public static void Reload() => instance = null;

    private List<AnimationQX3> animations;
    private readonly List<AnimationQX3> animationWithoutAdvancedButtons;

    private HelpAnimationsManager()
    {
        CreationLog.Singleton(this);
        animations = Load();
        SortAnimations();
        animationWithoutAdvancedButtons = animations.Where(a => AdvancedButtonsManager.Instance.IsBasicField(ButtonsManager.GetFieldNameOrEmpty(a.ButtonId))).ToList();
    }

    // A missing or damaged lessons file leaves the library empty: help then says there is no lesson, and the error is logged once a run.
    private static List<AnimationQX3> Load()
    {
        try
        {
            new FromFlatDataAnimationsLoader().LoadAnimationsFromFile(out var loaded);
            return loaded;
        }
        catch (Exception e)
        {
            if (!loadFailureLogged.Value) Log.Error("The help lessons could not be read: " + e.Message);
            loadFailureLogged.Value = true;
            return new List<AnimationQX3>();
        }
    }

    /// <summary>The full list in advanced mode, else the basic-mode list.</summary>
    public List<AnimationQX3> Animations
    {
        get => AdvancedButtonsManager.Instance.IsAdvancedMode ? animations : animationWithoutAdvancedButtons;
        set => animations = value;
    }

    /// <summary>The full list, whatever the mode.</summary>
    public List<AnimationQX3> AllAnimations => animations;

    public AnimationQX3 GetAnimation(int index)
    {
        if (index < 0) throw new ArgumentOutOfRangeException(nameof(index), index, "currentAnimationIndex (" + index + " is negative");
        if (index >= animations.Count) throw new IndexOutOfRangeException("currentAnimationIndex (" + index + " is out of range. Max: " + (animations.Count - 1));
        return animations[index];
    }

    public bool FindAnimationIndex(ButtonId buttonId, out int animationIndex)
    {
        var found = animations.FirstOrDefault(a => a.ButtonId == buttonId);
        animationIndex = found?.Index ?? -1;
        return found != null;
    }

    public void AddAnimation(string descriptionKey, AnimationInitialState state, List<RecordedAction> actions, ButtonId buttonId, int version) =>
        animations.Add(new AnimationQX3(animations.Count, descriptionKey, buttonId, state, actions, version));

    public void UpdateDescription(int index, string key)
    {
        if (index == -1) return;
        CheckIndex(index);
        animations[index].DescriptionKey = key;
        SaveAnimationsToFile();
    }

    public void AssignButtonToCurrentAnimation(int index, ButtonId buttonId)
    {
        Log.Info("AssignButtonTo currentAnimationIndex: " + index + " buttonId: " + buttonId);
        CheckIndex(index);
        animations[index].ButtonId = buttonId;
        SaveAnimationsToFile();
    }

    public void DeleteHelpAnimation(int index)
    {
        if (index < 0 || index >= animations.Count) throw new ArgumentOutOfRangeException(nameof(index), index, "no animation at " + index);
        animations.RemoveAt(index);
        ResetAnimationsIndexes();
        SaveAnimationsToFile();
    }

    public void SwapAnimationWithUp(int index)
    {
        CheckIndex(index + 1, index);
        (animations[index], animations[index + 1]) = (animations[index + 1], animations[index]);
        ResetAnimationsIndexes();
        SaveAnimationsToFile();
    }

    public void SaveAnimationsToFile() => AnimationsToFileExporter.ExportAnimationsToFile(animations);

    /// <summary>No effect.</summary>
    public void MoveAnimationUp(int index) { }

    /// <summary>No effect.</summary>
    public void MoveAnimationDown(int index) { }

    /// <summary>A recorded break replays as nothing: the replay does not pause there.</summary>
    public void HandleBreak()
    {
        AnimationStepsRecorder.Instance.RecordAction(ActionType.Break, System.Numerics.Vector2.Zero);
        Log.Info("TODO: Display next animation text, and make a break in the replay, till user click next");
    }

    /// <summary>Ascending by the position of each lesson's button, then renumbered.</summary>
    public void SortAnimations()
    {
        var order = ButtonsOrder.Instance;
        animations = animations.OrderBy(a => order.GetPosition(a.ButtonId)).ToList();
        ResetAnimationsIndexes();
    }

    public void ResetAnimationsIndexes()
    {
        for (int i = 0; i < animations.Count; i++) animations[i].Index = i;
    }

    public static int Comparer(AnimationQX3 a, AnimationQX3 b) =>
        ButtonsOrder.Instance.GetPosition(a.ButtonId).CompareTo(ButtonsOrder.Instance.GetPosition(b.ButtonId));

    private void CheckIndex(int index, int named = int.MinValue)
    {
        if (index >= animations.Count)
            throw new IndexOutOfRangeException("currentAnimationIndex (" + (named == int.MinValue ? index : named) + ") out of range. Nb animations: " + animations.Count);
    }
}
