using Plinthos.Engine.Rendering;

namespace Plinthos.Parameters;

/// <summary>
/// A parameter kind with a value of type <typeparamref name="T"/>: the current value, its default and the
/// value kept by the last save. The value keeps the zero value of its type until the first initialisation.
/// For an object value, saving keeps the reference: the saved object is the one that was current.
/// </summary>
public abstract class TParameter<T> : Parameter
{

    /// <summary>The current value.</summary>
    public T Value;

    protected TParameter(ParameterType parameterType, string buttonFieldName1, string buttonFieldName2, ActionType actionType,
        T defaultValue, SoundType3D soundType, string parameterSelectionInfoKey, bool useNavigation, bool canBeAppliedDuringCreation,
        bool canBeAppliedToAimingObject, bool canBeAppliedToSelectedObjects, bool canBeAppliedOnTouchedObjects,
        bool canBeAppliedToaParentGroupElement, bool isHidden)
        : base(parameterType, buttonFieldName1, buttonFieldName2, actionType, soundType, parameterSelectionInfoKey, useNavigation,
            canBeAppliedDuringCreation, canBeAppliedToAimingObject, canBeAppliedToSelectedObjects, canBeAppliedOnTouchedObjects,
            canBeAppliedToaParentGroupElement, isHidden)
    {
        DefaultValue = defaultValue;
    }

    public T DefaultValue { get; set; }

    public T SavedValue { get; set; }

    public T GetValue() => Value;

    public override void Reinit() => Value = DefaultValue;

    public override void Init() => Reinit();

    public override void SaveCurrentValue() => SavedValue = Value;

    public override void RestorePreviousValue() => Value = SavedValue;

    public override string ToString() => ParameterType + ": " + Value;
}
