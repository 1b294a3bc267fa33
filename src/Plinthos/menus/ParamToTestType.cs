namespace Plinthos.Menus;

/// <summary>The rendering parameter the performance analyser switches on every element.</summary>
public enum ParamToTestType
{
    BlendProb = 0,
    ShadowCasting = 1,
    ReceiveShadows = 2,
}
