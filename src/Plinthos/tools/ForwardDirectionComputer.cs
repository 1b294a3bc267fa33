using System.Globalization;
using System.Numerics;
using Plinthos.Commands;
using Plinthos.Engine.Core;
using Plinthos.Model;
using Plinthos.UI;

namespace Plinthos.Tools;

/// <summary>The forward-direction angle of the selected creation: read for the slider, and applied without moving its parts.</summary>
public static class ForwardDirectionComputer
{
    /// <summary>Puts a value on the forward-angle slider without acting on it (the editor screen plugs its slider in).</summary>
    public static readonly AppStatic<Action<float>> InitSlider = new(_ => { });

    /// <summary>The first selected top element's angle about the vertical, whole degrees, 0 to 359.</summary>
    public static float GetForwardDirectionAngleSliderValue()
    {
        var top = SelectedElements.Instance.GetTopElementsOfActiveSelectedElements().FirstOrDefault();
        if (top?.PivotObject == null) return 0f;
        float y = MathF.Truncate(top.PivotObject.Transform.EulerAngles.Y);
        if (y < 0f) y += 360f;
        return y;
    }

    /// <summary>A typed angle: a whole number is applied as one undoable step; anything else is logged and ignored.</summary>
    public static void ForwardDirectionAngleUpdate(string angle)
    {
        if (!int.TryParse(angle?.Trim(), NumberStyles.Integer, CultureInfo.InvariantCulture, out int value))
        {
            Log.Error("Unexpected cannot parse: " + angle);
            return;
        }
        SetForwardDirectionCommand.ExecuteAndSave(value);
    }

    /// <summary>Turns the first selected top element to the angle about the vertical; its tilt goes, its parts stay.</summary>
    public static void ForwardDirectionAngleUpdateInt(int angle)
    {
        var top = SelectedElements.Instance.GetTopElementsOfActiveSelectedElements().FirstOrDefault();
        if (top == null)
        {
            Log.Error("Unexpected not selected element");
            return;
        }
        RotateTopElementWithoutMovingInnerElements(top, angle);
        Buttons3D_UIPositionAndScaleSetter.Instance.Update3DButtonsTransform(true);
        InfoManager.Instance.SetForwardDirectionUdpatedInfo();
    }

    public static void RotateTopElementWithoutMovingInnerElements(GeneratedElement top, float angle) =>
        RotateTopElementWithoutMovingInnerElements(top, Quaternion.CreateFromAxisAngle(Vector3.UnitY, angle * MathF.PI / 180f));

    /// <summary>The top element takes the world rotation; its active children are held in the world meanwhile.</summary>
    public static void RotateTopElementWithoutMovingInnerElements(GeneratedElement top, Quaternion rotation)
    {
        if (top?.PivotObject == null) return;
        var root = GeneratedElementsTransformGetter.Instance.GetGeneratedElementsTransform();
        var children = top.GetActiveChildren().Where(c => c.PivotObject != null).ToList();
        foreach (var child in children) child.PivotObject.Transform.SetParent(root, true);
        top.PivotObject.Transform.Rotation = rotation;
        foreach (var child in children) child.PivotObject.Transform.SetParent(top.PivotObject.Transform, true);
        GEPositionHelpers.ResetPositionAndAngleFromTransforms(top, true);
    }
}

/// <summary>One change of the forward direction, undoable: undo turns the top element back to the angle it had.</summary>
public sealed class SetForwardDirectionCommand : Command
{
    private readonly int topId;
    private readonly int newAngle;
    private readonly Quaternion previousRotation;

    private SetForwardDirectionCommand(int topId, int newAngle, Quaternion previousRotation) : base(ActionCommandType.SetForwardDirection)
    {
        this.topId = topId;
        this.newAngle = newAngle;
        this.previousRotation = previousRotation;
    }

    /// <summary>Applies the angle to the selection's first top element and keeps the step in the history.</summary>
    public static void ExecuteAndSave(int angle)
    {
        var top = SelectedElements.Instance.GetTopElementsOfActiveSelectedElements().FirstOrDefault();
        if (top?.PivotObject == null)
        {
            Log.Error("Unexpected not selected element");
            return;
        }
        CommandsManager.Instance.ExecuteAndSaveCommand(new SetForwardDirectionCommand(top.id, angle, top.PivotObject.Transform.Rotation));
    }

    private GeneratedElement Top => GeneratedElementsManager.Instance.GetElement(topId, false);

    public override bool Execute()
    {
        if (Top == null) return false;
        ForwardDirectionComputer.RotateTopElementWithoutMovingInnerElements(Top, newAngle);
        Buttons3D_UIPositionAndScaleSetter.Instance.Update3DButtonsTransform(true);
        InfoManager.Instance.SetForwardDirectionUdpatedInfo();
        return true;
    }

    public override void UnExecute()
    {
        ForwardDirectionComputer.RotateTopElementWithoutMovingInnerElements(Top, previousRotation);
        ForwardDirectionComputer.InitSlider.Value(ForwardDirectionComputer.GetForwardDirectionAngleSliderValue());
    }

    public override void ReExecute()
    {
        Execute();
        ForwardDirectionComputer.InitSlider.Value(newAngle);
    }
}
