using Plinthos.Engine.Core;
using Plinthos.Engine.Scene;

namespace Plinthos.Core;

/// <summary>
/// Scene lookups that services make when they are constructed: the one component of a type among the
/// active objects, an active object by name, and a component on a named object.
/// </summary>
public static class Finder
{
    /// <summary>The button name of tool modes, parameters and targets that have no button.</summary>
    public const string NoButton = "NoButton";

    /// <summary>The one component of type <typeparamref name="T"/> on the active objects; raises when there is none or several.</summary>
    public static T Find<T>() where T : class
    {
        var found = SceneGraph.Current?.FindObjectsOfType<T>() ?? new List<T>();
        if (found.Count == 0) Fail("Finder did not find object of type '" + typeof(T).Name + "'");
        if (found.Count > 1) Fail("Finder found several objects of type '" + typeof(T).Name + "'");
        return found[0];
    }

    /// <summary>
    /// The active object with that name, or null; "NoButton" gives null at once. A missing object is
    /// logged only when <paramref name="isThrowException"/> is true, and nothing is thrown either way.
    /// </summary>
    public static GameObject Find(string gameObjectName, bool isThrowException)
    {
        if (gameObjectName == NoButton) return null;
        var scene = SceneGraph.Current;
        if (Constants.CheckDuplicatedFields && !Constants.IsProductionVersion && scene != null && scene.FindAll(gameObjectName).Count >= 2)
            Log.Error("Several objects found from name '" + gameObjectName + "'.");
        var go = scene?.FindActive(gameObjectName);
        if (go == null && isThrowException) Log.Error("No object found from name '" + gameObjectName + "'.");
        return go;
    }

    /// <summary>The component of type <typeparamref name="T"/> on the named object (see <see cref="GetComponentAndCheck{T}"/>); null and a log line when the object is missing.</summary>
    public static T FindComponent<T>(string gameObjectName) where T : class
    {
        var go = Find(gameObjectName, true);
        if (go == null)
        {
            Log.Error("Error in FindComponent. Object '" + gameObjectName + "' not found");
            return null;
        }
        return GetComponentAndCheck<T>(go);
    }

    /// <summary>
    /// The object's component of type <typeparamref name="T"/>, or else that of its first child's first
    /// child (never the first child itself). Null without an error when the first child has no child;
    /// a null-reference error when the object is null, has no child, or the grandchild lacks the component.
    /// </summary>
    public static T GetComponentAndCheck<T>(GameObject gameObject) where T : class
    {
        if (gameObject == null) throw new NullReferenceException("GetComponentAndCheck: gameObject is null");
        var own = gameObject.GetComponent<T>();
        if (own != null) return own;
        if (gameObject.Transform.ChildCount == 0)
            throw new NullReferenceException("Neither a child nor a component of type '" + typeof(T).Name + "' found on '" + gameObject.Name + "'");
        var child = gameObject.Transform.GetChild(0);
        if (child.ChildCount == 0) return null;
        var fromGrandchild = child.GetChild(0).GameObject.GetComponent<T>();
        if (fromGrandchild != null) return fromGrandchild;
        throw new NullReferenceException("No component of type '" + typeof(T).Name + "' found on '" + gameObject.Name + "'");
    }

    private static void Fail(string message)
    {
        Log.Error(message);
        throw new Exception(message);
    }
}
