/*
 * Runs named changes against a small canvas and watches two counters, SceneChanges.Stamp and
 * UiChanges.Stamp. The theory takes one name at a time from Changes, builds the same little tree
 * with Build, steps a frame, notes both stamps, lets Apply make the change and then compares. The
 * second test goes the other way: it idles for some frames and writes present values back,
 * expecting both stamps to be where they were. Both tests step before reading the stamps, so that
 * what building the tree moved isn't counted.
 */
using System.Numerics;
using Plinthos.Engine.Rendering;
using Plinthos.Engine.Scene;
using Plinthos.Engine.Text;
using Plinthos.Engine.UI;
using UiText = Plinthos.Engine.UI.Text;

namespace Plinthos.Engine.Tests.UI;

/// <summary>
/// The window keeps the interface's drawing, and the pointer pass its hits, while the scene's and the interface's
/// change stamps stand still: every change that alters how the interface is drawn or hit must move one of them,
/// and setting what is already there must move neither.
/// </summary>
public class UiChangesTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each case, so each change starts from its own
    /// scene, and Dispose ends it before the next.
    /// </summary>
    private readonly UiScene ui = new(800, 600);
    public void Dispose() => ui.Dispose();

    private sealed class Drawn
    {
        public Canvas Canvas;
        public Image Image, Second;
        public UiText Label;
        public Outline Outline;
    }

    /// <summary>
    /// Image is created before Second and is therefore the first sibling. The "sibling order" case
    /// and the SetAsFirstSibling call in the second test both rest on that order.
    /// </summary>
    private Drawn Build()
    {
        var d = new Drawn { Canvas = ui.Canvas() };
        d.Image = UiScene.Box(d.Canvas, "Image", 10, 10, 100, 50);
        d.Second = UiScene.Box(d.Canvas, "Second", 20, 20, 100, 50);
        d.Outline = d.Image.GameObject.AddComponent<Outline>();
        var labelRect = UiScene.Rect(d.Image, "Label", Vector2.Zero, Vector2.Zero, Vector2.Zero, new Vector2(100, 50));
        d.Label = labelRect.GameObject.AddComponent<UiText>();
        d.Label.Value = "label";
        return d;
    }

    /// <summary>
    /// Each name must have a case in Apply, since an unknown one throws and fails its test. A case
    /// added there without its name here would not run.
    /// </summary>
    public static TheoryData<string> Changes => new()
    {
        "sibling order", "sorting order", "behind scene", "raycast target", "colour", "shown", "graphic enabled", "anchored position",
        "image sprite", "image texture", "image uv", "image aspect", "image rounded", "image radius", "image shadow",
        "outline colour", "outline distance", "outline enabled",
        "text value", "text size", "text best fit", "text min size", "text max size", "text alignment", "text wrap",
        "text truncate", "text rich", "text style", "text spacing", "text direction", "default direction",
    };

    /// <summary>
    /// A case has to set something other than what Build left behind; a value already in place
    /// would leave both stamps still and fail the test.
    /// </summary>
    private static void Apply(Drawn d, string change)
    {
        var texture = new Texture2D(2, 2);
        switch (change)
        {
            case "sibling order": d.Image.Transform.SetAsLastSibling(); break;
            case "sorting order": d.Canvas.SortingOrder = 3; break;
            case "behind scene": d.Canvas.BehindScene = true; break;
            case "raycast target": d.Image.RaycastTarget = false; break;
            case "colour": d.Image.Color = Color.Red; break;
            case "shown": d.Second.GameObject.SetActive(false); break;
            case "graphic enabled": d.Second.Enabled = false; break;
            case "anchored position": d.Second.RectTransform.AnchoredPosition = new Vector2(40, 40); break;
            // The rectangle covers the whole 2 by 2 texture.
            case "image sprite": d.Image.Sprite = Sprite.Create(texture, new Rect(0, 0, 2, 2), Vector2.Zero); break;
            case "image texture": d.Image.Texture = texture; break;
            case "image uv": d.Image.UvRect = new Rect(0, 0, 0.5f, 0.5f); break;
            case "image aspect": d.Image.PreserveAspect = true; break;
            case "image rounded": d.Image.RoundedCorners = true; break;
            case "image radius": d.Image.CornerRadius = 4; break;
            case "image shadow": d.Image.Shadow = true; break;
            case "outline colour": d.Outline.EffectColor = Color.Red; break;
            case "outline distance": d.Outline.EffectDistance = 5; break;
            case "outline enabled": d.Outline.Enabled = false; break;
            case "text value": d.Label.Value = "other"; break;
            case "text size": d.Label.FontSize = 20; break;
            case "text best fit": d.Label.BestFit = true; break;
            case "text min size": d.Label.MinSize = 12; break;
            case "text max size": d.Label.MaxSize = 30; break;
            case "text alignment": d.Label.Alignment = TextAlignment.MiddleCenter; break;
            case "text wrap": d.Label.Wrap = false; break;
            case "text truncate": d.Label.Truncate = false; break;
            case "text rich": d.Label.RichText = false; break;
            case "text style": d.Label.FontStyle = FontStyle.Bold; break;
            case "text spacing": d.Label.LineSpacing = 1.5f; break;
            case "text direction": d.Label.Direction = TextDirection.RightToLeft; break;
            // Set on the type, not on the label, so the change has to be noticed without any
            // property of the label being written.
            case "default direction": UiText.DefaultDirection = TextDirection.RightToLeft; break;
            default: throw new ArgumentException(change);
        }
    }

    [Theory]
    [MemberData(nameof(Changes))]
    public void EveryChangeOfTheInterfaceMovesAStamp(string change)
    {
        var d = Build();
        ui.Step();
        // No frame is stepped between this reading and the assertion, so the change itself must
        // move a stamp, not a later update.
        int scene = SceneChanges.Stamp, interfaceStamp = UiChanges.Stamp;
        Apply(d, change);
        // Either stamp will do, and only a difference counts, not its direction or size.
        Assert.True(SceneChanges.Stamp != scene || UiChanges.Stamp != interfaceStamp, change + " moved neither stamp");
    }

    [Fact]
    public void SettingWhatIsThereAndStandingStillMoveNeither()
    {
        var d = Build();
        ui.Step();
        int scene = SceneChanges.Stamp, interfaceStamp = UiChanges.Stamp;
        // Five frames with no change at all: merely running the interface must not move the
        // stamps.
        ui.Step(5);
        // Image is already the first sibling, so this asks for the order that is there.
        d.Image.Transform.SetAsFirstSibling();
        d.Canvas.SortingOrder = d.Canvas.SortingOrder;
        d.Canvas.BehindScene = d.Canvas.BehindScene;
        d.Image.RaycastTarget = d.Image.RaycastTarget;
        d.Image.Sprite = d.Image.Sprite;
        d.Image.Texture = d.Image.Texture;
        d.Image.UvRect = d.Image.UvRect;
        d.Image.PreserveAspect = d.Image.PreserveAspect;
        d.Image.RoundedCorners = d.Image.RoundedCorners;
        d.Image.CornerRadius = d.Image.CornerRadius;
        d.Image.Shadow = d.Image.Shadow;
        d.Outline.EffectColor = d.Outline.EffectColor;
        d.Outline.EffectDistance = d.Outline.EffectDistance;
        // Builds a separate string object with the same letters, so the setter must compare
        // contents; comparing references would take it for a change.
        d.Label.Value = new string("label".AsSpan());
        d.Label.FontSize = d.Label.FontSize;
        d.Label.BestFit = d.Label.BestFit;
        d.Label.Alignment = d.Label.Alignment;
        d.Label.LineSpacing = d.Label.LineSpacing;
        UiText.DefaultDirection = UiText.DefaultDirection;
        // Checked once after all the assignments, so a failure means that at least one of them, or
        // the idle frames, moved the stamp.
        Assert.Equal(scene, SceneChanges.Stamp);
        Assert.Equal(interfaceStamp, UiChanges.Stamp);
    }
}
