/*
 * Drives the static input state from a scripted device and checks what its queries report frame by
 * frame. A test queues events on app.Script, and they take effect when app.Step runs a frame;
 * NextFrame and Wait push the events after them into later frames. The number of steps must
 * therefore match the script, as one step more or less shifts the assertions after it. The test
 * class is built anew for each test, so scripts do not mix.
 */
using System.Numerics;
using Plinthos.Engine.Core;
using Plinthos.Engine.Input;
using Plinthos.Engine.Tests.UI;
using EngineInput = Plinthos.Engine.Input.Input;

namespace Plinthos.Engine.Tests.Input;

public class InputTests : IDisposable
{
    private readonly UiScene app = new(800, 600);
    public void Dispose() => app.Dispose();

    [Fact]
    public void AKeyIsDownInItsFirstFrameOnlyAndUpInTheFrameItIsReleased()
    {
        app.Script.PressKey(KeyCode.R).Wait(3).ReleaseKey(KeyCode.R); // held for three frames
        app.Step();
        Assert.True(EngineInput.GetKeyDown(KeyCode.R));
        Assert.True(EngineInput.GetKey(KeyCode.R));
        Assert.True(EngineInput.AnyKey);
        Assert.True(EngineInput.AnyKeyDown);
        app.Step();
        Assert.False(EngineInput.GetKeyDown(KeyCode.R));
        Assert.True(EngineInput.GetKey(KeyCode.R));
        Assert.False(EngineInput.AnyKeyDown);
        app.Step();
        Assert.True(EngineInput.GetKey(KeyCode.R));
        // Fourth frame: the release arrives, so GetKey is already false in the same frame in which
        // GetKeyUp is true.
        app.Step();
        Assert.False(EngineInput.GetKey(KeyCode.R));
        Assert.True(EngineInput.GetKeyUp(KeyCode.R));
        app.Step();
        Assert.False(EngineInput.GetKeyUp(KeyCode.R));
        Assert.False(EngineInput.AnyKey);
    }

    [Fact]
    public void MouseButtonsHaveTheSameEdgesAndThePointerStartsAtTheBottomLeft()
    {
        // The two NextFrame calls split the script into three frames: press at (10, 20), move to
        // (30, 25), release.
        app.Script.MoveMouse(10, 20).PressButton(0).NextFrame().MoveMouse(30, 25).NextFrame().ReleaseButton(0);
        app.Step();
        Assert.Equal(new Vector2(10, 20), EngineInput.MousePosition);
        Assert.True(EngineInput.GetMouseButtonDown(0));
        Assert.False(EngineInput.GetMouseButtonDown(1));
        app.Step();
        Assert.False(EngineInput.GetMouseButtonDown(0));
        Assert.True(EngineInput.GetMouseButton(0));
        // The delta is counted from the previous frame's position: (30 - 10, 25 - 20).
        Assert.Equal(new Vector2(20, 5), EngineInput.MouseDelta);
        app.Step();
        Assert.True(EngineInput.GetMouseButtonUp(0));
        Assert.False(EngineInput.GetMouseButton(0));
        // A button index that was not pressed, even one as high as 7, reads as up and does not
        // throw.
        Assert.False(EngineInput.GetMouseButton(7));
    }

    [Fact]
    public void TheWheelCountsOnlyInItsFrame()
    {
        app.Script.Scroll(2);
        app.Step();
        Assert.Equal(new Vector2(0, 2), EngineInput.MouseScrollDelta);
        // The wheel axis is a tenth of the notches: 2 gives 0.2.
        Assert.Equal(0.2f, EngineInput.GetAxis("Mouse ScrollWheel"), 5);
        app.Step();
        Assert.Equal(0f, EngineInput.GetAxis("Mouse ScrollWheel"));
    }

    [Fact]
    public void KeyAxesMoveTowardTheirKeysAndRestartFromTheCentreWhenReversed()
    {
        app.Script.PressKey(KeyCode.RightArrow);
        app.Step();
        Assert.Equal(1f, EngineInput.GetAxisRaw("Horizontal"));
        Assert.Equal(0.1f, EngineInput.GetAxis("Horizontal"), 4); // 3 per second for 1/30 s
        // Twenty frames at 3 per second would add 2, so the value has to stop at exactly 1.
        app.Step(20);
        Assert.Equal(1f, EngineInput.GetAxis("Horizontal"));

        app.Script.ReleaseKey(KeyCode.RightArrow).PressKey(KeyCode.A);
        app.Step();
        // The axis stood at 1, so moving on smoothly from there would give 0.9. Reversing drops it
        // to 0 first, and one frame then takes it to -0.1.
        Assert.Equal(-0.1f, EngineInput.GetAxis("Horizontal"), 4);

        app.Script.ReleaseKey(KeyCode.A).PressKey(KeyCode.W).PressKey(KeyCode.S);
        app.Step();
        Assert.Equal(0f, EngineInput.GetAxisRaw("Vertical")); // both ways at once cancel out
        // An unknown axis reads as 0 and logs an error, so the caller gets no exception.
        Assert.Equal(0f, EngineInput.GetAxis("Nonexistent"));
        Assert.Contains(Log.Errors, e => e == "Input axis Nonexistent is not set up");
    }

    [Fact]
    public void TouchesGoThroughTheirPhasesWithMovementSinceTheLastFrame()
    {
        app.Script.TouchSupported = true;
        app.Script.MousePresent = false;
        // Four frames: down, move, nothing, up. The doubled NextFrame leaves the third without an
        // event, which is what makes the touch Stationary.
        app.Script.TouchDown(4, new(100, 100)).NextFrame().TouchMove(4, new(110, 90)).NextFrame().NextFrame().TouchUp(4);
        var phases = new List<TouchPhase>();
        for (int i = 0; i < 4; i++)
        {
            app.Step();
            // The count is still 1 in the frame that reports Ended; the touch goes away one frame
            // later.
            Assert.Equal(1, EngineInput.TouchCount);
            var t = EngineInput.GetTouch(0);
            Assert.Equal(4, t.FingerId);
            phases.Add(t.Phase);
            if (i == 1) Assert.Equal(new Vector2(10, -10), t.DeltaPosition);
            if (i == 2) Assert.Equal(Vector2.Zero, t.DeltaPosition);
        }
        Assert.Equal(new[] { TouchPhase.Began, TouchPhase.Moved, TouchPhase.Stationary, TouchPhase.Ended }, phases);
        app.Step();
        Assert.Equal(0, EngineInput.TouchCount);
        Assert.True(EngineInput.TouchSupported);
        Assert.False(EngineInput.MousePresent);
        // The index is checked against the current touches, so with none left even 0 is out of
        // range.
        Assert.Throws<ArgumentOutOfRangeException>(() => EngineInput.GetTouch(0));
    }

    [Fact]
    public void TypedTextAndDroppedFilesLastOneFrame()
    {
        app.Script.Type("hé").DropFile("/tmp/picture.png");
        app.Step();
        Assert.Equal("hé", EngineInput.InputString);
        Assert.Equal(new[] { "/tmp/picture.png" }, EngineInput.DroppedFiles);
        app.Step();
        Assert.Equal("", EngineInput.InputString);
        Assert.Empty(EngineInput.DroppedFiles);
    }

    [Fact]
    public void ADesktopHasNoGyroscope()
    {
        Assert.False(EngineInput.GyroSupported);
        // Without a gyroscope the setter accepts the value but Enabled stays false, and the
        // attitude stays at identity.
        EngineInput.Gyro.Enabled = true;
        Assert.False(EngineInput.Gyro.Enabled);
        Assert.Equal(Quaternion.Identity, EngineInput.Gyro.Attitude);
    }

    [Fact]
    public void ANewAppStartsWithNothingHeld()
    {
        app.Script.PressKey(KeyCode.Q).MoveMouse(5, 5).PressButton(0);
        app.Step();
        Assert.True(EngineInput.GetKey(KeyCode.Q));
        // The reset clears held keys, buttons, pointer and source at once, with no frame stepped
        // in between.
        AppScope.Reset();
        Assert.False(EngineInput.GetKey(KeyCode.Q));
        Assert.False(EngineInput.GetMouseButton(0));
        Assert.Equal(Vector2.Zero, EngineInput.MousePosition);
        Assert.Null(EngineInput.Source);
    }
}
