using Plinthos.Engine.Core;
using System.Globalization;
using System.Numerics;

namespace Plinthos.Help;

/// <summary>
/// One recorded help step: its kind, its action, the time the player waits after it and, for steps placed in
/// the scene, the world position. The kinds below say where the hand goes and what replaying them does.
/// </summary>
public abstract class RecordedAction : IRecordedAction
{
    public RecordedType RecordedType;
    public ActionType ActionType;
    /// <summary>Seconds the player waits after the step, besides the per-action wait.</summary>
    public float Duration;
    /// <summary>The world position of the step; zero when it carries none.</summary>
    public Vector3 WorldPosition;

    protected RecordedAction(RecordedType recordedType, float duration, ActionType actionType, Vector3? worldPosition = null)
    {
        RecordedType = recordedType;
        Duration = duration;
        ActionType = actionType;
        WorldPosition = worldPosition ?? Vector3.Zero;
    }

    /// <summary>The editor's shift of the hand from a projected world point, as a screen ratio.</summary>
    public static Vector2 HandCreationPositionShift => CameraControl.GetObjectHelper.Instance.inGameManagerMB?.HandCreationPositionShift ?? new Vector2(0.01f, -0.02f);

    public override string ToString() =>
        "RecordedType: " + RecordedType + " ActionType: " + ActionType + " Duration: " + Duration.ToString(CultureInfo.InvariantCulture)
        + " WorldPosition: " + GraphicObjectsToString.VectorToString(WorldPosition, "0.00", false);

    public virtual void Play() { }

    /// <summary>The pressing hand before the step plays.</summary>
    public virtual void PlayHandSingleTap() => MouseAnimator.Instance.DisplayHandSingleTap(true);

    /// <summary>Where the hand goes (screen ratio) and with which thumb; false when the step has no place.</summary>
    public abstract bool GetNormalizedPosition(out Vector2 normalizedPosition, out bool isRightThumb);

    public virtual bool NeedToMoveMouseToAField() => ActionType != ActionType.Break;

    /// <summary>Marks the place of the step for the user.</summary>
    public virtual void Highlight()
    {
        if (GetNormalizedPosition(out var position, out _)) HelpButtonHighlighter.Instance.SetPositionToHighlight(position);
    }

    /// <summary>Whether the player makes its tiny break before the step.</summary>
    public virtual bool RequiresBreakBeforeToPlay(out float duration)
    {
        duration = 0f;
        return false;
    }

    /// <summary>The amount of an action step; zero for the other kinds.</summary>
    public Vector2 GetAmount() => this is ActionRecordedAction action ? action.Amount : Vector2.Zero;

    /// <summary>The right thumb serves the right half of the screen (x strictly above 0.5).</summary>
    public static bool GetIsRightThumb(Vector2 normalizedPosition) => normalizedPosition.X > 0.5f;

    private static readonly HashSet<ActionType> NoTravel = new()
    {
        ActionType.EndOfButtonPressed, ActionType.DoubleClickSetViewCenter, ActionType.SetCurrentElementId,
        ActionType.EndOfDraggingNavigationLeft, ActionType.EndOfDraggingNavigationRight,
        ActionType.AmountLeftDraggingNavigation, ActionType.AmountRightDraggingNavigation,
    };

    private static readonly HashSet<ActionType> HandleButtonTypes = new()
    {
        ActionType.MoveElementOnX, ActionType.MoveElementOnY, ActionType.MoveElementOnZ,
        ActionType.RotateXButton, ActionType.RotateYButton, ActionType.RotateZButton,
        ActionType.MoveRotationCenterOnX, ActionType.MoveRotationCenterOnY, ActionType.MoveRotationCenterOnZ,
    };

    /// <summary>Whether the hand travels to the step's place before it plays.</summary>
    public bool UseMousePosition()
    {
        if (NoTravel.Contains(ActionType)) return false;
        if (HandleButtonTypes.Contains(ActionType)) return this is not ButtonClickRecordedAction;
        return true;
    }

    /// <summary>Projects a world point to a screen ratio; false when the camera cannot.</summary>
    protected static bool WorldToRatio(Vector3 world, out Vector2 ratio)
    {
        ratio = Vector2.Zero;
        if (!Plinthos.Model.ScreenHelper.ConvertVectorFromWorldToViewport(world, out var viewport)) return false;
        ratio = new Vector2(viewport.X, viewport.Y);
        return true;
    }

    /// <summary>The player's click position at a screen ratio; a NaN ratio or result is logged and the position stays.</summary>
    protected static void SetPlayerClickPosition(Vector2 ratio, string ratioName)
    {
        if (IsNan(ratio))
        {
            Log.Error(ratioName + " is Nan: " + ratio);
            return;
        }
        var click = Vector2Helpers.ConvertRatioToScreenPosition(ratio, false);
        if (IsNan(click)) Log.Error("clickPosition is Nan: " + click);
        else AnimationPlayer.Instance.ClickPosition = click;
    }

    protected static bool IsNan(Vector2 v) => float.IsNaN(v.X) || float.IsNaN(v.Y);

    protected static bool IsNan(Vector3 v) => float.IsNaN(v.X) || float.IsNaN(v.Y) || float.IsNaN(v.Z);

    protected static string V2(Vector2 v, string format) =>
        "(" + v.X.ToString(format, CultureInfo.InvariantCulture) + ", " + v.Y.ToString(format, CultureInfo.InvariantCulture) + ")";
}
