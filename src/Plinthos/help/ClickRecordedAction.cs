using Plinthos.Engine.Core;
using System.Numerics;

namespace Plinthos.Help;

/// <summary>A step placed on the screen (a ratio of the screen size) or at a world point projected there.</summary>
public class ClickRecordedAction : RecordedAction
{
    /// <summary>Screen position as a ratio of the screen width and height.</summary>
    public Vector2 NormalizedPosition;

    /// <summary>A step at a world point; its screen ratio is the projection now, (0, 0) when that fails.</summary>
    public ClickRecordedAction(Vector3 worldPosition, bool convert, ActionType actionType, float duration)
        : base(RecordedType.Click, duration, actionType, worldPosition)
    {
        NormalizedPosition = WorldToRatio(worldPosition, out var ratio) ? ratio : Vector2.Zero;
    }

    /// <summary>A step at a screen point: pixels turned into a ratio when <paramref name="convert"/> is set, else a ratio already.</summary>
    public ClickRecordedAction(Vector2 clickPosition, bool convert, ActionType actionType, float duration)
        : base(RecordedType.Click, duration, actionType)
    {
        NormalizedPosition = convert ? Vector2Helpers.ConvertScreenPositionToViewPortPosition(clickPosition, true, "") : clickPosition;
    }

    public override string ToString() => "Click " + base.ToString() + " NormalizedPosition: " + V2(NormalizedPosition, "0.00");

    /// <summary>Whether both components lie in 0..1.</summary>
    protected static bool IsBetween0And1(Vector2 position) => position.X >= 0f && position.X <= 1f && position.Y >= 0f && position.Y <= 1f;

    /// <summary>A developer's check of a recorded place: warns when it lies off the screen.</summary>
    public void LogWarning()
    {
        if (!IsBetween0And1(NormalizedPosition)) Log.Warning("NormalizedPosition is not between 01.  NormalizedPosition " + NormalizedPosition);
    }

    public void LogInfo() { }

    public override bool GetNormalizedPosition(out Vector2 normalizedPosition, out bool isRightThumb) =>
        GetClickNormalizedPosition(out normalizedPosition, out isRightThumb);

    /// <summary>The click rule: the world position projected and shifted when there is one, else the stored ratio.</summary>
    protected bool GetClickNormalizedPosition(out Vector2 normalizedPosition, out bool isRightThumb)
    {
        isRightThumb = GetIsRightThumb(NormalizedPosition);
        normalizedPosition = Vector2.Zero;
        if (IsNan(WorldPosition))
        {
            Log.Error("WorldPosition is Nan: " + WorldPosition);
            return false;
        }
        if (WorldPosition != Vector3.Zero)
        {
            var shift = HandCreationPositionShift;
            if (IsNan(shift))
            {
                Log.Error("InGameManagerMB.HandCreationPositionShift is Nan: " + shift);
                return false;
            }
            if (!WorldToRatio(WorldPosition, out var projected)) return false;
            normalizedPosition = projected + shift;
            if (IsNan(normalizedPosition))
            {
                Log.Error("normalizedPosition is Nan: " + normalizedPosition);
                return false;
            }
            return true;
        }
        normalizedPosition = NormalizedPosition;
        if (IsNan(normalizedPosition))
        {
            Log.Error("NormalizedPosition is Nan: " + normalizedPosition);
            return false;
        }
        return true;
    }

    /// <summary>Sets the player's click position from the stored ratio.</summary>
    public override void Play() => SetClickPositionFromNormalized();

    protected void SetClickPositionFromNormalized() => SetPlayerClickPosition(NormalizedPosition, "NormalizedPosition");
}
