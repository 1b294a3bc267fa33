using System.Numerics;
using Plinthos.Engine.UI;

namespace Plinthos.Frame.Scene;

/// <summary>
/// Keeps the user guide's panel on the screen and off the editor's buttons: above the single bottom row in a
/// landscape window; in a portrait one, narrower than the screen and above the two rows of the bottom-left corner.
/// </summary>
public class UserGuidePanelPlacer : BaseBehaviour
{
    /// <summary>The panel's host (bottom centre); its children stand at <see cref="PanelBottom"/> above it.</summary>
    public RectTransform Host;

    /// <summary>The panel's full width and its height above the host.</summary>
    public float PanelWidth, PanelBottom;

    /// <summary>Where the panel's bottom edge lies in a portrait window: two button rows and a gap.</summary>
    public const float PortraitBottom = 2f * (UiKit.ButtonSide + UiKit.ButtonGap) + UiKit.ButtonGap;

    private bool? appliedLandscape;

    protected override void Update()
    {
        bool landscape = Engine.Rendering.Screen.Width > Engine.Rendering.Screen.Height;
        if (appliedLandscape != landscape) Apply(landscape);
    }

    public void Apply(bool landscape)
    {
        appliedLandscape = landscape;
        if (Host == null) return;
        if (landscape)
        {
            Host.Transform.LocalScale = Vector3.One;
            Host.AnchoredPosition = Vector2.Zero;
            return;
        }
        // The portrait canvas is 720 units wide: the panel shrinks to fit with a margin on each side.
        float scale = PanelWidth > 0f ? Math.Min(1f, (ScreensBuilder.LandscapeReferenceResolution.Y - 2f * UiKit.ButtonGap) / PanelWidth) : 1f;
        Host.Transform.LocalScale = new Vector3(scale, scale, 1f);
        Host.AnchoredPosition = new Vector2(0f, PortraitBottom - PanelBottom * scale);
    }
}
