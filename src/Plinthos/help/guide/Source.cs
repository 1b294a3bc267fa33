namespace Plinthos.Help.Guide;

/// <summary>A marker component of the guide's folder; it does nothing each frame.</summary>
public class Source : BaseBehaviour
{
    protected override void Update() { }
}
