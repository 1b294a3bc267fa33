namespace Plinthos.Tools.Creation;

/// <summary>The eight compass directions of a model's own frame.</summary>
public enum Direction
{
    Undefined = 0,
    Forward = 1,
    Right = 2,
    Left = 3,
    Backward = 4,
    ForwardRight = 5,
    ForwardLeft = 6,
    BackwardRight = 7,
    BackwardLeft = 8,
}
