/*
 * Holds a vector-valued parameter by handing its constructor arguments unchanged to TParameter,
 * and adds a lower and an upper bound with a switch for each. Nothing in this class compares the
 * value with the bounds.
 */
using System.Numerics;

namespace Plinthos.Parameters;

/// <summary>A parameter kind whose value is a 3D vector, with optional bounds (no kind switches them on).</summary>
public abstract class Vector3Parameter : TParameter<Vector3>
{
    /// <summary>
    /// Starts false while MinValues starts as the zero vector, so a kind that sets this must set
    /// MinValues too.
    /// </summary>
    public bool UseMinValues;
    public bool UseMaxValues;

    protected Vector3Parameter(ParameterType parameterType, string buttonFieldName1, string buttonFieldName2, ActionType actionType,
        Vector3 defaultValue, SoundType3D soundType, string parameterSelectionInfoKey, bool useNavigation, bool canBeAppliedDuringCreation,
        bool canBeAppliedToAimingObject, bool canBeAppliedToSelectedObjects, bool canBeAppliedOnTouchedObjects,
        bool canBeAppliedToaParentGroupElement, bool isHidden)
        : base(parameterType, buttonFieldName1, buttonFieldName2, actionType, defaultValue, soundType, parameterSelectionInfoKey,
            useNavigation, canBeAppliedDuringCreation, canBeAppliedToAimingObject, canBeAppliedToSelectedObjects,
            canBeAppliedOnTouchedObjects, canBeAppliedToaParentGroupElement, isHidden)
    {
    }

    public Vector3 MinValues { get; set; }

    public Vector3 MaxValues { get; set; }
}
