using Plinthos.Engine.Rendering;

namespace Plinthos.Menus;

/// <summary>Light-probe use: 0 off, any other value on.</summary>
public sealed class BlendProbParamUpdater : ParamUpdater
{
    public override void Execute(MeshRenderer meshRenderer, int value) => meshRenderer.UseLightProbes = value != 0;
}
