using Plinthos.Engine.Core;

namespace Plinthos.Model;

/// <summary>A touched element and how many levels to walk up its parent chain from it.</summary>
public sealed class SelectedNode
{
    public int TouchedElementId;
    public int Level;
    public bool SelectAllOfThisLevel;
    public bool buttonReleasedSinceLastUpdate;
    public bool useSelectAllOfThisLevelParameter;

    public SelectedNode(bool useSelectAllOfThisLevelParameter)
    {
        TouchedElementId = Constants.TrunkId;
        Level = 0;
        SelectAllOfThisLevel = false;
        buttonReleasedSinceLastUpdate = true;
        this.useSelectAllOfThisLevelParameter = useSelectAllOfThisLevelParameter;
    }

    /// <summary>The id reached from the touched element by <see cref="Level"/> steps up; the trunk when the walk reaches it early.</summary>
    public int GetElementId()
    {
        int current = TouchedElementId;
        var store = GeneratedElementsManager.Instance;
        for (int i = 0; i < Level; i++)
        {
            if (current == Constants.TrunkId)
            {
                Log.Error("Unexpected null elementId");
                return Constants.TrunkId;
            }
            var element = store.GetElement(current, false);
            if (element == null)
            {
                Log.Error("Unexpected element does not exist. elementId: " + current);
                return Constants.TrunkId;
            }
            current = element.ParentId;
        }
        return current;
    }

    public void SetTouchedElement(int elementId)
    {
        TouchedElementId = elementId;
        Level = 0;
        SelectAllOfThisLevel = false;
    }

    public void LevelUp()
    {
        if (GetElementId() == Constants.TrunkId)
            throw new ArgumentOutOfRangeException(nameof(Level), "LevelUp: Level cannot go up as it's already at the highest level.");
        Level++;
    }

    public void LevelDown()
    {
        if (Level <= 0)
            throw new ArgumentOutOfRangeException(nameof(Level), "LevelDown: Level cannot go down as it's already at the lowest level.");
        Level--;
    }

    public void ReleaseButton() => buttonReleasedSinceLastUpdate = true;

    /// <summary>Back to no touched element, level 0, select-all off.</summary>
    public void Reset() => SetTouchedElement(Constants.TrunkId);
}
