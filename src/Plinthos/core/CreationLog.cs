using Plinthos.Engine.Core;

namespace Plinthos.Core;

/// <summary>
/// What came up and in which order since the app started: every service singleton when it is
/// constructed, and every scene component when it is created and (for the frame's key components)
/// activated. The start-up order is load-bearing, so it is kept where tests and diagnostics can read it.
/// </summary>
public static class CreationLog
{
    private static readonly AppStatic<List<string>> singletonsSlot = new();
    private static List<string> singletons { get => singletonsSlot.Value; set => singletonsSlot.Value = value; }
    private static readonly AppStatic<List<string>> componentsSlot = new();
    private static List<string> components { get => componentsSlot.Value; set => componentsSlot.Value = value; }

    /// <summary>Type names of the service singletons in construction order.</summary>
    public static IReadOnlyList<string> Singletons => SingletonList;

    /// <summary>Lifecycle lines in order: "created TypeName" or "activated TypeName".</summary>
    public static IReadOnlyList<string> Components => ComponentList;

    private static List<string> SingletonList => singletons ??= AppScope.Track(new List<string>(), () => singletons = null);
    private static List<string> ComponentList => components ??= AppScope.Track(new List<string>(), () => components = null);

    /// <summary>Records the construction of a service singleton.</summary>
    public static void Singleton(object service) => SingletonList.Add(service.GetType().Name);

    /// <summary>Records the creation call of a scene component.</summary>
    public static void Created(object component) => ComponentList.Add("created " + component.GetType().Name);

    /// <summary>Records the first activation of a scene component.</summary>
    public static void Activated(object component) => ComponentList.Add("activated " + component.GetType().Name);
}
