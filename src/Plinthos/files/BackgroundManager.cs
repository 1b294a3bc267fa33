using Plinthos.Frame;

namespace Plinthos.Files;

/// <summary>The editor's background: one colour, a picture or a camera feed.</summary>
public class BackgroundManager : BaseBehaviour
{
}
