/*
 * Runs an export of one selected ball beside other elements and checks both the picture and the
 * state afterwards. Colours prove what was drawn, and a capture hook records the elements' layers
 * at the moment the picture is taken. After two frames the inventory must be open in export mode
 * with the other elements off the hidden layer.
 */
using Plinthos.Engine.Rendering;
using Plinthos.Files;
using Plinthos.Frame;
using Plinthos.Menus;
using Plinthos.Model;
using Plinthos.UI;
using static Plinthos.Tests.Files.CreationsRoad;

namespace Plinthos.Tests.Browser;

/// <summary>Exporting the selection: its picture shows only what is exported, then the browser opens to name it and every element shows again.</summary>
public class BrowserExportTests
{
    [Fact]
    public void The_export_picture_leaves_out_what_is_not_exported_and_the_browser_opens_in_its_export_mode()
    {
        using var app = NewCreation();
        AddTree();
        // Everything is painted red first and the ball then blue, so any red pixel in the picture
        // betrays an element that was not exported.
        Pictures.ThumbnailTests.PaintAll(new Color(0.9f, 0.1f, 0.1f, 1f));
        var ball = GeneratedElementsManager.Instance.GetActiveElements().Single(e => e.PrefabType == Core.PrefabType.Ball);
        ball.Color = new Color(0.1f, 0.2f, 0.9f, 1f);
        ElementSceneObjects.SetColor(ball.MeshObject, ball.Color);
        SelectedElements.Instance.DeselectSelectedElements(true);
        ball.Select(true, true);
        var others = GeneratedElementsManager.Instance.GetActiveElements().Where(e => e != ball).ToList();
        var hiddenAtCapture = new List<bool>();
        FrameCapture.WindowFrame = () =>
        {
            hiddenAtCapture.Add(others.All(e => e.PivotObject.Layer == Core.Constants.HiddenGeneratedElementLayerId)
                && ball.PivotObject.Layer != Core.Constants.HiddenGeneratedElementLayerId);
            return null;
        };
        // The hook is static and would outlive this test, so it is cleared even when the export
        // throws.
        try
        {
            RunMode.Instance.ExecuteButtonAction(ButtonId.ExportModel);
            app.Step(2);
        }
        finally { FrameCapture.WindowFrame = null; }

        // A single true means one capture, made while the others were hidden and the ball was not.
        Assert.Equal(new[] { true }, hiddenAtCapture);
        var picture = ScreenShotManager.Instance.ToFileTextureSaver.Texture;
        Assert.Equal(0, Pictures.ThumbnailTests.RedPixels(picture));
        Assert.Equal(InventoryMB.InventoryMode.Export, InventoryMB.Current.CurrentMode);
        Assert.True(ScenesManager.Instance.IsInventoryOpen);
        Assert.All(others, e => Assert.NotEqual(Core.Constants.HiddenGeneratedElementLayerId, e.PivotObject.Layer));
    }
}
