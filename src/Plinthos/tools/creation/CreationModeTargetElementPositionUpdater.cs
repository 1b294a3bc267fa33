namespace Plinthos.Tools.Creation;

/// <summary>The every-frame step of create mode: the preview follows the targeted point.</summary>
public sealed class CreationModeTargetElementPositionUpdater : IExecutor
{
    public void Execute() => CreateModeTransparentElementManager.Instance.UpdateTransparentElement();
}
