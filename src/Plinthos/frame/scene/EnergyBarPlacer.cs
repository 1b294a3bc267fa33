using System.Numerics;
using Plinthos.Engine.Rendering;
using Plinthos.Engine.UI;

namespace Plinthos.Frame.Scene;

/// <summary>
/// Keeps the energy bar clear of the editor's top rows: centred on the top edge in landscape, where the
/// name field and undo leave room; under the info line in portrait, where they do not. The battery follows the bar.
/// The bar stands over every screen, so it steps aside while the editor's menu card or the lights panel is open: in
/// landscape they reach the top edge, where the bar would cover their titles.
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
        // Nothing is drawn over an open panel: the bar also steps aside for the lights panel, which takes the top edge.
        var lights = ScenesManager.Instance?.InGameManagerMB?.LightingsPanel?.GetComponent<Menus.LightsSettingsMB>()?.LightsSettingsPanel;
        bool covered = (menuPanel != null && menuPanel.ActiveInHierarchy) || (lights != null && lights.ActiveInHierarchy);
        if (Bar.GameObject.ActiveSelf == covered) Bar.GameObject.SetActive(!covered);
        bool isPortrait = Screen.Height > Screen.Width;
        if (portrait == isPortrait || Bar == null) return;
        portrait = isPortrait;
        float top = isPortrait ? PortraitTop : LandscapeTop;
        // In portrait the bar and its refill button beside it are centred together, clear of the tool column.
        float x = isPortrait ? -(Bar.SizeDelta.Y + UiKit.ButtonGap) * 0.5f : 0f;
        Bar.AnchoredPosition = new Vector2(x, -top);
        if (Battery != null) Battery.AnchoredPosition = new Vector2(x, -(top + Bar.SizeDelta.Y + UiKit.ButtonGap));
    }
}
