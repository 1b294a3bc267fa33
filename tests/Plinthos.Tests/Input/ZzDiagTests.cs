/*
 * Starts a scenario in element creation mode and lists what lies at screen point (300, 360):
 * whether it counts as interface, and the active RectTransform objects that contain it. The list
 * is handed to Assert.Fail, so the test ends as failed with the list as its message.
 */
using Plinthos.InputSystem;
using Plinthos.Tools;
using Plinthos.Engine.UI;
using Plinthos.Engine.Scene;
using System.Numerics;
namespace Plinthos.Tests.Input;
[Collection("App")]
public class ZzDiagTests
{
    [Fact]
    public void Diag()
    {
        using var s = new InputScenario(ToolModeType.CreateElements);
        var lines = new List<string> { "mode " + ToolModesManager.Instance.CurrentToolModeType };
        lines.Add("onUI " + MyInput.IsOnUI(new Vector2(300,360)) + " cancelled " + ClickChecker2.Instance.ShouldClickBeCancelled());
        foreach (var go in s.App.Scene.AllObjects())
        {
            var r = go.GetComponent<RectTransform>();
            if (r == null || !go.ActiveInHierarchy) continue;
            if (r.ContainsScreenPoint(new Vector2(300,360))) lines.Add("over " + go.Name);
        }
        Assert.Fail(string.Join("\n", lines));
    }
}
