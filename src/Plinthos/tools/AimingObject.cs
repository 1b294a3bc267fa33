using Plinthos.Frame;

namespace Plinthos.Tools;

/// <summary>The create tool's aiming object: the transparent preview placed where the next element will be created.</summary>
public class AimingObject : BaseBehaviour
{
}
