using Plinthos.Engine.Core;
using Plinthos.Engine.Device;

namespace Plinthos.Frame;

/// <summary>The last panel shown before the app quits; its control quits at once.</summary>
public class LastMessagePanel : BaseBehaviour
{
    /// <summary>Quits the app.</summary>
    public void QuitApplication()
    {
        Log.Info("Quit");
        Application.Quit();
    }
}
