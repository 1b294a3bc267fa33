using System.Numerics;
using Plinthos.Engine.Core;
using Plinthos.Parameters;
using Plinthos.Tools;
using Plinthos.Tools.Creation;
using Plinthos.Model;

namespace Plinthos.Commands.Creation;

/// <summary>
/// The entry for a new element made from the editor's current values at a screen position; with the
/// line creation type a tap (not the create button) starts a line instead.
/// </summary>
public sealed class CreateElementsFactory : CommandFactory
{
    private static readonly AppStatic<CreateElementsFactory> instanceSlot = new();
    private static CreateElementsFactory instance { get => instanceSlot.Value; set => instanceSlot.Value = value; }

    public static CreateElementsFactory Instance => instance ??= new CreateElementsFactory();

    private readonly AimingObject aimingObject;

    private CreateElementsFactory()
    {
        CreationLog.Singleton(this);
        aimingObject = Engine.Scene.SceneGraph.Current?.FindAll(FieldNames.AimingObject).FirstOrDefault()?.GetComponent<AimingObject>();
        ElementCreationParameters = ObjectGenerator.Instance.ElementCreationParameters;
    }

    /// <summary>The curved-line tool the factory's lines are drawn with; set by the creation tool when it exists.</summary>
    public ICurvedLinesInstantiator CurvesLinesInstantiator { get; set; }

    /// <summary>The scene's element-creation settings (generation speed and checks).</summary>
    public ElementCreationParameters ElementCreationParameters { get; }

    /// <summary>One element at the screen position as one history step; or, from a tap with the line type on, a line.</summary>
    public void CreateCreateElementCommand(Vector2 click2D, bool fromButton)
    {
        EditorView.Buttons?.CloseLightsPanel(false);
        if (!fromButton && CreationTypesManager.Instance.CreationTypeIsLine)
        {
            // The line tool records each element it lays as its own history step.
            _ = new CreateLineExecutor(click2D);
            return;
        }
        ExecuteAndSave(new CreateElementCommand(click2D, aimingObject, fromButton));
    }

    /// <summary>Copies the selection on that side of each element as one history step; true when something was copied.</summary>
    public bool CreateDuplicatesOfSelectedElements(int duplicateSideId) =>
        ExecuteAndSave(new DuplicateSelectedObjectsMultiElementsCommand(duplicateSideId));

    /// <summary>Ends the drag of the factory's curved-line tool.</summary>
    public void ReleaseCurveLine() => CurvesLinesInstantiator?.OnDragEndOrInit();
}
