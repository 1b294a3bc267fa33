namespace Plinthos.Tools.Creation;

/// <summary>The animations a magic-stick tap can play.</summary>
public enum MagicAnimType
{
    Undefined = 0,
    Scale = 1,
    Rotate = 2,
    Move = 3,
    Color = 4,
}
