using Plinthos.Engine.Core;
using Plinthos.Engine.Rendering;

namespace Plinthos.UI.Colour;

/// <summary>
/// One end of the sky gradient: its default colour, the render setting a picked colour goes to, and the event that
/// tells the sky panel (each end has its own, kept by its subclass).
/// </summary>
public abstract class SkyColorPickerHandler : ColorPickerHandler
{
    private readonly AppStatic<Action<Color>> changed;
    private readonly Action<Color> apply;

    protected SkyColorPickerHandler(Color initial, AppStatic<Action<Color>> changed, Action<Color> apply) : base(1, 2)
    {
        Color = initial;
        this.changed = changed;
        this.apply = apply;
    }

    public override void OnColorUpdateSpecific(Color color)
    {
        Color = color;
        changed.Value?.Invoke(color);
        apply(color);
    }
}
