namespace Plinthos.Parameters.Panel;

/// <summary>The touch component of the single-shape view: a sideways drag turns the preview; nothing scrolls or picks.</summary>
public class SingleShapesCameraDragger : ShapesCameraDragger
{
    protected override bool Scrolls => false;
}
