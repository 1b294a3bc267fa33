using System.Numerics;
using Plinthos.Engine.Core;

namespace Plinthos.Model;

/// <summary>
/// An element's stored place and angles, the values of the creation that reading its objects back overwrites
/// (the scene objects themselves are not part of it).
/// </summary>
public readonly record struct StoredPlace(Vector3 LocalPosition, Vector3 RealCentre, Quaternion LocalAngle, Quaternion WorldAngle)
{
    public static StoredPlace Of(GeneratedElement element) => new(element.Position.RotationCenterLocalPositionUnchecked,
        element.Position.RealCenterWorldPositionUnchecked, element.AngleUpdater.LocalAngle, element.AngleUpdater.WorldAngle);

    /// <summary>Puts the stored values back; the element's objects stay where they are.</summary>
    public void Put(GeneratedElement element)
    {
        element.Position.RotationCenterLocalPosition = LocalPosition;
        element.Position.RealCenterWorldPosition = RealCentre;
        element.AngleUpdater.LocalAngle = LocalAngle;
        element.AngleUpdater.WorldAngle = WorldAngle;
    }
}

/// <summary>
/// Physics, a stopped walk or a drop moves an element's objects without changing the creation; a selection then
/// reads where the objects stand into the stored values. A command that may read them records, while it runs, the
/// stored place each element had before its first read, so that its undo puts the creation back as it found it
/// and its redo as it left it.
/// </summary>
public sealed class StoredPlaceReads
{
    private static readonly AppStatic<StoredPlaceReads> current = new(null);

    private readonly Dictionary<int, StoredPlace> before = new();
    private readonly Dictionary<int, StoredPlace> after = new();
    private readonly Dictionary<int, GeneratedElement> elements = new();

    /// <summary>Starts recording the reads of the command about to run (a recording already running goes on).</summary>
    public static StoredPlaceReads Begin()
    {
        if (current.Value != null) return null;
        var reads = new StoredPlaceReads();
        current.Value = reads;
        return reads;
    }

    /// <summary>Stops the recording: what each read element's stored place is now is what the command left.</summary>
    public void End()
    {
        if (current.Value == this) current.Value = null;
        foreach (var (id, element) in elements)
        {
            var now = StoredPlace.Of(element);
            if (now == before[id]) before.Remove(id);
            else after[id] = now;
        }
        foreach (var id in elements.Keys.Where(id => !before.ContainsKey(id)).ToList()) elements.Remove(id);
    }

    /// <summary>
    /// A command made while another one runs (a drop that a selection sets off) reads for itself: the recording of
    /// the outer command stops until the inner one is done.
    /// </summary>
    public static StoredPlaceReads Pause()
    {
        var paused = current.Value;
        current.Value = null;
        return paused;
    }

    /// <summary>Goes on with the recording <see cref="Pause"/> stopped.</summary>
    public static void Resume(StoredPlaceReads paused)
    {
        if (paused != null) current.Value = paused;
    }

    /// <summary>
    /// A command was stored while this one runs: what was read until now is that command's change, and this one
    /// starts from where it left the places.
    /// </summary>
    public void Rebase()
    {
        foreach (var (id, element) in elements) before[id] = StoredPlace.Of(element);
    }

    /// <summary>Runs an action and puts back every stored place it read (an undo or redo that selects again).</summary>
    public static void Without(Action action)
    {
        var reads = Begin();
        try
        {
            action();
        }
        finally
        {
            if (reads != null)
            {
                reads.End();
                reads.PutBefore();
            }
        }
    }

    /// <summary>Whether the command changed a stored place by reading the objects.</summary>
    public bool Any => after.Count > 0;

    /// <summary>Called before an element's stored place is read back from its objects.</summary>
    public static void Reading(GeneratedElement element)
    {
        var reads = current.Value;
        if (reads == null || element == null || reads.elements.ContainsKey(element.id)) return;
        reads.elements[element.id] = element;
        reads.before[element.id] = StoredPlace.Of(element);
    }

    /// <summary>The stored places as the command found them.</summary>
    public void PutBefore() => Put(before);

    /// <summary>The stored places as the command left them.</summary>
    public void PutAfter() => Put(after);

    private void Put(Dictionary<int, StoredPlace> places)
    {
        foreach (var (id, place) in places)
            if (elements.TryGetValue(id, out var element) && !element.isRemoved) place.Put(element);
    }
}
