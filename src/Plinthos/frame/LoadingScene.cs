using Plinthos.Engine.UI;

namespace Plinthos.Frame;

/// <summary>The loading screen's version text.</summary>
public class LoadingScene : BaseBehaviour
{
    /// <summary>Shows the app's version.</summary>
    public Text VersionLabel;

    protected override void OnCreated()
    {
        if (VersionLabel != null) VersionLabel.Value = Constants.VersionNumber;
    }
}
