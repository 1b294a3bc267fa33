/*
 * Feeds the app a saved creation with one spoilt element and checks that loading repairs the
 * value. Each row of Hostile supplies a way to spoil an element and a test of the repaired one;
 * the theory writes the spoilt document as the auto-save before the app starts, then runs frames
 * and reads the element store.
 */
using System.Numerics;
using Plinthos.Engine.Rendering;
using Plinthos.Files;
using Plinthos.Model;

namespace Plinthos.Tests.Files;

/// <summary>
/// A creation whose element values lie far outside what the editor makes, reopened at start as the previous
/// run's work: the app opens it with every value brought into its range and runs on, instead of failing in a
/// frame (and then at every start).
/// </summary>
public class OutOfRangeElementTests
{
    /// <summary>
    /// Rows pair a description with the spoiling action and the expected repair. Sides are held
    /// between 0.001 and 100, so (-1e10, 1, 1) becomes (0.001, 1, 1) while the sides already in
    /// range stay. A rotation of length 0 has no direction to normalise and becomes the identity.
    /// </summary>
    public static TheoryData<string, Action<E>, Func<GeneratedElement, bool>> Hostile => new()
    {
        { "a side of 1e10", e => e.S = new Vector3(1e10f, 1f, 1f), g => g.StandardWorldScale == new Vector3(100f, 1f, 1f) },
        { "sides of the largest float", e => e.S = new Vector3(float.MaxValue), g => g.StandardWorldScale == new Vector3(100f) },
        { "a negative side", e => e.S = new Vector3(-1e10f, 1f, 1f), g => g.StandardWorldScale == new Vector3(0.001f, 1f, 1f) },
        { "no size at all", e => e.S = Vector3.Zero, g => g.StandardWorldScale == new Vector3(0.001f) },
        { "a position of 1e10", e => e.P = new Vector3(1e10f), g => g.Position.RotationCenterLocalPosition.Length() < 20_000f },
        { "a rotation centre shift of 1e10", e => e.R = new Vector3(1e10f, -1e10f, 1e10f), g => g.Position.RotationCenterShift == new Vector3(10_000f, -10_000f, 10_000f) },
        { "a rotation of length 1e30", e => e.A = new Quaternion(1e30f, 1e30f, 0f, 1f), g => MathF.Abs(g.LocalAngle.Length() - 1f) < 1e-3f },
        { "a rotation of length 0", e => e.A = default, g => g.LocalAngle == Quaternion.Identity },
        { "a speed of 1e30", e => e.V = new Vector3(1e30f, 0f, 0f), g => g.Velocity.X == 1_000f },
        { "colour channels of ±1e30", e => e.C = new Color(1e30f, -1e30f, 1e30f, 1e30f), g => g.Color == new Color(1f, 0f, 1f, 1f) },
    };

    [Theory]
    [MemberData(nameof(Hostile))]
    public void A_value_far_out_of_range_is_brought_into_it_and_the_app_runs_on(string what, Action<E> spoil, Func<GeneratedElement, bool> read)
    {
        var document = HostileFiles.Document(3);
        foreach (var e in document.Ges) e.G = 0;
        // Only the middle of three elements is spoilt, which is why the log must speak of 1
        // record.
        spoil(document.Ges[1]);
        var bytes = CreationsFBBGenerator.GenerateCreationsFBB(document).SizedByteArray();
        using var app = new TestApp(returningUser: true, prepareDataDir: dir =>
        {
            var folder = Path.Combine(dir, CreationFileNamesAccessor.CreationsFolderName);
            Directory.CreateDirectory(folder);
            File.WriteAllBytes(Path.Combine(folder, Plinthos.Core.FileNames.AutoSavedFilename), bytes);
        });
        // Two seconds of frames give a bad value time to cause a failure after loading.
        app.StepSeconds(2f);

        var store = GeneratedElementsManager.Instance;
        // All three are still there: the spoilt element is repaired, not dropped.
        Assert.Equal(3, store.GetActiveElementsNumber());
        // The element at index 1 of the document is read at 2 in the store.
        Assert.True(read(store.Elements[2]), what);
        Assert.Contains(Plinthos.Engine.Core.Log.Recent, l => l.Message.Contains("brought into it in 1 element record(s)"));
    }
}
