using Plinthos.Engine.Rendering;

namespace Plinthos.Model;

/// <summary>The background of a creation: its kind, the picture's path when it is a picture that exists, and its colour.</summary>
public sealed class BackgroundParams
{
    public int BackgroundType;
    public string BgFilename;
    public Color Color;

    public BackgroundParams Clone() => (BackgroundParams)MemberwiseClone();

    public override string ToString() => "BackgroundType: " + BackgroundType + " BgFilename: '" + BgFilename + "' Color: " + Color;
}
