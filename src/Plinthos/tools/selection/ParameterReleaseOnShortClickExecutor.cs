using System.Numerics;
using Plinthos.InputSystem;
using Plinthos.UI.Sounds;

namespace Plinthos.Tools;

/// <summary>The short click of the update modes: a click sound, then the open parameter closes.</summary>
public sealed class ParameterReleaseOnShortClickExecutor : IVector2Executor
{
    public void Execute(Vector2 click2D)
    {
        SoundsController.Instance.PlayClickSound();
        ParameterSelector.Instance.ReleaseParameter();
    }
}
