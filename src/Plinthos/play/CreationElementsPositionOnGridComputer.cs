using System.Numerics;
using Plinthos.Engine.Core;
using Plinthos.Frame;

namespace Plinthos.Play;

/// <summary>Keeps element positions on the workshop grid and puts elements back on the floor.</summary>
public sealed class CreationElementsPositionOnGridComputer
{
    private static CreationElementsPositionOnGridComputer instance;

    public static CreationElementsPositionOnGridComputer Instance =>
        instance ??= AppScope.Track(new CreationElementsPositionOnGridComputer(), () => instance = null);

    private CreationElementsPositionOnGridComputer() => CreationLog.Singleton(this);

    /// <summary>The position with x and z each clamped to [-max, max], y unchanged.</summary>
    public static Vector3 PositionInGrid(Vector3 position, float max) =>
        new(Math.Clamp(position.X, -max, max), position.Y, Math.Clamp(position.Z, -max, max));
}
