using System.Numerics;
using Plinthos.Engine.UI;

namespace Plinthos.Frame.Scene;

/// <summary>
/// Stacks the shown buttons of a card from the top, one gap apart, and sizes the card to them, so that a
/// button hidden for the moment leaves no hole.
/// </summary>
public class CardColumn : BaseBehaviour
{
    /// <summary>The card whose height follows the shown buttons.</summary>
    public RectTransform Card;
    /// <summary>Canvas units from the card's top edge to the first button.</summary>
    public float Top;
    /// <summary>Canvas units below the last button.</summary>
    public float Bottom = UiKit.Padding;
    public float Gap = UiKit.ButtonGap;

    private int lastShownMask = -1;
    private float lastParentHeight = -1f;

    protected override void Start() => Arrange();

    protected override void LateUpdate() => Arrange();

    /// <summary>Places the shown children and sizes the card, when which children are shown changed.</summary>
    public void Arrange()
    {
        var children = Transform.Children;
        int mask = 0;
        for (int i = 0; i < children.Count && i < 31; i++)
            if (children[i].GameObject.ActiveSelf) mask |= 1 << i;
        float parentHeight = Card?.ParentRect?.Size.Y ?? 0f;
        if (mask == lastShownMask && parentHeight == lastParentHeight) return;
        lastShownMask = mask;
        lastParentHeight = parentHeight;
        float depth = CardColumns.Stack(Transform, Top, Gap);
        if (Card == null) return;
        float height = depth + Bottom;
        Card.SizeDelta = new Vector2(Card.SizeDelta.X, height);
        // A card with many buttons on a short window is shrunk as a whole, so that none of it falls off the screen.
        float room = parentHeight * 0.94f;
        float scale = room > 0f && height > room ? room / height : 1f;
        Card.Transform.LocalScale = new System.Numerics.Vector3(scale, scale, 1f);
    }
}
