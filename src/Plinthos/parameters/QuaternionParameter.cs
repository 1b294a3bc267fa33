/*
 * Fixes the value type of TParameter to Quaternion and adds no state or behaviour, so
 * initialising, saving and restoring the rotation follow the base class.
 */
using System.Numerics;

namespace Plinthos.Parameters;

/// <summary>A parameter kind whose value is a rotation.</summary>
public abstract class QuaternionParameter : TParameter<Quaternion>
{
    /// <summary>
    /// The default goes only into DefaultValue; Value stays (0, 0, 0, 0), which is not the identity
    /// rotation, until Init or Reinit copies the default.
    /// </summary>
    protected QuaternionParameter(ParameterType parameterType, string buttonFieldName1, string buttonFieldName2, ActionType actionType,
        Quaternion defaultValue, SoundType3D soundType, string parameterSelectionInfoKey, bool useNavigation, bool canBeAppliedDuringCreation,
        bool canBeAppliedToAimingObject, bool canBeAppliedToSelectedObjects, bool canBeAppliedOnTouchedObjects,
        bool canBeAppliedToaParentGroupElement, bool isHidden)
        : base(parameterType, buttonFieldName1, buttonFieldName2, actionType, defaultValue, soundType, parameterSelectionInfoKey,
            useNavigation, canBeAppliedDuringCreation, canBeAppliedToAimingObject, canBeAppliedToSelectedObjects,
            canBeAppliedOnTouchedObjects, canBeAppliedToaParentGroupElement, isHidden)
    {
    }
}
