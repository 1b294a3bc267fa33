
/*
 * Connects the buttons around the 3D handles to drag modes, view changes, rotation-centre resets
 * and quarter turns. The drag entries hand a ToolModeType to PressButtonsActor, so a few methods
 * serve the different axes and sides and the value tells them apart. The view entries go to
 * Buttons3DVisibilitySetter, which other actions, such as Duplicate, also use to change the view.
 * BuildActions runs this registration when it builds the table.
 */
namespace Plinthos.UI;

public sealed partial class RunModeActionSpecificator
{
    /// <summary>The actions of the 3D handles, their views and the quarter turns.</summary>
    private void RegisterHandlesActions(ButtonActionTable table)
    {
        // A held button arrives through RunMode once per physics step, so an entry used that way
        // runs again and again; a Click() inside it would sound at each step.
        table.Register(ButtonId.DepthButton, _ => PressButtonsActor.Instance.UpdateDepth());
        table.Register(ButtonId.SizeButton, _ => PressButtonsActor.Instance.UpdateSize());
        // The 3D-handle buttons: each makes its drag mode current through the held-button actor.
        table.Register(ButtonId.ResizeYUpButton, _ => PressButtonsActor.Instance.ResizeButton(ToolModeType.ResizeTop));
        table.Register(ButtonId.ResizeYDownButton, _ => PressButtonsActor.Instance.ResizeButton(ToolModeType.ResizeBottom));
        table.Register(ButtonId.ResizeXLeftButton, _ => PressButtonsActor.Instance.ResizeButton(ToolModeType.ResizeLeft));
        table.Register(ButtonId.ResizeXRightButton, _ => PressButtonsActor.Instance.ResizeButton(ToolModeType.ResizeRight));
        // The near side is the only single Z side with an entry here; ResizeZFarButton is listed
        // in NoActionIds.
        table.Register(ButtonId.ResizeZNearButton, _ => PressButtonsActor.Instance.ResizeButton(ToolModeType.ResizeZNear));
        table.Register(ButtonId.ResizeXYZButton, _ => PressButtonsActor.Instance.ResizeButton(ToolModeType.ResizeXYZ));
        table.Register(ButtonId.ResizeXZButton, _ => PressButtonsActor.Instance.ResizeButton(ToolModeType.ResizeXZ));
        // These make a rotation drag mode current, while the Rotate90 entries at the end call
        // InitRotation90Prepare and pass an axis instead of a mode.
        table.Register(ButtonId.RotateXButton, _ => PressButtonsActor.Instance.RotateAxis(ToolModeType.RotateX));
        table.Register(ButtonId.RotateYButton, _ => PressButtonsActor.Instance.RotateAxis(ToolModeType.RotateY));
        table.Register(ButtonId.RotateZButton, _ => PressButtonsActor.Instance.RotateAxis(ToolModeType.RotateZ));
        table.Register(ButtonId.MoveOnXButton, _ => PressButtonsActor.Instance.MoveOnAxisButton(ToolModeType.MoveOnX));
        table.Register(ButtonId.MoveOnYButton, _ => PressButtonsActor.Instance.MoveOnAxisButton(ToolModeType.MoveOnY));
        table.Register(ButtonId.MoveOnZButton, _ => PressButtonsActor.Instance.MoveOnAxisButton(ToolModeType.MoveOnZ));
        // The rotation centre has its own modes: passing MoveOnX here would select the mode of
        // MoveOnXButton instead.
        table.Register(ButtonId.MoveRotationCenterOnXButton, _ => PressButtonsActor.Instance.MoveRotationCenterOnAxisButton(ToolModeType.MoveRotationCenterOnX));
        table.Register(ButtonId.MoveRotationCenterOnYButton, _ => PressButtonsActor.Instance.MoveRotationCenterOnAxisButton(ToolModeType.MoveRotationCenterOnY));
        table.Register(ButtonId.MoveRotationCenterOnZButton, _ => PressButtonsActor.Instance.MoveRotationCenterOnAxisButton(ToolModeType.MoveRotationCenterOnZ));
        // Acts at once on the tap and sets no drag mode, so the entry plays the click itself.
        table.Register(ButtonId.ResetRotationCenterToZeroButton, _ =>
        {
            Click();
            Tools.Handles.RotationCenterMover.ResetRotationCenterToZero();
        });
        table.Register(ButtonId.SetRotationCenterToSameAsLastTimeButton, _ =>
        {
            Click();
            Tools.Handles.RotationCenterMover.SetRotationCenterToSameAsLastTime();
        });
        // Some of these calls are made elsewhere too: ShowRotationAnimationConfigPanel sets the
        // rotate view and StartNavigateElementAction the navigation view, so a change to either
        // view shows there as well.
        table.Register(ButtonId.PositionViewButton, _ => Buttons3DVisibilitySetter.Instance.SetViewAsPositionView(true));
        table.Register(ButtonId.RotateViewButton, _ => Buttons3DVisibilitySetter.Instance.SetViewAsRotateView(true));
        table.Register(ButtonId.ResizeViewButton, _ => Buttons3DVisibilitySetter.Instance.SetViewAsResizeView(true));
        table.Register(ButtonId.NavigationViewButton, _ => Buttons3DVisibilitySetter.Instance.SetViewAsNavigationView(true));
        table.Register(ButtonId.EmbarkViewButton, _ => Buttons3DVisibilitySetter.Instance.SwitchEmbarkView());
        table.Register(ButtonId.RotationCenterViewButton, _ => Buttons3DVisibilitySetter.Instance.SetViewAsSetRotationCenterView());
        // The type is qualified because Rotations90MB alone would mean this class's property of
        // that name. Find() runs at each tap, so the entry holds no component between taps.
        table.Register(ButtonId.Rotate90X, _ => UI.Handles.Rotations90MB.Find().InitRotation90Prepare(DimensionType.X));
        table.Register(ButtonId.Rotate90Y, _ => UI.Handles.Rotations90MB.Find().InitRotation90Prepare(DimensionType.Y));
        table.Register(ButtonId.Rotate90Z, _ => UI.Handles.Rotations90MB.Find().InitRotation90Prepare(DimensionType.Z));
    }
}
