using System.Numerics;
using Plinthos.Engine.Rendering;
using Plinthos.Engine.UI;

namespace Plinthos.Frame.Scene;

/// <summary>
/// Keeps the energy bar clear of the editor's top rows: centred on the top edge in landscape, where the
/// name field and undo leave room; under the info line in portrait, where they do not. The battery follows the bar.
/// The bar stands over every screen, so it steps aside while the editor's menu card is open: in landscape the card
/// reaches the top edge, where the bar would cover its title.
/// </summary>
public class EnergyBarPlacer : BaseBehaviour
{
    /// <summary>Distance of the bar from the top edge in portrait: under the two rows of the name field and the info line, above the third tool column.</summary>
    public const float PortraitTop = UiKit.ButtonSide * 2f + UiKit.ButtonGap * 0.5f;
    public const float LandscapeTop = UiKit.ButtonGap * 1.5f;

    public RectTransform Bar;
    public RectTransform Battery;

    private bool? portrait;
    private Engine.Scene.GameObject menuPanel;

    protected override void Start()
    {
        base.Start();
        Place();
    }

    protected override void Update() => Place();

    private void Place()
    {
        if (Bar == null) return;
        menuPanel ??= Engine.Scene.SceneGraph.Current?.FindAll(EditorScreenBuilder.MenuPanelName).FirstOrDefault();
        bool covered = menuPanel != null && menuPanel.ActiveInHierarchy;
        if (Bar.GameObject.ActiveSelf == covered) Bar.GameObject.SetActive(!covered);
        bool isPortrait = Screen.Height > Screen.Width;
        if (portrait == isPortrait || Bar == null) return;
        portrait = isPortrait;
        float top = isPortrait ? PortraitTop : LandscapeTop;
        Bar.AnchoredPosition = new Vector2(0f, -top);
        if (Battery != null) Battery.AnchoredPosition = new Vector2(0f, -(top + Bar.SizeDelta.Y + UiKit.ButtonGap));
    }
}
