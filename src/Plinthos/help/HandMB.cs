using Plinthos.Engine.Core;
using System.Numerics;
using Plinthos.Engine.Scene;
using Plinthos.Engine.UI;
using Plinthos.Engine.Rendering;

namespace Plinthos.Help;

/// <summary>The pictures of the on-screen hand: two thumbs, each with its placed container and its icon, and two pinch fingers.</summary>
public class HandMB : BaseBehaviour
{
    public RectTransform LeftThumbContainer;
    public RectTransform RightThumbContainer;
    public Image LeftThumbIcon;
    public Image RightThumbIcon;
    public Image TargetIcon;
    public Image Finger1;
    public Image Finger2;
    /// <summary>The half-screen covers that darken the side not being dragged during a navigation drag.</summary>
    public GameObject ScreenLeftSideHider;
    public GameObject ScreenRightSideHider;
    /// <summary>The resting and tapping hand pictures.</summary>
    public Sprite NotPressingSprite;
    public Sprite SingleTapSprite;

    public Sprite SpriteOf(HandIcon icon) => icon switch
    {
        HandIcon.NotPressing => NotPressingSprite,
        HandIcon.SingleTap or HandIcon.DoubleTap => SingleTapSprite,
        _ => null,
    };

    /// <summary>Side of a finger picture for a size of 1, in interface units.</summary>
    public const float FingerUnit = 100f;

    public Image GetFinger(int index) => index switch
    {
        0 => Finger1,
        1 => Finger2,
        _ => throw new ArgumentOutOfRangeException(nameof(index), "GetFinger not defined for index " + index),
    };

    public void DisplayFinger(int index, bool visible)
    {
        if (index is not (0 or 1)) throw new ArgumentOutOfRangeException(nameof(index), "DisplayFinger not defined for index " + index);
        GetFinger(index)?.GameObject.SetActive(visible);
    }

    public void Display2Fingers(bool visible)
    {
        DisplayFinger(0, visible);
        DisplayFinger(1, visible);
    }

    public void ResizeFinger(int index, float size)
    {
        var finger = GetFinger(index);
        finger?.GameObject.GetComponent<RectTransform>()?.SetSize(new Vector2(size * FingerUnit, size * FingerUnit));
    }

    /// <summary>Puts the two fingers of a pinch at their screen ratios.</summary>
    public void SetPinchFingersPosition(Vector2 position0, Vector2 position1)
    {
        Place(Finger1, position0);
        Place(Finger2, position1);
    }

    private static void Place(Image finger, Vector2 ratio)
    {
        var rect = finger?.GameObject.GetComponent<RectTransform>();
        if (rect == null) return;
        rect.AnchorMin = ratio;
        rect.AnchorMax = ratio;
        rect.AnchoredPosition = Vector2.Zero;
    }

    public Image ThumbIcon(bool right) => right ? RightThumbIcon : LeftThumbIcon;

    public RectTransform ThumbContainer(bool right) => right ? RightThumbContainer : LeftThumbContainer;
}
