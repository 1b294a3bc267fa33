namespace Plinthos.Frame;

/// <summary>The main-menu screen: new creation, resume, topics, settings and the other entries of the first screen.</summary>
public class MainMenu : BaseBehaviour
{
}
