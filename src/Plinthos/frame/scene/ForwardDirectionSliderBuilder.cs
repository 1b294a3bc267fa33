/*
 * Builds a slider under a scene group and links it both ways: user changes run a command with the
 * angle, and ForwardDirectionComputer moves the knob through the InitSlider callback set here.
 * Both callbacks share two captured locals, which keep a programmatic move from running the
 * command.
 */
using System.Numerics;
using Plinthos.Engine.Scene;
using Plinthos.Engine.UI;
using Plinthos.Tools;

namespace Plinthos.Frame.Scene;

/// <summary>The forward-direction mode's slider: 0 to 359 degrees along the bottom of the view, each whole degree one undoable step.</summary>
public static class ForwardDirectionSliderBuilder
{
    public const string TrackName = "ForwardDirectionSlider";

    public static Slider Build(SceneGraph scene)
    {
        var group = scene.FindAll(FieldNames.ForwardDirectionSliderGroup).FirstOrDefault();
        // Without the group, InitSlider is left as it was and the caller gets null.
        if (group == null) return null;
        var track = UiKit.Placed(group.Transform, TrackName, new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(0f, UiKit.ButtonSide * 1.3f),
            new Vector2(UiKit.ButtonSide * 6f, UiKit.ButtonSide * 0.5f));
        var (fill, knob) = UiControls.Track(track, UiKit.ButtonSide * 0.7f);
        var slider = track.GameObject.AddComponent<Slider>();
        slider.MinValue = 0f;
        slider.MaxValue = 359f;
        slider.Fill = fill.RectTransform;
        slider.Knob = knob;
        bool initialising = false;
        // Outside the slider's range, so a first change to 0 still counts as new.
        int last = -1;
        slider.OnValueChanged = v =>
        {
            // The cast drops the fraction: after 90, a move to 90.6 gives 90 again and stops
            // below, while 91.2 runs the command with 91.
            int angle = (int)v;
            if (initialising || angle == last) return;
            last = angle;
            SetForwardDirectionCommand.ExecuteAndSave(angle);
        };
        ForwardDirectionComputer.InitSlider.Value = v =>
        {
            initialising = true;
            try
            {
                // Recorded so that a later change within this same degree runs no command.
                last = (int)v;
                slider.SetValueWithoutNotify(v);
            }
            finally
            {
                initialising = false;
            }
        };
        return slider;
    }
}
