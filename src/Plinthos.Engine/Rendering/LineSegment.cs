using System.Numerics;

namespace Plinthos.Engine.Rendering;

/// <summary>One straight line of a <see cref="LineSet"/>, in the set's local space.</summary>
public readonly record struct LineSegment(Vector3 Start, Vector3 End, Color Color);
