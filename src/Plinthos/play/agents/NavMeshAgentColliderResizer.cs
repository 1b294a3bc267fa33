using Plinthos.Engine.Core;
using Plinthos.Model;

namespace Plinthos.Play;

/// <summary>Sizes a walking model's agent to the model's box.</summary>
public static class NavMeshAgentColliderResizer
{
    /// <summary>Radius: half the larger of the box's width and depth; height: the box's height. False when the box cannot be measured.</summary>
    public static bool UpdateColliderSizeBasedOnSize(ElementAgent agent)
    {
        if (agent?.Agent == null)
        {
            Log.Error("DefineSpecificTouchs null agent");
            return false;
        }
        if (agent.Element == null)
        {
            Log.Error("agent.Element is null");
            return false;
        }
        if (!GeneratedElementsManager.Instance.ExistElement(agent.Element.Id, false, false))
        {
            Log.Error("Element " + agent.Element.Id + " does not exist");
            return false;
        }
        if (!ElementCubicSizeComputer.ComputeModelCubicSizeAndMiddlePositionAndSetTopParent(agent.Element.Id, true, out var size, out _)) return false;
        agent.Agent.Radius = Math.Max(0.05f, Math.Max(size.X, size.Z) * 0.5f);
        agent.Agent.Height = size.Y;
        return true;
    }
}
