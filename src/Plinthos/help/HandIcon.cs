using Plinthos.Engine.Core;
namespace Plinthos.Help;

/// <summary>The pictures a thumb of the on-screen hand shows.</summary>
public enum HandIcon
{
    NotPressing = 71,
    SingleTap = 72,
    DoubleTap = 73,
    Transparent = 80,
}
