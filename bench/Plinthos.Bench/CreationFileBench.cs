using System.Numerics;
using BenchmarkDotNet.Attributes;
using Google.FlatBuffers;
using Plinthos.Engine.Core;
using Plinthos.Engine.Rendering;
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
        var categories = new[] { CategoryType.Undefined, CategoryType.Heads, CategoryType.LeftEye, CategoryType.Dog, CategoryType.Walls };
        var ges = new List<E>(Elements);
        for (int i = 1; i <= Elements; i++)
        {
            ges.Add(new E
            {
                I = i,
                G = i <= 10 ? 0 : (i - 1) / 10,
                F = i % 122,
                P = new Vector3(i * 0.01f, i % 7, -i * 0.02f),
                R = new Vector3(0.01f, 0.02f, 0.03f),
                A = Quaternion.Normalize(new Quaternion(0.1f, i % 5, 0.3f, 1f)),
                S = new Vector3(0.25f, 0.5f, 1f),
                C = new Color(0.12f, 0.46f, 0.79f, 1f),
                K = 1,
                V = Vector3.Zero,
                W = Vector3.Zero,
                T = categories[i % categories.Length],
            });
        }
        document = new SavedData
        {
            Guid = Guid.NewGuid(),
            CreationName = "Bench",
            FileName = "Bench",
            CreationCategory = CategoryType.Map,
            Ges = ges,
            BackgroundParams = new BackgroundParams { BgFilename = "" },
            TargetData = new TargetData(),
            CameraData = new CameraData { RotationCamera = Quaternion.Identity, RotationContainer = Quaternion.Identity },
            DataVersion = 4,
        };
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
