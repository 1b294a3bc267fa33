/*
 * Drives the interface's pointer handling with scripted input and checks what is hit, which events
 * fire and how buttons react. The first tests ask UiInput directly for the graphics under a point,
 * without stepping a frame. The rest queue mouse or touch actions on ui.Script, where NextFrame
 * parts one frame from the next, and then call ui.Step to play them, so the number of steps must
 * match the frames queued. Results are read from button events, states and the pointer data.
 */
using System.Numerics;
using Plinthos.Engine.Core;
using Plinthos.Engine.Rendering;
using Plinthos.Engine.Scene;
using Plinthos.Engine.UI;

namespace Plinthos.Engine.Tests.UI;

public class UiInputTests : IDisposable
{
    private readonly UiScene ui = new(800, 600);
    public void Dispose() => ui.Dispose();

    [Fact]
    public void TheLaterSiblingIsHitFirstAndEmptySpaceIsNotInterface()
    {
        var canvas = ui.Canvas();
        var back = UiScene.Box(canvas, "Back", 100, 100, 200, 200);
        var front = UiScene.Box(canvas, "Front", 150, 150, 200, 200);
        // Placed relative to Front, so on the canvas it spans 150 to 200 both ways, and (160, 160)
        // lies in all three boxes.
        var label = UiScene.Box(front, "Label", 0, 0, 50, 50);

        var hits = UiInput.RaycastAll(new Vector2(160, 160));
        // Topmost first: a child lies over its parent, and a later sibling over an earlier one.
        Assert.Equal(new Graphic[] { label, front, back }, hits);
        // Back spans 100 to 300 and Front 150 to 350, so both hold this point and the later
        // sibling wins; the label ends at 200.
        Assert.Same(front, UiInput.RaycastTopmost(new Vector2(250, 250)));
        Assert.Same(back, UiInput.RaycastTopmost(new Vector2(120, 120)));
        Assert.True(UiInput.IsPointerOverUi(new Vector2(320, 320)));
        Assert.False(UiInput.IsPointerOverUi(new Vector2(50, 50)));
        // Right of both boxes, whose edges are at 300 and 350, though its y is within Back.
        Assert.False(UiInput.IsPointerOverUi(new Vector2(400, 120)));
    }

    [Fact]
    public void HiddenDisabledAndNonTargetGraphicsAreNotHit()
    {
        var canvas = ui.Canvas();
        var back = UiScene.Box(canvas, "Back", 0, 0, 400, 400);
        // This box and the two after it cover the same place as Back and come later, so any of
        // them that still counted would appear ahead of it in the list.
        var off = UiScene.Box(canvas, "Inactive", 0, 0, 400, 400);
        off.GameObject.SetActive(false);
        var disabled = UiScene.Box(canvas, "Disabled", 0, 0, 400, 400);
        disabled.Enabled = false;
        var decoration = UiScene.Box(canvas, "Decoration", 0, 0, 400, 400);
        decoration.RaycastTarget = false;
        Assert.Equal(new Graphic[] { back }, UiInput.RaycastAll(new Vector2(10, 10)));

        // Back is still active itself; switching off the canvas above it is enough to take it out
        // of the hits.
        canvas.GameObject.SetActive(false);
        Assert.False(UiInput.IsPointerOverUi(new Vector2(10, 10)));
    }

    [Fact]
    public void AHigherSortingOrderWinsWhateverTheSceneOrder()
    {
        // Created first, so scene order alone would put it underneath; only the sorting order can
        // bring it to the top.
        var top = ui.Canvas("Top", sortingOrder: 5);
        var bottom = ui.Canvas("Bottom", sortingOrder: 0);
        var a = UiScene.Box(top, "OnTop", 0, 0, 100, 100);
        var b = UiScene.Box(bottom, "Below", 0, 0, 100, 100);
        Assert.Equal(new Graphic[] { a, b }, UiInput.RaycastAll(new Vector2(50, 50)));

        // No frame is stepped before the next query, so the new order must count at once.
        bottom.SortingOrder = 9;
        Assert.Same(b, UiInput.RaycastTopmost(new Vector2(50, 50)));

        // Equal orders: the canvas later in the scene lies on top.
        bottom.SortingOrder = 5;
        Assert.Same(b, UiInput.RaycastTopmost(new Vector2(50, 50)));
    }

    // While the mouse stands still and nothing of the interface changes the pass has nothing to do; whatever changes
    // under the still pointer is hit on the very next frame, and a press there reacts at once.
    [Theory]
    [InlineData("shown", "Front")]
    [InlineData("moved", "Front")]
    [InlineData("reordered", "Front")]
    [InlineData("sorting", "Front")]
    [InlineData("made a target", "Front")]
    [InlineData("enabled", "Front")]
    [InlineData("screen", "Front")]
    [InlineData("destroyed", "Back")]
    [InlineData("press", "Back")]
    public void WhatChangesUnderAStillPointerIsHitOnTheNextFrame(string change, string hovered)
    {
        var canvas = ui.Canvas("Canvas", referenceResolution: new Vector2(800, 600));
        // For "sorting" the Front button sits on this canvas, which starts at -1, below the other
        // canvas at 0, and is later raised to 1.
        var other = ui.Canvas("Other", sortingOrder: change == "sorting" ? -1 : 0, referenceResolution: new Vector2(800, 600));
        var point = new Vector2(150, 125);
        Button front = null;
        // Front has to exist before Back here, so that it starts underneath and SetAsLastSibling
        // can lift it.
        if (change == "reordered") front = UiScene.Button(canvas, "Front", 100, 100, 100, 50);
        var back = UiScene.Button(canvas, "Back", 100, 100, 100, 50);
        // "moved" starts away from the pointer. "screen" starts at (300, 250), which at half the
        // screen size becomes pixel (150, 125), exactly where the pointer rests.
        front ??= change switch
        {
            "moved" => UiScene.Button(canvas, "Front", 400, 400, 100, 50),
            "sorting" => UiScene.Button(other, "Front", 100, 100, 100, 50),
            "screen" => UiScene.Button(canvas, "Front", 300, 250, 100, 50),
            _ => UiScene.Button(canvas, "Front", 100, 100, 100, 50),
        };
        var frontImage = front.GameObject.GetComponent<Image>();
        // Takes Front out of the way before the first frame. The changes not listed either begin
        // with Front beneath Back or off the pointer, or, for "destroyed", need it on top.
        switch (change)
        {
            case "shown": front.GameObject.SetActive(false); break;
            case "made a target": frontImage.RaycastTarget = false; break;
            case "enabled": frontImage.Enabled = false; break;
            case "press": front.GameObject.SetActive(false); break;
        }
        var events = new List<string>();
        foreach (var b in new[] { front, back })
        {
            // A fresh variable in each turn of the loop, so each button's handlers keep their own
            // name.
            string name = b.GameObject.Name;
            b.PointerEnter += _ => events.Add("enter " + name);
            b.PointerExit += _ => events.Add("exit " + name);
            b.PointerDown += _ => events.Add("down " + name);
        }
        ui.Script.MoveMouse(point);
        // The first frame brings the enter event; the other five leave the pointer at rest and
        // must add nothing.
        ui.Step(6);
        // Only "destroyed" begins with Front under the pointer, so that removing it uncovers Back.
        string first = change == "destroyed" ? "Front" : "Back";
        Assert.Equal(new[] { "enter " + first }, events);
        events.Clear();

        switch (change)
        {
            case "shown": front.GameObject.SetActive(true); break;
            case "moved": front.GetComponent<RectTransform>().AnchoredPosition = new Vector2(100, 100); break;
            case "reordered": front.Transform.SetAsLastSibling(); break;
            case "sorting": other.SortingOrder = 1; break;
            case "made a target": frontImage.RaycastTarget = true; break;
            case "enabled": frontImage.Enabled = true; break;
            // Half the size: the front button's canvas place comes under the pointer's pixels.
            case "screen": Screen.SetSize(400, 300); break;
            case "destroyed": GameObject.DestroyImmediate(front.GameObject); break;
            case "press": ui.Script.PressButton(0); break;
        }
        // A single frame, with the mouse not moved again: the hit must follow from the change, or
        // from the press, alone.
        ui.Step();
        // Looks for one event among possibly several, since the button hovered before may report
        // its exit in the same frame.
        Assert.Contains((change == "press" ? "down " : "enter ") + hovered, events);
        if (change == "press") Assert.True(back.IsPressed);
    }

    [Fact]
    public void PressAndReleaseInsideClickOnce()
    {
        var canvas = ui.Canvas();
        var button = UiScene.Button(canvas, "Ok", 100, 100, 100, 50);
        int clicks = 0;
        var events = new List<string>();
        button.OnClick.AddListener(() => clicks++);
        button.PointerDown += _ => events.Add("down");
        button.PointerUp += _ => events.Add("up");

        // Queues two frames, the press in the first and the release in the second, so the click is
        // due only after the second step.
        ui.Script.Click(new Vector2(150, 125));
        ui.Step();
        Assert.True(button.IsPressed);
        Assert.Equal(0, clicks);
        ui.Step();
        Assert.Equal(1, clicks);
        Assert.False(button.IsPressed);
        Assert.Equal(new[] { "down", "up" }, events);
        // Further frames without input must not repeat the click.
        ui.Step(3);
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void ReleasingOutsideGivesNoClickButStillEndsThePress()
    {
        var canvas = ui.Canvas();
        var button = UiScene.Button(canvas, "Ok", 100, 100, 100, 50);
        int clicks = 0, ups = 0, exits = 0;
        button.OnClick.AddListener(() => clicks++);
        button.PointerUp += _ => ups++;
        button.PointerExit += _ => exits++;

        // Three frames: press on the button, slide off, release outside. The button that took the
        // press still gets the pointer up, though the pointer is no longer over it.
        ui.Script.MoveMouse(150, 125).PressButton(0).NextFrame().MoveMouse(400, 400).NextFrame().ReleaseButton(0);
        ui.Step(3);
        Assert.Equal(0, clicks);
        Assert.Equal(1, ups);
        Assert.Equal(1, exits);
        Assert.False(button.IsPressed);

        // Pressing outside and releasing on the button is no click either.
        ui.Script.MoveMouse(400, 400).PressButton(0).NextFrame().MoveMouse(150, 125).NextFrame().ReleaseButton(0);
        ui.Step(3);
        Assert.Equal(0, clicks);
    }

    [Fact]
    public void AClickOnTheLabelReachesTheButtonBelowIt()
    {
        var canvas = ui.Canvas();
        var button = UiScene.Button(canvas, "Ok", 100, 100, 100, 50);
        // The label is the topmost graphic at the click but has no button of its own, so the press
        // has to be passed up to its parent.
        UiScene.Box(button, "Label", 10, 10, 80, 30);
        int clicks = 0;
        button.OnClick.AddListener(() => clicks++);
        ui.Script.Click(new Vector2(150, 125));
        ui.Step(2);
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void AButtonCoveredByAnotherGraphicIsNotClicked()
    {
        var canvas = ui.Canvas();
        var button = UiScene.Button(canvas, "Ok", 100, 100, 100, 50);
        // A sibling of the button, not a child, so a press that lands on it has no way up to the
        // button.
        UiScene.Box(canvas, "Curtain", 0, 0, 800, 600);
        int clicks = 0;
        button.OnClick.AddListener(() => clicks++);
        ui.Script.Click(new Vector2(150, 125));
        ui.Step(2);
        Assert.Equal(0, clicks);
    }

    [Fact]
    public void ANonInteractableButtonTakesNoPressAndShowsTheDisabledTint()
    {
        var canvas = ui.Canvas();
        var button = UiScene.Button(canvas, "Ok", 100, 100, 100, 50);
        int clicks = 0, downs = 0;
        button.OnClick.AddListener(() => clicks++);
        button.PointerDown += _ => downs++;
        button.Interactable = false;
        // Read without stepping: state and tint must follow Interactable at once.
        Assert.Equal(ButtonState.Disabled, button.CurrentState);
        Assert.Equal(new Color(0.53f, 0.53f, 0.53f, 1), button.TargetGraphic.StateTint);

        ui.Script.Click(new Vector2(150, 125));
        ui.Step(2);
        // Calling Click from code must be refused as well, not just pointer input.
        button.Click();
        Assert.Equal(0, clicks);
        Assert.Equal(0, downs);
    }

    [Fact]
    public void StatesTintTheTargetGraphic()
    {
        var canvas = ui.Canvas();
        var button = UiScene.Button(canvas, "Ok", 100, 100, 100, 50);
        var image = (Image)button.TargetGraphic;
        image.Color = new Color(0.27f, 0.27f, 0.27f, 0.85f);
        Assert.Equal(ButtonState.Normal, button.CurrentState);

        ui.Script.MoveMouse(150, 125);
        ui.Step();
        Assert.Equal(ButtonState.Highlighted, button.CurrentState);
        ui.Script.PressButton(0);
        ui.Step();
        Assert.Equal(ButtonState.Pressed, button.CurrentState);
        Assert.Equal(0.8f, image.StateTint.R, 4);
        // The state's tint multiplies the graphic's own colour: 0.27 * 0.8 = 0.216.
        Assert.Equal(0.27f * 0.8f, image.DrawColor.R, 4);
        // Released and moved away before the same step. The press had selected the button, so once
        // the pointer is gone it falls back to Selected, not Normal.
        ui.Script.ReleaseButton(0).MoveMouse(500, 500);
        ui.Step();
        Assert.Equal(ButtonState.Selected, button.CurrentState);
        Assert.Same(button.GameObject, UiInput.SelectedObject);

        // A press on nothing clears the selection.
        ui.Script.Click(new Vector2(500, 500));
        ui.Step(2);
        Assert.Equal(ButtonState.Normal, button.CurrentState);
    }

    [Fact]
    public void ATapClicksAndACancelledTouchDoesNot()
    {
        var canvas = ui.Canvas();
        var button = UiScene.Button(canvas, "Ok", 100, 100, 100, 50);
        int clicks = 0, exits = 0;
        button.OnClick.AddListener(() => clicks++);
        button.PointerExit += _ => exits++;
        // With no mouse present, only the touches can cause the events counted here.
        ui.Script.MousePresent = false;
        ui.Script.TouchSupported = true;

        ui.Script.Tap(new Vector2(150, 125));
        ui.Step(2);
        Assert.Equal(1, clicks);
        Assert.Equal(1, exits); // the lifted finger leaves the button

        // The finger goes down on the button and is cancelled a frame later without moving. That
        // ends the press as a lift would, but the count stays at the 1 from the tap.
        ui.Script.TouchDown(3, new Vector2(150, 125)).NextFrame().TouchCancel(3);
        ui.Step(2);
        Assert.Equal(1, clicks);
        Assert.False(button.IsPressed);
    }

    [Fact]
    public void TwoFingersOnTwoButtonsClickEach()
    {
        var canvas = ui.Canvas();
        var left = UiScene.Button(canvas, "Left", 0, 0, 100, 100);
        var right = UiScene.Button(canvas, "Right", 200, 0, 100, 100);
        var clicked = new List<string>();
        left.OnClick.AddListener(() => clicked.Add("left"));
        right.OnClick.AddListener(() => clicked.Add("right"));
        ui.Script.MousePresent = false;
        // Both fingers go down in the first frame, then finger 1 lifts in the second and finger 0
        // in the third. Each must keep its own press, and the clicks come in the order of lifting,
        // right before left.
        ui.Script.TouchDown(0, new(50, 50)).TouchDown(1, new(250, 50)).NextFrame().TouchUp(1).NextFrame().TouchUp(0);
        ui.Step(3);
        Assert.Equal(new[] { "right", "left" }, clicked);
    }

    [Fact]
    public void AThrowingListenerIsLoggedAndTheOthersStillRun()
    {
        var canvas = ui.Canvas();
        var button = UiScene.Button(canvas, "Ok", 100, 100, 100, 50);
        int clicks = 0;
        // Added first, so the counting listener runs only if the exception doesn't break off the
        // round of calls.
        button.OnClick.AddListener(() => throw new InvalidOperationException("boom"));
        button.OnClick.AddListener(() => clicks++);
        ui.Script.Click(new Vector2(150, 125));
        ui.Step(2);
        Assert.Equal(1, clicks);
        Assert.Contains(Log.Errors, e => e.Contains("boom"));
    }

    [Fact]
    public void DraggingPastTheThresholdIsReported()
    {
        var canvas = ui.Canvas();
        UiScene.Button(canvas, "Ok", 0, 0, 400, 400);
        // The pointer is 5 from the press point in the second frame and 30 in the third; the drag
        // threshold has to lie between the two.
        ui.Script.MoveMouse(100, 100).PressButton(0).NextFrame().MoveMouse(105, 100).NextFrame().MoveMouse(130, 100);
        ui.Step(2);
        // Fetched once and read again after the next step, so the same object must be updated from
        // frame to frame.
        var pointer = UiInput.GetPointer(PointerEventData.MousePointerId);
        Assert.False(pointer.IsDragging);
        ui.Step();
        Assert.True(pointer.IsDragging);
        // Movement since the previous frame, 130 - 105 = 25, and not the 30 travelled since the
        // press.
        Assert.Equal(new Vector2(25, 0), pointer.Delta);
    }

    /// <summary>
    /// Added to the button's own object, it keeps the DragDelta of each OnDrag call, so both the
    /// number of calls and their amounts can be checked.
    /// </summary>
    private sealed class DragRecorder : Plinthos.Engine.Scene.Component, IDragHandler
    {
        public readonly List<Vector2> Steps = new();
        public void OnDrag(PointerEventData eventData) => Steps.Add(eventData.DragDelta);
    }

    [Fact]
    public void A_drag_handler_gets_the_whole_way_from_the_press_first_then_each_frame_movement_and_nothing_after_release()
    {
        var canvas = ui.Canvas();
        var button = UiScene.Button(canvas, "Ok", 0, 0, 400, 400);
        var recorder = button.GameObject.AddComponent<DragRecorder>();
        // Frame by frame: press at 100, then 105, which is too short to report, then 130, which
        // reports the whole (30, 0) with the held-back 5 included, then (140, 90), which reports
        // (10, -10). The release and the move after it add nothing.
        ui.Script.MoveMouse(100, 100).PressButton(0).NextFrame().MoveMouse(105, 100).NextFrame().MoveMouse(130, 100).NextFrame()
            .MoveMouse(140, 90).NextFrame().ReleaseButton(0).NextFrame().MoveMouse(200, 200);
        ui.Step(6);
        Assert.Equal(new[] { new Vector2(30, 0), new Vector2(10, -10) }, recorder.Steps);
    }
}
