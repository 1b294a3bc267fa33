/*
 * Reads help lessons out of FlatBuffers tables and, in the other direction, writes small structs
 * into a builder. Reading runs top down: each animation table yields its recorded actions and its
 * initial state, and the state in turn pulls in camera, target, parameters and elements. Required
 * tables that are absent raise InvalidDataException, which ends the whole conversion, so a caller
 * gets complete lessons or none. The methods are static and share only a read-only set that
 * decides how click actions get their position.
 */
using System.Numerics;
using Google.FlatBuffers;
using Plinthos.Engine.Core;
using Plinthos.Engine.Rendering;
using Plinthos.Files;
using Plinthos.Files.Schema;
using Plinthos.Model;
using Plinthos.Parameters;

namespace Plinthos.Help;

/// <summary>Turns the tables of a help-lesson buffer into lessons, and writes the structures the lesson writer needs.</summary>
public static class AnimationConverter
{
    public static List<AnimationQX3> ConvertAnimationsFToAnimation(AnimationsF animationsF)
    {
        var animations = new List<AnimationQX3>();
        // The position in the vector is passed on as the lesson's index, so reordering the buffer
        // renumbers the lessons. An empty vector gives an empty list.
        for (int i = 0; i < animationsF.AnimationsLength; i++)
            animations.Add(ConvertAnimationFToAnimation(animationsF.Animations(i) ?? throw new InvalidDataException("animation " + i + " missing"), i));
        return animations;
    }

    public static AnimationQX3 ConvertAnimationFToAnimation(AnimationF animationF, int index)
    {
        var actions = ConvertToRecordedActions(animationF);
        string key = animationF.DescriptionKey;
        // The cast does not check that the number is a defined ButtonId; an unknown value passes
        // through unchanged.
        var button = (ButtonId)animationF.ButtonId;
        var state = ConvertInitialState(animationF.InitialState ?? throw new InvalidDataException("InitialState missing"));
        int version = animationF.Version;
        return new AnimationQX3(index, key, button, state, actions, version);
    }

    public static List<RecordedAction> ConvertToRecordedActions(AnimationF animationF)
    {
        var actions = new List<RecordedAction>(animationF.RecordedActionsLength);
        // Buffer order is kept, so the list replays the actions in the sequence they were stored.
        for (int i = 0; i < animationF.RecordedActionsLength; i++)
            actions.Add(ConvertToRecordedAction(animationF.RecordedActions(i) ?? throw new InvalidDataException("recorded action " + i + " missing")));
        return actions;
    }

    /// <summary>
    /// Click actions whose position is read from WorldPosition; other clicks read
    /// NormalizedPosition. Adding a type here therefore changes which stored field its recordings
    /// must have filled.
    /// </summary>
    private static readonly HashSet<ActionType> WorldPlaced = new()
    {
        ActionType.Instantiation, ActionType.Selection, ActionType.ElementDeselected, ActionType.CreateAsLine, ActionType.DeselectAll,
        ActionType.DoubleClickSetViewCenter, ActionType.SetCurrentElementId, ActionType.DraggingForParenting,
    };

    /// <summary>
    /// Picks the action class from RecordedType first, and only for plain clicks looks at
    /// ActionType as well. Both are unchecked casts from stored numbers, so an undefined
    /// RecordedType ends in the default branch.
    /// </summary>
    public static RecordedAction ConvertToRecordedAction(RecordedActionF action)
    {
        var recordedType = (RecordedType)action.RecordedType;
        var actionType = (ActionType)action.ActionType;
        switch (recordedType)
        {
            case RecordedType.Click:
                if (WorldPlaced.Contains(actionType))
                    return new ActionRecordedAction(actionType, GeneralConverter.GetValue(action.Amount), GeneralConverter.Vector3FToVector3(action.WorldPosition));
                if (actionType == ActionType.PrefabTypeChanged)
                {
                    var position = action.NormalizedPosition ?? throw new InvalidDataException("PrefabTypeChanged without NormalizedPosition");
                    // The prefab type travels as a float in the X component. Rounding, rather than
                    // truncating, recovers it from small float errors: 2.9999 becomes 3, where a
                    // bare cast would give 2.
                    return new PrefabChangedRecordedAction((PrefabType)(int)MathF.Round(position.X, MidpointRounding.ToEven));
                }
                return new ActionRecordedAction(actionType, GeneralConverter.GetValue(action.Amount), GeneralConverter.GetValue(action.NormalizedPosition));
            case RecordedType.TwoFingersClicks:
                return new TwoFingersClickRecordedAction(GeneralConverter.GetValue(action.NormalizedPosition), GeneralConverter.GetValue(action.NormalizedPosition2),
                    actionType, GeneralConverter.GetValue(action.Amount));
            case RecordedType.ButtonClick:
                return new ButtonClickRecordedAction((ButtonId)action.ButtonId);
            case RecordedType.ButtonClickWithAmount:
                return new ButtonClickWithAmountRecordedAction((ButtonId)action.ButtonId, GeneralConverter.GetValue(action.Amount));
            default:
                // A defined type without a case is reported by name, an undefined one by its
                // number, formatted independently of the user's culture.
                string name = Enum.IsDefined(recordedType) ? recordedType.ToString() : ((int)recordedType).ToString(System.Globalization.CultureInfo.InvariantCulture);
                throw new InvalidDataException("GetRecordedAction not defined for " + name);
        }
    }

    public static AnimationInitialState ConvertInitialState(AnimationInitialStateF state)
    {
        var initialState = new AnimationInitialState();
        initialState.CameraData = CreationsConverter.CameraDataFToCameraData(state.CameraData ?? throw new InvalidDataException("CameraData missing"), CategoryType.Undefined);
        initialState.TargetData = CreationsConverter.TargetDataFToTargetData(state.TargetDataF ?? throw new InvalidDataException("TargetDataF missing"));
        initialState.ParametersData = ParametersDataFToParametersData(state.ParametersDataF ?? throw new InvalidDataException("ParametersDataF missing"));
        initialState.Ges = GetElements(state);
        return initialState;
    }

    public static List<E> GetElements(AnimationInitialStateF state)
    {
        var elements = new List<E>(state.ElementsLength);
        // The pattern unwraps the nullable accessor. A null element would be skipped instead of
        // raising an exception, unlike the camera, target and parameters above.
        for (int i = 0; i < state.ElementsLength; i++)
            if (state.Elements(i) is { } element) elements.Add(CreationsConverter.ElementToE(element));
        return elements;
    }

    public static ParametersData ParametersDataFToParametersData(ParametersDataF data)
    {
        var position = GeneralConverter.Vector3FToVector3(data.Position);
        var size = GeneralConverter.Vector3FToVector3(data.Size);
        // NaN in position or size is rejected here, before any ParametersData exists to carry it
        // further.
        Vector3Helpers.ThrowIfNan(position, "position");
        Vector3Helpers.ThrowIfNan(size, "size");
        return new ParametersData
        {
            CreationTypeIsDirect = data.CreationTypeIsDirect,
            CreationTypeIsSingle = data.CreationTypeIsSingle,
            UseGrid = data.UseGrid,
            ColorParams = Convert(data.ColorParams ?? throw new InvalidDataException("ColorParams missing")),
            Position = position,
            Angle = GeneralConverter.QuaternionFToQuaternion(data.Angle),
            Size = size,
            PrefabType = data.PrefabType,
            ParentId = data.ParentId,
            KinematicType = data.KinematicType,
            GenerationSpeed = data.GenerationSpeed,
            UseGyroscope = data.UseGyroscope,
        };
    }

    /// <summary>
    /// The colour is optional inside its required table: without one, black is used.
    /// </summary>
    public static ColorParams Convert(ColorParamsF colorParams) => new() { Color = ToColor(colorParams.Color, Color.Black) };

    /// <summary>The colour of the structure, or <paramref name="defaultColor"/> without one.</summary>
    public static Color ToColor(ColorF? color, Color defaultColor) =>
        color.HasValue ? new Color(color.Value.R, color.Value.G, color.Value.B, color.Value.A) : defaultColor;

    /// <summary>
    /// FlatBuffers stores structs inline, so call this while the owning table is being built,
    /// immediately before adding the field. Writing anything else to the builder in between makes
    /// the returned offset unusable for that field.
    /// </summary>
    public static int CreateVector3Offset(Vector3 v, FlatBufferBuilder builder) => Vector3F.CreateVector3F(builder, v.X, v.Y, v.Z).Value;

    /// <summary>
    /// Components go in as X, Y, Z, W, with the scalar part last; the same inline rule applies.
    /// </summary>
    public static int CreateQuaternionOffset(Quaternion q, FlatBufferBuilder builder) => QuaternionF.CreateQuaternionF(builder, q.X, q.Y, q.Z, q.W).Value;

    /// <summary>
    /// Writes the channels in R, G, B, A order, matching how ToColor reads them back.
    /// </summary>
    public static int CreateColorOffset(Color c, FlatBufferBuilder builder) => ColorF.CreateColorF(builder, c.R, c.G, c.B, c.A).Value;
}
