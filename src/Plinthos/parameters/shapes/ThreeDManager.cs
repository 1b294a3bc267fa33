using Plinthos.Engine.Core;

namespace Plinthos.Parameters.Shapes;

/// <summary>Reaches the scene's one holder of the shapes' collider meshes.</summary>
public sealed class ThreeDManager
{
    private static readonly AppStatic<ThreeDManager> instanceSlot = new();
    private static ThreeDManager instance { get => instanceSlot.Value; set => instanceSlot.Value = value; }

    public static ThreeDManager Instance => instance ??= new ThreeDManager();

    public ThreeDMB ThreeDMB { get; }

    private ThreeDManager()
    {
        CreationLog.Singleton(this);
        try
        {
            ThreeDMB = Finder.Find<ThreeDMB>();
        }
        catch (Exception)
        {
            // Finder has logged it; without the holder every shape keeps its own mesh as collider.
            ThreeDMB = null;
        }
    }
}
