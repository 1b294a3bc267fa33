using Plinthos.Engine.Core;
using System.Numerics;
using Plinthos.Tools;

namespace Plinthos.Help;

/// <summary>A plain click on the scene, handed to the current tool mode's touch handler.</summary>
public sealed class TouchClickRecordedAction : ClickRecordedAction
{
    public TouchClickRecordedAction(Vector2 clickPosition) : base(clickPosition, true, ActionType.Undefined, 0f) { }

    public override string ToString() => "TouchClick " + base.ToString();

    public override void Play()
    {
        base.Play();
        ToolModesManager.Instance.CurrentToolModeHandlers.TouchModeHandler.HandleClick(AnimationPlayer.Instance.ClickPosition);
    }
}
