using Plinthos.Engine.Rendering;

namespace Plinthos.Menus;

/// <summary>Receiving shadows: on only for 1.</summary>
public sealed class ReceiveShadowsMode : ParamUpdater
{
    public override void Execute(MeshRenderer meshRenderer, int value) => meshRenderer.ReceiveShadows = value == 1;
}
