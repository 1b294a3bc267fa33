using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;
using Plinthos.Engine.Scene;

namespace Plinthos.Core;

/// <summary>
/// Base of every scene component of the system. <see cref="OnCreated"/> runs once when the component
/// is created, before any component of the scene is activated. When the component is destroyed its
/// members are cleaned up so that nothing it held keeps objects of an unloaded scene alive: lists and
/// dictionaries are emptied (the collection itself, so a collection shared with another object is
/// emptied for that object too), then every member that is not a primitive number, boolean or
/// character is reset to null or its zero value.
/// </summary>
public abstract class BaseBehaviour : Behaviour
{
    private static readonly ConcurrentDictionary<Type, FieldInfo[]> cleanedFields = new();

    /// <summary>The creation hook: runs from the engine's creation call, once.</summary>
    protected virtual void OnCreated() { }

    protected sealed override void Awake()
    {
        CreationLog.Created(this);
        OnCreated();
    }

    // Runs after the engine's destruction call, so a component's own OnDestroy still sees its members.
    protected override void OnDetached()
    {
        base.OnDetached();
        CleanUpMembers();
    }

    /// <summary>Empties list and dictionary members and resets every non-primitive member.</summary>
    internal void CleanUpMembers()
    {
        foreach (var field in FieldsToClean(GetType()))
        {
            var value = field.GetValue(this);
            if (value is IList list && !list.IsReadOnly && !list.IsFixedSize) list.Clear();
            else if (value is IDictionary dictionary && !dictionary.IsReadOnly) dictionary.Clear();
            var type = field.FieldType;
            if (type.IsPrimitive) continue;
            field.SetValue(this, type.IsValueType ? Activator.CreateInstance(type) : null);
        }
    }

    /// <summary>
    /// Every instance field of the concrete class, public or not, then every non-private instance field it
    /// inherits from the system's classes above it; each visited once.
    /// </summary>
    private static FieldInfo[] FieldsToClean(Type concrete) => cleanedFields.GetOrAdd(concrete, t =>
    {
        const BindingFlags flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
        var fields = new List<FieldInfo>(t.GetFields(flags).Where(f => !f.IsLiteral));
        for (var b = t.BaseType; b != null && b != typeof(BaseBehaviour); b = b.BaseType)
            fields.AddRange(b.GetFields(flags).Where(f => !f.IsLiteral && !f.IsPrivate));
        return fields.ToArray();
    });
}
