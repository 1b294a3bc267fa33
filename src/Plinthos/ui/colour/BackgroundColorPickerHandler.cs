using Plinthos.Engine.Rendering;

namespace Plinthos.UI.Colour;

/// <summary>
/// The background colour target of the colour picker: each new colour becomes the background's (the
/// background manager listens to <see cref="ColorChanged"/>) and is told on the info line.
/// </summary>
public sealed class BackgroundColorPickerHandler : ColorPickerHandler
{
    public BackgroundColorPickerHandler() : base(1, 1) => Color = Constants.DefaultBackgroundColor;

    /// <summary>Raised with the new colour, and with the current one when it is pushed out again.</summary>
    public event Action<Color> ColorChanged;

    /// <summary>The colour a creation name written straight over this background takes to stay readable.</summary>
    public Color CreationNameColor { get; private set; } = Color.White;

    public override void OnColorUpdateSpecific(Color color)
    {
        Color = color;
        SetCreationNameColor(color);
        OnColorUpdateSpecific();
    }

    public override void OnColorUpdateSpecific()
    {
        ColorChanged?.Invoke(Color);
        InfoManager.Instance.SetToolInfo(ActionType.BackgroundColorUpdated);
    }

    /// <summary>Dark grey over a colour whose three components are all above 0.3, white otherwise.</summary>
    public void SetCreationNameColor(Color color) =>
        CreationNameColor = color.R > 0.3f && color.G > 0.3f && color.B > 0.3f ? Constants.DarkGreyColor : Color.White;
}
