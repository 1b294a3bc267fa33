using Plinthos.Engine.Core;
namespace Plinthos.Help;

/// <summary>One recorded help lesson: its place in the library, its explanation key, its button, its initial state and its steps.</summary>
public sealed class AnimationQX3
{
    /// <summary>Position of the lesson in the library's list.</summary>
    public int Index;
    /// <summary>Localisation key of the lesson's explanation.</summary>
    public string DescriptionKey;
    /// <summary>The button whose use the lesson shows.</summary>
    public ButtonId ButtonId;
    public AnimationInitialState InitialState;
    /// <summary>The steps, in replay order.</summary>
    public List<RecordedAction> RecordedActions;
    /// <summary>Version of the lesson's record: 0, 1 or 2.</summary>
    public int Version;

    /// <summary>Keeps a copy of the initial state and the step list itself.</summary>
    public AnimationQX3(int index, string descriptionKey, ButtonId buttonId, AnimationInitialState initialState, List<RecordedAction> recordedActions, int version)
    {
        Index = index;
        DescriptionKey = descriptionKey;
        ButtonId = buttonId;
        InitialState = initialState?.Clone();
        RecordedActions = recordedActions ?? new List<RecordedAction>();
        Version = version;
    }

    public override string ToString() => "Animation " + Index + " " + ButtonId + " '" + DescriptionKey + "' steps: " + RecordedActions.Count + " version: " + Version;
}
