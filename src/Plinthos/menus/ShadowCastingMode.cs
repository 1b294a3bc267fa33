using Plinthos.Engine.Rendering;

namespace Plinthos.Menus;

/// <summary>Shadow casting: 0 off, 1 on, 2 two-sided and 3 shadows only cast too.</summary>
public sealed class ShadowCastingMode : ParamUpdater
{
    public override void Execute(MeshRenderer meshRenderer, int value) => meshRenderer.CastShadows = value != 0;
}
