using Plinthos.Engine.Core;

namespace Plinthos.UI;

/// <summary>
/// What the interface registry asks of services that other parts of the app own and that do not answer yet
/// (the tutorial, the help highlighter, the automatic hiding, the shooter game, the vehicles, the shape strip,
/// the handle view). Each entry defaults to the answer of an app where that service is idle; the app points
/// an entry at its service once it exists, and tests set entries to put the editor in a state. Every entry
/// returns to its default when a new app starts.
/// </summary>
public static class InterfaceNeighbours
{
    /// <summary>The tutorial allows the field to be shown.</summary>
    public static readonly AppStatic<Func<string, bool>> TutorialAllowsField = new(_ => true);
    /// <summary>A tutorial is under way.</summary>
    public static readonly AppStatic<Func<bool>> IsOnGoingTutorial = new(() => false);

    /// <summary>After a full re-layout: the tutorial's own two fields show or hide as the tutorial says.</summary>
    public static readonly AppStatic<Action> ShowOrHideTutorialFields = new(() => { });
    /// <summary>The help highlighter wants this main field shown while a help animation plays.</summary>
    public static readonly AppStatic<Func<string, bool>> HelpWantsMainField = new(_ => false);
    /// <summary>The right edge, in screen pixels, of a card that stands along the left of the view (the help card in landscape); 0 for none.</summary>
    public static readonly AppStatic<Func<float>> LeftCardRightEdge = new(() => 0f);
    /// <summary>The field the playing help animation works on, or null.</summary>
    public static readonly AppStatic<Func<string>> HelpAnimationCurrentField = new(() => null);
    /// <summary>All buttons are hidden automatically (during a drag).</summary>
    public static readonly AppStatic<Func<bool>> AllButtonsAreHidden = new(() => false);
    /// <summary>The shooter game hides the field.</summary>
    public static readonly AppStatic<Func<string, bool>> ShooterHidesField = new(_ => false);
    /// <summary>The user is in a vehicle.</summary>
    public static readonly AppStatic<Func<bool>> IsInCar = new(() => false);
    /// <summary>The camera follows an element.</summary>
    public static readonly AppStatic<Func<bool>> CameraFollowsElement = new(() => false);
    /// <summary>The shape strip has a previous (false) or next (true) shape to show.</summary>
    public static readonly AppStatic<Func<bool, bool>> ShapeStripHasNeighbour = new(_ => false);
    /// <summary>The current shape is the create-model shape.</summary>
    public static readonly AppStatic<Func<bool>> IsCreateModel = new(() => false);
    /// <summary>The handle view around the selection.</summary>
    public static readonly AppStatic<Func<HandleView>> CurrentHandleView = new(() => HandleView.Position);
    /// <summary>Position handles move along the world axes.</summary>
    public static readonly AppStatic<Func<bool>> IsGlobalTranslate = new(() => false);
    /// <summary>The bottom info text is displayed (or forced); shown until the user turns it off, as a fresh install has it.</summary>
    public static readonly AppStatic<Func<bool>> IsBottomInfoTextDisplayed = new(() => true);
    /// <summary>Seconds played since installation.</summary>
    public static readonly AppStatic<Func<float>> DurationPlayedSinceInstall = new(() => 0f);
    /// <summary>The editor is in the workshop (not the 3D world).</summary>
    public static readonly AppStatic<Func<bool>> IsInWorkshop = new(() => true);
    /// <summary>A cleared screen takes the grid and the world axes away for now, leaving their settings alone.</summary>
    public static readonly AppStatic<Action> HideGridForNow = new(() => { });
    /// <summary>The grid and the world axes show again as their settings say.</summary>
    public static readonly AppStatic<Action> UpdateGridDisplay = new(() => { });
    /// <summary>Closes the walking models' behaviours panel (a cleared screen takes it away).</summary>
    public static readonly AppStatic<Action> CloseBehaviorsPanel = new(() => { });
    /// <summary>Navigation is paused, or some element has a navigation agent.</summary>
    public static readonly AppStatic<Func<bool>> AnyAgentOrNavPaused = new(() => false);
    /// <summary>A last rotation-centre shift is defined, and what it is.</summary>
    public static readonly AppStatic<Func<System.Numerics.Vector3?>> LastRotationCenterShift = new(() => null);
}
