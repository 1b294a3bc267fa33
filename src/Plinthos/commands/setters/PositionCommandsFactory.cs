/*
 * Gives callers one shared entry point that builds a PositionCommand and passes it to
 * ExecuteAndSave, so the move is carried out and recorded in one call.
 */
using System.Numerics;
using Plinthos.Engine.Core;
using Plinthos.Model;

namespace Plinthos.Commands.Setters;

/// <summary>Makes, runs and stores stand-alone moves of one element.</summary>
public sealed class PositionCommandsFactory : CommandFactory
{
    private static readonly AppStatic<PositionCommandsFactory> instanceSlot = new();
    private static PositionCommandsFactory instance { get => instanceSlot.Value; set => instanceSlot.Value = value; }

    /// <summary>
    /// Created on first use and then kept in the slot; the private constructor prevents other
    /// instances.
    /// </summary>
    public static PositionCommandsFactory Instance => instance ??= new PositionCommandsFactory();

    private PositionCommandsFactory() { }

    public void CreatePositionCommand(GeneratedElement element, Vector3 previousPosition, Vector3 newPosition) =>
        ExecuteAndSave(new PositionCommand(element, previousPosition, newPosition));
}
