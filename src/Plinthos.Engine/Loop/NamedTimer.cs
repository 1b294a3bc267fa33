namespace Plinthos.Engine.Loop;

/// <summary>A named delayed or repeating call registered on a component; runs on scaled time.</summary>
internal sealed class NamedTimer
{
    public Scene.Behaviour Owner;
    public string Name;
    public Action Action;
    public float Due;
    public float Period; // 0 or less: once
    public bool Cancelled;
    public long Order;
}
