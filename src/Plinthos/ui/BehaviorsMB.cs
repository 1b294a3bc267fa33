using Plinthos.Frame;

namespace Plinthos.UI;

/// <summary>The behaviours panel of play mode.</summary>
public class BehaviorsMB : BaseBehaviour
{
    /// <summary>Whether the behaviours panel is open.</summary>
    public bool isBehaviorsPanelOpen;

    /// <summary>Marks the behaviours panel closed and hides it.</summary>
    public void CloseBehaviorsPanel()
    {
        isBehaviorsPanelOpen = false;
        GameObject.SetActive(false);
    }
}
