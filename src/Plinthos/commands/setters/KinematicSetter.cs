using Plinthos.Model;
using Plinthos.Parameters;

namespace Plinthos.Commands.Setters;

/// <summary>Gives the targeted elements a kinematic type; anything but fixed also takes a child off its parent.</summary>
public class KinematicSetter : ParameterSetter<KinematicType>
{
    private readonly KinematicType newKinematicType;

    public KinematicSetter(KinematicType newKinematicType) : base(ParameterType.KinematicGravity, false) => this.newKinematicType = newKinematicType;

    public override void GetPreviousValue(GeneratedElement element) => previousValue = element.KinematicType;

    public override bool GetNewValue(GeneratedElement element)
    {
        NewValue = newKinematicType;
        return true;
    }

    // Physics moves an element that is not fixed, outside the history: undo puts it back where this change
    // found it, on the parent a fall took it from.
    private readonly Dictionary<int, ElementPose> posesBefore = new();

    public override void Do(KinematicType newValue, GeneratedElement element)
    {
        posesBefore[element.id] = ElementPose.Of(element);
        element.ParametersUpdater.SetKinematic(newValue);
    }

    public override void Undo(KinematicType previousValue, GeneratedElement element)
    {
        element.ParametersUpdater.SetKinematic(previousValue);
        if (posesBefore.TryGetValue(element.id, out var pose)) pose.Restore(element);
    }
}
