using Plinthos.Commands.Setters;
using Plinthos.Engine.Core;
using Plinthos.Model;
using Plinthos.UI.Sounds;

namespace Plinthos.Tools.Handles;

/// <summary>Turns the create-mode preview by a number of degrees; the preview is no part of the history, so no command is made.</summary>
public sealed class RotateCreationElementsExecutor : IInnerActor
{
    private readonly GeneratedElement element;

    public RotateCreationElementsExecutor(GeneratedElement element) => this.element = element;

    public void InnerAct(float degrees)
    {
        if (element == null)
        {
            Log.Error("Unexpected null element");
            return;
        }
        var setter = new FromPreviousValueDimensionAndAmount_AngleSetter(degrees, true, false) { SnapToStep = false };
        setter.GetNewValue(element);
        if (element.AngleUpdater == null) Log.Error("Unexpected null AngleUpdater");
        else if (setter.NewValue == null) Log.Error("Unexpected null angleSetter.NewValue");
        else element.AngleUpdater.UpdateAngleFromWorldAngle(setter.NewValue.Angle, true);
        SoundsController.Instance.PlayRotationSound(degrees);
    }

    public void EndOfAction(bool fromHelpAnimation) { }
}
