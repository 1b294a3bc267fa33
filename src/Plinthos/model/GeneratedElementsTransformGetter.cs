using Plinthos.Engine.Core;
using Plinthos.Engine.Scene;

namespace Plinthos.Model;

/// <summary>
/// Finds the node under which element objects are placed: the root of the active world, with the same
/// precedence as the element store's active dictionary. The help world and the user-guide model each
/// have a root of their own, made on first need when the scene does not hold one.
/// </summary>
public sealed class GeneratedElementsTransformGetter
{
    private static readonly AppStatic<GeneratedElementsTransformGetter> instanceSlot = new();
    private static GeneratedElementsTransformGetter instance { get => instanceSlot.Value; set => instanceSlot.Value = value; }

    public static GeneratedElementsTransformGetter Instance => instance ??= new GeneratedElementsTransformGetter();

    public const string HelpWorldName = "HelpWorld";
    public const string UserGuideElementsName = "UserGuideElements";

    /// <summary>True: the creation root is the root of the active world; false: the help world root is.</summary>
    public bool UseGeneratedElementsTransform = true;

    private Transform helpWorldTransform;
    private GameObject userGuideGO;

    private GeneratedElementsTransformGetter() => CreationLog.Singleton(this);

    /// <summary>The root of the help world.</summary>
    public Transform HelpWorldTransform => helpWorldTransform = ValidRoot(helpWorldTransform?.GameObject, HelpWorldName).Transform;

    /// <summary>The root of the user-guide model.</summary>
    public GameObject UserGuideGO => userGuideGO = ValidRoot(userGuideGO, UserGuideElementsName);

    public Transform UserGuideTransform => UserGuideGO.Transform;

    /// <summary>The user-guide root while the guide shows its model, else the creation root or, in the help world, its root.</summary>
    public Transform GetGeneratedElementsTransform()
    {
        if (GeneratedElementsManager.UserGuideModelShown) return UserGuideTransform;
        return UseGeneratedElementsTransform ? CameraView.ElementsRoot : HelpWorldTransform;
    }

    private static GameObject ValidRoot(GameObject current, string name)
    {
        if (current != null && !current.IsDestroyed && current.Scene == SceneGraph.Current) return current;
        return Finder.Find(name, false) ?? new GameObject(name, SceneGraph.Current);
    }
}
