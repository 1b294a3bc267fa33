using System.Numerics;
using Plinthos.Engine.Core;
using Plinthos.Engine.Mathematics;
using Plinthos.Engine.Rendering;
using Plinthos.Menus;
using Plinthos.Model;
using Plinthos.Parameters;

namespace Plinthos.Tests.Model;

/// <summary>
/// Builds elements of a creation in the running app the way a loaded creation gets them: an element
/// from its values, given its two scene objects and registered in the real store.
/// </summary>
internal static class ModelFixture
{
    public static GeneratedElementsManager Store => GeneratedElementsManager.Instance;

    /// <summary>A started app with an empty log.</summary>
    public static TestApp StartedApp()
    {
        var app = new TestApp();
        app.Step();
        Log.Recent.Clear();
        return app;
    }

    /// <summary>An element with scene objects at a world position, under a parent (0 for a top element).</summary>
    public static GeneratedElement Add(int id, int parentId = 0, Vector3? position = null, Vector3? size = null, Vector3? euler = null,
        Color? color = null, PrefabType shape = PrefabType.Cube, CategoryType category = CategoryType.Undefined)
    {
        var element = new GeneratedElement { id = id };
        element.ParentId = parentId;
        element.PrefabType = shape;
        element.CategoryType = category;
        element.StandardWorldScale = size ?? new Vector3(0.5f, 0.5f, 0.5f);
        element.Color = color ?? new Color(0.2f, 0.4f, 0.6f, 1f);
        element.Position.RealCenterWorldPosition = position ?? Vector3.Zero;
        element.WorldAngle = QuaternionX.Euler(euler ?? Vector3.Zero);
        Assert.True(ElementSceneObjects.Instantiate(element, false, false), "element " + id + " was not instantiated");
        return element;
    }

    /// <summary>An element known only to the store: no scene objects (for walks over large or broken trees).</summary>
    public static GeneratedElement AddRecord(int id, int parentId = 0)
    {
        var element = new GeneratedElement { id = id };
        element.ParentId = parentId;
        Assert.True(Store.AddElement(element, false));
        return element;
    }

    public static List<int> StoreOrder() => Store.Elements.Keys.ToList();

    public static List<string> Messages(LogType type) => Log.Recent.Where(r => r.Type == type).Select(r => r.Message).ToList();

    public static List<string> AllMessages() => Log.Recent.Select(r => r.Message).ToList();

    public static void AssertClose(Vector3 expected, Vector3 actual, float tolerance = 1e-4f) =>
        Assert.True(Vector3.Distance(expected, actual) < tolerance, "expected " + expected + " but was " + actual);

    public static void AssertSameRotation(Quaternion expected, Quaternion actual, float tolerance = 1e-3f) =>
        Assert.True(MathF.Abs(Quaternion.Dot(Quaternion.Normalize(expected), Quaternion.Normalize(actual))) > 1f - tolerance,
            "expected " + expected + " but was " + actual);
}
