using System.Numerics;
using Plinthos.Engine.Core;
using Plinthos.Frame;
using Plinthos.Parameters;
using Plinthos.Tools;

namespace Plinthos.Commands.Creation;

/// <summary>
/// The entry for a new element made from the editor's current values at a screen position; with the
/// line creation type a tap (not the create button) starts a line instead.
/// </summary>
public sealed class CreateElementsFactory : CommandFactory
{
    private static CreateElementsFactory instance;

    public static CreateElementsFactory Instance => instance ??= AppScope.Track(new CreateElementsFactory(), () => instance = null);

    private readonly AimingObject aimingObject;

    private CreateElementsFactory()
    {
        CreationLog.Singleton(this);
        aimingObject = ScenesManager.Instance.InGameManagerMB?.AimingObject;
    }

    /// <summary>The curved-line tool the factory's lines are drawn with; set by the creation tool when it exists.</summary>
    public ICurvedLinesInstantiator CurvesLinesInstantiator { get; set; }

    /// <summary>What a line start does, when the line tool is there to draw it.</summary>
    public Action<Vector2> StartLine { get; set; }

    /// <summary>One element at the screen position as one history step; or, from a tap with the line type on, a line.</summary>
    public void CreateCreateElementCommand(Vector2 click2D, bool fromButton)
    {
        InGameUIHandler.Instance.CloseLightsPanel(false);
        if (!fromButton && CreationTypesManager.Instance.CreationTypeIsLine)
        {
            StartLine?.Invoke(click2D);
            return;
        }
        ExecuteAndSave(new CreateElementCommand(click2D, aimingObject, fromButton));
    }

    /// <summary>Ends the drag of the factory's curved-line tool.</summary>
    public void ReleaseCurveLine() => CurvesLinesInstantiator?.OnDragEndOrInit();
}
