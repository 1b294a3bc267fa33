/*
 * Turns recorded help lessons into a FlatBuffer, working from the leaves up. GeneratedFBB drives
 * the run: each lesson's string, initial state and recorded actions are written first, then the
 * table that refers to them, and finally the root table. The methods share only the builder passed
 * to them, which allows one open table at a time. Strings, vectors and child tables must therefore
 * be finished before a Start call, while structs such as Vector2F are written inline between Start
 * and End. Camera, target and element data are delegated to CreationsFBBGenerator.
 */
using System.Numerics;
using Google.FlatBuffers;
using Plinthos.Files.Schema;
using Plinthos.Help;

namespace Plinthos.Files;

/// <summary>
/// Builds the help-lesson file from the lessons: one AnimationF per lesson in list order, each written with the
/// latest version (2), finished with the identifier "Anim". The build order fixes the byte layout, so the same
/// lessons always give the same bytes.
/// </summary>
public static class AnimationsFBBGenerator
{
    /// <summary>
    /// Returns the builder already finished, so callers can take the bytes from it but must not add
    /// to it. An empty list still gives a valid root with a vector of length zero; a null list
    /// throws.
    /// </summary>
    public static FlatBufferBuilder GeneratedFBB(List<AnimationQX3> animations)
    {
        // The initial size of 1 byte is only a starting capacity: the builder grows its buffer as
        // data is added.
        var builder = new FlatBufferBuilder(1);
        var offsets = CreationAnimationsF(animations, builder);
        // The vector has to be complete before StartAnimationsF opens the root, because the
        // builder refuses to start a vector inside an open table.
        var vector = AnimationsF.CreateAnimationsVector(builder, offsets);
        AnimationsF.StartAnimationsF(builder);
        AnimationsF.AddAnimations(builder, vector);
        AnimationsF.FinishAnimationsFBuffer(builder, AnimationsF.EndAnimationsF(builder));
        return builder;
    }

    /// <summary>
    /// Writes each lesson's whole table and keeps its offset at the lesson's own index, so lesson 0
    /// stays entry 0 of the vector built from the result.
    /// </summary>
    public static Offset<AnimationF>[] CreationAnimationsF(List<AnimationQX3> animations, FlatBufferBuilder builder)
    {
        var offsets = new Offset<AnimationF>[animations.Count];
        for (int i = 0; i < animations.Count; i++) offsets[i] = CreateAnimationF(animations[i], builder);
        return offsets;
    }

    public static Offset<AnimationF> CreateAnimationF(AnimationQX3 animation, FlatBufferBuilder builder)
    {
        // These three calls write nested objects and must stay above StartAnimationF; swapping
        // them among themselves would still be valid but would change the bytes.
        var key = GetDescriptionKeyStringOffset(animation, builder);
        var state = GetAnimationInitialStateOffset(animation.InitialState, builder);
        var actions = CreateRecordedActionsV(animation.RecordedActions, builder);
        AnimationF.StartAnimationF(builder);
        AnimationF.AddDescriptionKey(builder, key);
        // The id is narrowed to 16 bits, so it has to lie between -32768 and 32767 to survive the
        // cast.
        AnimationF.AddButtonId(builder, (short)animation.ButtonId);
        AnimationF.AddInitialState(builder, state);
        AnimationF.AddRecordedActions(builder, actions);
        AnimationF.AddVersion(builder, FileVersionManager.AnimationLastVersion);
        return AnimationF.EndAnimationF(builder);
    }

    /// <summary>
    /// A null key is replaced by an empty string, so there is always a string to refer to.
    /// </summary>
    public static StringOffset GetDescriptionKeyStringOffset(AnimationQX3 animation, FlatBufferBuilder builder) => builder.CreateString(animation.DescriptionKey ?? "");

    public static Offset<AnimationInitialStateF> GetAnimationInitialStateOffset(AnimationInitialState state, FlatBufferBuilder builder)
    {
        var camera = CreationsFBBGenerator.CreateCameraData(state.CameraData, builder);
        var target = CreationsFBBGenerator.CreateTargetData(state.TargetData, builder);
        var parameters = GetParametersDataOffset(state.ParametersData, builder);
        var elements = GetElementsV(state, builder);
        return AnimationInitialStateF.CreateAnimationInitialStateF(builder, camera, target, parameters, elements);
    }

    /// <summary>
    /// GenerateElements is evaluated first, as an argument, so the elements are complete before the
    /// vector that lists their offsets is started.
    /// </summary>
    public static VectorOffset GetElementsV(AnimationInitialState state, FlatBufferBuilder builder) =>
        CreationF.CreateElementsVector(builder, CreationsFBBGenerator.GenerateElements(state.Ges, builder));

    public static Offset<ColorParamsF> GetColorParamsOffset(Parameters.ParametersData data, FlatBufferBuilder builder)
    {
        // Data without colour parameters is written as black, so the colour table is always
        // present.
        var color = data.ColorParams?.Color ?? Engine.Rendering.Color.Black;
        ColorParamsF.StartColorParamsF(builder);
        ColorParamsF.AddColor(builder, new Offset<ColorF>(AnimationConverter.CreateColorOffset(color, builder)));
        return ColorParamsF.EndColorParamsF(builder);
    }

    public static Offset<ParametersDataF> GetParametersDataOffset(Parameters.ParametersData data, FlatBufferBuilder builder)
    {
        var colorParams = GetColorParamsOffset(data, builder);
        // The colour table is finished by now; it could not be built once the parameters table is
        // open.
        return CreateParametersDataF(data, colorParams, builder);
    }

    public static Offset<ParametersDataF> CreateParametersDataF(Parameters.ParametersData data, Offset<ColorParamsF> colorParams, FlatBufferBuilder builder)
    {
        ParametersDataF.StartParametersDataF(builder);
        ParametersDataF.AddCreationTypeIsSingle(builder, data.CreationTypeIsSingle);
        ParametersDataF.AddCreationTypeIsDirect(builder, data.CreationTypeIsDirect);
        ParametersDataF.AddUseGrid(builder, data.UseGrid);
        ParametersDataF.AddColorParams(builder, colorParams);
        // Position, angle and size are inline structs: each must be created directly before its
        // Add call, since the builder rejects a struct that is not at its current position. Moving
        // these calls above StartParametersDataF would break the write.
        ParametersDataF.AddPosition(builder, new Offset<Vector3F>(AnimationConverter.CreateVector3Offset(data.Position, builder)));
        ParametersDataF.AddAngle(builder, new Offset<QuaternionF>(AnimationConverter.CreateQuaternionOffset(data.Angle, builder)));
        ParametersDataF.AddSize(builder, new Offset<Vector3F>(AnimationConverter.CreateVector3Offset(data.Size, builder)));
        ParametersDataF.AddPrefabType(builder, data.PrefabType);
        ParametersDataF.AddParentId(builder, data.ParentId);
        ParametersDataF.AddKinematicType(builder, data.KinematicType);
        ParametersDataF.AddGenerationSpeed(builder, data.GenerationSpeed);
        // Written as a constant, independent of the lesson's data.
        ParametersDataF.AddUseGyroscope(builder, 0);
        return ParametersDataF.EndParametersDataF(builder);
    }

    public static VectorOffset CreateRecordedActionsV(List<RecordedAction> actions, FlatBufferBuilder builder)
    {
        var offsets = new Offset<RecordedActionF>[actions.Count];
        for (int i = 0; i < actions.Count; i++) offsets[i] = CreateRecordedActionF(actions[i], builder);
        return AnimationF.CreateRecordedActionsVector(builder, offsets);
    }

    /// <summary>
    /// Writes the three common fields, then those chosen by RecordedType. The helpers called from
    /// the switch add to the table opened here, so they may only run between its Start and End.
    /// </summary>
    public static Offset<RecordedActionF> CreateRecordedActionF(RecordedAction action, FlatBufferBuilder builder)
    {
        RecordedActionF.StartRecordedActionF(builder);
        RecordedActionF.AddRecordedType(builder, (sbyte)action.RecordedType);
        RecordedActionF.AddActionType(builder, (short)action.ActionType);
        RecordedActionF.AddDuration(builder, action.Duration);
        // RecordedType must agree with the object's class, or the casts throw
        // InvalidCastException. A type without a case keeps only the common fields.
        switch (action.RecordedType)
        {
            case RecordedType.ButtonClick:
                AddButtonClickParameters((ButtonClickRecordedAction)action, builder);
                break;
            case RecordedType.ButtonClickWithAmount:
                AddButtonClickParameters((ButtonClickRecordedAction)action, builder);
                AddButtonWithAmountParameter((ButtonClickWithAmountRecordedAction)action, builder);
                break;
            case RecordedType.Click:
                AddClickParameters((ClickRecordedAction)action, builder);
                break;
            case RecordedType.TwoFingersClicks:
                AddClicksParameters((TwoFingersClickRecordedAction)action, builder);
                break;
        }
        return RecordedActionF.EndRecordedActionF(builder);
    }

    public static void AddButtonClickParameters(ButtonClickRecordedAction action, FlatBufferBuilder builder) =>
        RecordedActionF.AddButtonId(builder, (short)action.ButtonId);

    public static void AddClickParameters(ClickRecordedAction action, FlatBufferBuilder builder)
    {
        // An ActionRecordedAction is also a click, so it passes through the same case and adds its
        // amount; a plain click has none to write.
        if (action is ActionRecordedAction withAmount) AddAmountIfNeeded(withAmount.Amount, builder);
        AddNormalizedPositionIfNeeded(action.NormalizedPosition, builder);
        AddWorldPositionIfNeeded(action.WorldPosition, builder);
    }

    public static void AddClicksParameters(TwoFingersClickRecordedAction action, FlatBufferBuilder builder)
    {
        AddAmountIfNeeded(action.Amount, builder);
        // The first finger shares the field used by single clicks; the second has its own.
        AddNormalizedPositionIfNeeded(action.NormalizedPosition0, builder);
        AddNormalizedPosition2IfNeeded(action.NormalizedPosition1, builder);
    }

    /// <summary>
    /// Unlike the click paths, this writes the amount even when it is zero: a button amount of (0,
    /// 0) is stored, whereas a click amount of (0, 0) is left out.
    /// </summary>
    public static void AddButtonWithAmountParameter(ButtonClickWithAmountRecordedAction action, FlatBufferBuilder builder) => AddAmount(action.Amount, builder);

    public static void AddAmountIfNeeded(Vector2 amount, FlatBufferBuilder builder)
    {
        // The comparison is exact: (0, 0.001) is written, (0, 0) leaves the field absent.
        if (amount != Vector2.Zero) AddAmount(amount, builder);
    }

    public static void AddAmount(Vector2 amount, FlatBufferBuilder builder) =>
        RecordedActionF.AddAmount(builder, Vector2F.CreateVector2F(builder, amount.X, amount.Y));

    public static void AddNormalizedPositionIfNeeded(Vector2 position, FlatBufferBuilder builder)
    {
        // A position of exactly (0, 0) is omitted, so in the output it looks the same as an action
        // without a position.
        if (position != Vector2.Zero) RecordedActionF.AddNormalizedPosition(builder, Vector2F.CreateVector2F(builder, position.X, position.Y));
    }

    public static void AddNormalizedPosition2IfNeeded(Vector2 position, FlatBufferBuilder builder)
    {
        if (position != Vector2.Zero) RecordedActionF.AddNormalizedPosition2(builder, Vector2F.CreateVector2F(builder, position.X, position.Y));
    }

    public static void AddWorldPositionIfNeeded(Vector3 position, FlatBufferBuilder builder)
    {
        if (position != Vector3.Zero) RecordedActionF.AddWorldPosition(builder, Vector3F.CreateVector3F(builder, position.X, position.Y, position.Z));
    }
}
