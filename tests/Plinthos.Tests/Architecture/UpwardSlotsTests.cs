using Plinthos.Engine.Core;
using System.Reflection;

namespace Plinthos.Tests.Architecture;

/// <summary>
/// The lower folders reach the upper ones through delegate slots that the app fills when it starts. A slot left
/// with its default then answers for a service that is there: the interface's rules quietly read "no lesson",
/// "no free model", "no previous shape". Once an app has started, every slot holds the app's own answer,
/// except the few listed here with the reason their default is the answer.
/// </summary>
public class UpwardSlotsTests
{
    private static readonly Dictionary<string, string> DefaultIsTheAnswer = new()
    {
        ["Plinthos.Tools.Creation.CreateModeTransparentElementManager.modelMaker"] = "no maker means the catalogue's own; tests put a maker of their own",
        ["Plinthos.Frame.MainMenu.BestCategoriesSource"] = "its default is the ranking itself; tests put a list of their own",
        ["Plinthos.Frame.MainMenu.DailyChallengeCategorySource"] = "its default is today's challenge itself; tests put a category of their own",
        ["Plinthos.Menus.CategorySelectionScene.bestCategoriesSource"] = "the main menu fills it when it ranks its topics",
        ["Plinthos.Services.AdvertisementsInternetButtonsMB.feedbackFormInternet"] = "the desktop's feedback form has no internet-required button to refresh",
        ["Plinthos.CameraControl.CameraNeighbours.decreaseAimingDepth"] = "the forward move lowers the aim's depth itself; answering here would lower it twice",
        ["Plinthos.CameraControl.CameraNeighbours.isPainting"] = "a paint is a tap: no stroke is ever under way while the view orbits",
        ["Plinthos.Files.OutOfMemoryManager.freeStorageMegabytesQuery"] = "no query means the device's own; tests put a free space of their own",
        ["Plinthos.Core.ListH.byteSource"] = "no source means the generator seeded from the app's seed; tests pin their own",
    };

    [Fact]
    public void Every_upward_slot_holds_the_apps_own_answer_once_the_app_has_started()
    {
        using var app = new TestApp();
        app.Step(5);

        var unfilled = new List<string>();
        var listedButFilled = new List<string>();
        var seen = new HashSet<string>();
        foreach (var (name, filled) in DelegateSlots())
        {
            seen.Add(name);
            bool excused = DefaultIsTheAnswer.ContainsKey(name);
            if (!filled && !excused) unfilled.Add(name);
            if (filled && excused) listedButFilled.Add(name);
        }
        Assert.True(unfilled.Count == 0, "Slots still holding their default after the start: " + string.Join(", ", unfilled));
        Assert.True(listedButFilled.Count == 0, "Listed as left at their default, but filled: " + string.Join(", ", listedButFilled));
        var gone = DefaultIsTheAnswer.Keys.Where(name => !seen.Contains(name)).ToList();
        Assert.True(gone.Count == 0, "Listed, but no such slot any more: " + string.Join(", ", gone));
    }

    // Every static AppStatic<delegate> field of the system, with whether it now holds something else than its initial value.
    private static IEnumerable<(string name, bool filled)> DelegateSlots()
    {
        foreach (var type in typeof(Constants).Assembly.GetTypes())
        foreach (var field in type.GetFields(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
        {
            var fieldType = field.FieldType;
            if (typeof(Delegate).IsAssignableFrom(fieldType) && !field.IsInitOnly && !field.IsLiteral
                && type.GetEvent(field.Name, BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic) == null
                && !field.Name.Contains('<') && !type.Name.Contains('<'))
            {
                yield return (type.FullName + "." + field.Name, field.GetValue(null) != null);
                continue;
            }
            if (!fieldType.IsGenericType || fieldType.GetGenericTypeDefinition() != typeof(AppStatic<>)) continue;
            if (!typeof(Delegate).IsAssignableFrom(fieldType.GetGenericArguments()[0])) continue;
            var slot = field.GetValue(null);
            if (slot == null) continue;
            var value = fieldType.GetProperty(nameof(AppStatic<Action>.Value))!.GetValue(slot);
            // A static delegate property over a slot of its own ("xSlot" behind "x") is a plain slot: filled when it holds
            // something (its initializer's answer counts); an event's slot holds listeners, not an answer.
            var owner = OwnerOf(type, field.Name);
            if (owner is EventInfo) continue;
            if (owner != null)
            {
                yield return (type.FullName + "." + owner.Name, value != null);
                continue;
            }
            var initial = fieldType.GetField("initial", BindingFlags.Instance | BindingFlags.NonPublic)!.GetValue(slot);
            yield return (type.FullName + "." + field.Name, !ReferenceEquals(initial, value));
        }
    }

    // The static property or event a slot field "xSlot" stands behind, or null.
    private static MemberInfo OwnerOf(Type type, string fieldName)
    {
        if (!fieldName.EndsWith("Slot", StringComparison.Ordinal)) return null;
        string name = fieldName[..^4];
        const BindingFlags all = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
        foreach (var candidate in new[] { name, char.ToUpperInvariant(name[0]) + name[1..] })
        {
            var member = (MemberInfo)type.GetProperty(candidate, all) ?? type.GetEvent(candidate, all);
            if (member != null) return member;
        }
        return null;
    }
}
