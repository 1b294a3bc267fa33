using System.Numerics;

namespace Plinthos.Commands.Creation;

/// <summary>What the creation commands ask of the curved-line tool: lay elements from a tap, and end the line at the end of a drag.</summary>
public interface ICurvedLinesInstantiator
{
    void Execute(Vector2 click2D);

    void OnDragEndOrInit();
}
