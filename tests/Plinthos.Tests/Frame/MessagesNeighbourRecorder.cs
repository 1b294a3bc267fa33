using Plinthos.Engine.Core;
using System.Reflection;
using Plinthos.Engine.UI;
using Plinthos.Frame;
using Plinthos.UI.Messages;
using Plinthos.Frame.Scene;
using Plinthos.Menus;

namespace Plinthos.Tests.Frame;

/// <summary>
/// Stands in for the services the message boxes call in other parts of the app: every entry of
/// <see cref="MessageBoxNeighbours"/> records its name (and arguments) in call order. A save runs its
/// follow-up at once, as a save that succeeded.
/// </summary>
public sealed class NeighbourRecorder
{
    public readonly List<string> Calls = new();

    /// <summary>What the unsaved-changes check answers.</summary>
    public bool HasSomethingChanged;

    public NeighbourRecorder()
    {
        foreach (var field in typeof(MessageBoxNeighbours).GetFields(BindingFlags.Public | BindingFlags.Static))
        {
            var holder = field.GetValue(null);
            var valueProperty = holder.GetType().GetProperty(nameof(AppStatic<int>.Value));
            valueProperty.SetValue(holder, Recorder(field.Name, valueProperty.PropertyType));
        }
    }

    private Delegate Recorder(string name, Type type)
    {
        string Join(params object[] args) => args.Length == 0 ? name : name + ":" + string.Join(",", args);
        if (type == typeof(Action)) return new Action(() => Calls.Add(name));
        if (type == typeof(Action<bool>)) return new Action<bool>(a => Calls.Add(Join(a)));
        if (type == typeof(Action<bool, bool>)) return new Action<bool, bool>((a, b) => Calls.Add(Join(a, b)));
        if (type == typeof(Action<int>)) return new Action<int>(a => Calls.Add(Join(a)));
        if (type == typeof(Action<string>)) return new Action<string>(a => Calls.Add(Join(a)));
        if (type == typeof(Action<string, int>)) return new Action<string, int>((a, b) => Calls.Add(Join(a, b)));
        if (type == typeof(Action<string, float>)) return new Action<string, float>((a, b) => Calls.Add(Join(a, b)));
        if (type == typeof(Action<ZeroArgumentDelegate>))
            return new Action<ZeroArgumentDelegate>(after =>
            {
                Calls.Add(name);
                after?.Invoke();
            });
        if (type == typeof(Func<bool>))
        {
            // Questions are answered without being recorded; an action that tells whether it did something is recorded.
            if (name == nameof(MessageBoxNeighbours.HasSomethingChanged)) return new Func<bool>(() => HasSomethingChanged);
            if (name == nameof(MessageBoxNeighbours.ApplyPendingNewCreationChoice)) return new Func<bool>(() => { Calls.Add(name); return false; });
            return new Func<bool>(() => false);
        }
        if (type == typeof(Func<string>)) return new Func<string>(() => name);
        if (type == typeof(Func<int>)) return new Func<int>(() => 0);
        if (type == typeof(Func<CategoryType>)) return new Func<CategoryType>(() => CategoryType.Undefined);
        throw new InvalidOperationException("no recorder for " + name + " of type " + type);
    }

    /// <summary>The recorded calls without the click sound and the energy bar refresh every answer makes.</summary>
    public List<string> Actions => Calls.Where(c => c != "PlayClickSound" && c != "UpdateEnergyBarVisibility").ToList();
}
