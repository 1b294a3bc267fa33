using System.Numerics;
using Plinthos.Engine.Core;
using Plinthos.Model;

namespace Plinthos.Commands.Setters;

/// <summary>
/// The death of a walking character whose last head was shot: the whole character falls, and a second later it
/// goes with its children. Undo stands it up again where it was and lets it walk on by itself.
/// </summary>
public sealed class HeadShotManager
{
    public const float DurationBeforeDeathFromHeadShot = 1f;

    /// <summary>Whether this head is the last one its character has; the categories answer it.</summary>
    public static readonly AppStatic<Func<GeneratedElement, bool>> IsLastHead = new(_ => true);

    /// <summary>The character just died: it stops walking.</summary>
    public static readonly AppStatic<Action<GeneratedElement>> CharacterDied = new(_ => { });

    /// <summary>The character stands again: its legs and arms rest and it walks on by itself.</summary>
    public static readonly AppStatic<Action<GeneratedElement>> CharacterRevived = new(_ => { });

    public bool HasJustDiedFromHeadShot { get; private set; }
    public GeneratedElement TopElement { get; private set; }
    public Vector3 TopPivotWorldPosition { get; private set; }
    public Quaternion TopPivotWorldRotation { get; private set; }

    // Undo came before the delayed death: the character must not go afterwards.
    private bool deathCancelled;

    /// <summary>
    /// Whether deleting this element of a walking character kills it (it is or holds the character's last head);
    /// if so the character falls now and goes after <see cref="DurationBeforeDeathFromHeadShot"/>. The character is
    /// the walking top element: a sub-model inside it (its body) must not be torn off while the walker walks on.
    /// </summary>
    public bool DieIfLastHeadShot(GeneratedElement deleted, bool isMoving)
    {
        HasJustDiedFromHeadShot = isMoving && deleted.IsHead(true) && IsLastHead.Value(deleted);
        if (!HasJustDiedFromHeadShot) return false;
        if (!deleted.IsMoving(out var top) || top == null)
        {
            Log.Error("Could not get top element of deletedElement: " + deleted);
            return true;
        }
        TopElement = top;
        if (top.PivotObject != null)
        {
            TopPivotWorldPosition = top.PivotObject.Transform.Position;
            TopPivotWorldRotation = top.PivotObject.Transform.Rotation;
        }
        else
        {
            TopPivotWorldPosition = top.Position.RotationCenterWorldPosition;
            TopPivotWorldRotation = top.AngleUpdater.WorldAngle;
        }
        CharacterDied.Value(top);
        top.ParametersUpdater.SetKinematic(KinematicType.Gravity);
        EditorState.Editor.PlayAfterDelay(() =>
        {
            if (!deathCancelled && !top.isRemoved) top.SetElementAsRemovedAndRemoveHisChildren(false, 0, true);
        }, DurationBeforeDeathFromHeadShot);
        return true;
    }

    /// <summary>The dead character comes back at once, standing where it was shot, fixed again.</summary>
    public void Revive()
    {
        if (!HasJustDiedFromHeadShot || TopElement == null) return;
        deathCancelled = true;
        var top = TopElement;
        EditorState.Editor?.TerminateProgressiveDeleteAnimation(top.id);
        top.ParametersUpdater.SetKinematic(KinematicType.Fix);
        top.SetElementAsRemovedInner(false, true, false, true, 0, false);
        // Falling made it a trunk element: its place in the world is its own place.
        new ElementPose(top.ParentId, TopPivotWorldPosition, TopPivotWorldRotation).PlaceLocally(top);
        top.ParametersUpdater.StopMovement();
    }

    /// <summary>After the shot element is back in place: the character rests its limbs and walks on.</summary>
    public void LetWalkAgain()
    {
        if (HasJustDiedFromHeadShot && TopElement != null && !TopElement.isRemoved) CharacterRevived.Value(TopElement);
    }
}
