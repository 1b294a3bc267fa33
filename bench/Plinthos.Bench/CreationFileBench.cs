using Plinthos.Tests.Files;
using BenchmarkDotNet.Attributes;
using Google.FlatBuffers;
using Plinthos.Engine.Core;
using Plinthos.Files;
using Plinthos.Files.Schema;
using Plinthos.Menus;
using Plinthos.Model;

namespace Plinthos.Bench;

/// <summary>
/// Writing and reading a creation of 10,000 elements in memory. <see cref="Read"/> (check every table, then
/// convert to a document) should stay within three times <see cref="BareTableAccess"/>, the runtime's own
/// accessors reading the same fields without any check or conversion.
/// </summary>
[MemoryDiagnoser]
public class CreationFileBench
{
    [Params(10_000)]
    public int Elements;

    private SavedData document;
    private byte[] bytes;

    [GlobalSetup]
    public void Setup()
    {
        AppScope.Reset();
        // The creation the hostile-file benchmark takes as its real file: every element as the editor writes one.
        document = HostileFiles.Document(Elements, "Bench");
        bytes = Write();
        _ = CategoriesManager.Instance;
    }

    [Benchmark]
    public byte[] Write() => CreationsFBBGenerator.GenerateCreationsFBB(document).SizedByteArray();

    [Benchmark]
    public int Read()
    {
        FromFlatDataCreationGetter.Instance.GetCreations("bench", new ByteBuffer(bytes), out var documents);
        return documents[0].Ges.Count;
    }

    [Benchmark(Baseline = true)]
    public float BareTableAccess()
    {
        var creation = CreationsF.GetRootAsCreationsF(new ByteBuffer(bytes)).Creations(0).Value;
        float sum = creation.CategoriesLength + creation.Guid.Length + creation.CameraData.Value.Position.Value.X
                    + creation.BackgroundParams.Value.BackgroundType + creation.TargetData.Value.Position.Value.Y;
        int count = creation.ElementsLength;
        for (int j = 0; j < count; j++)
        {
            var e = creation.Elements(j).Value;
            var p = e.RotationCenterLocalPosition.Value;
            var r = e.RotationCenterShift.Value;
            var a = e.Angle.Value;
            var s = e.Scale.Value;
            var c = e.Color.Value;
            var v = e.Velociy.Value;
            var w = e.AngularVelocity.Value;
            sum += e.Id + e.ParentId + e.ShapeId + (int)e.Kinematic + e.CategoryType
                   + p.X + p.Y + p.Z + r.X + r.Y + r.Z + a.X + a.Y + a.Z + a.W + s.X + s.Y + s.Z
                   + c.R + c.G + c.B + c.A + v.X + v.Y + v.Z + w.X + w.Y + w.Z;
        }
        return sum;
    }
}
