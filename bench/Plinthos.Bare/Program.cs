using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using Plinthos.Engine.Rendering;
using Raylib_cs;
using Color = Raylib_cs.Color;

namespace Plinthos.Bare;

/// <summary>
/// The yardstick of the window benchmarks: a bare Raylib program that opens a window of the app's size,
/// and draws every frame a sky-coloured clear and N cubes of the elements' size, one DrawMesh each, laid
/// out as <see cref="ViewFillLayout"/> lays out the app's benchmark scene. It paces itself at 30 frames a
/// second by sleeping, and prints what the app prints with --timing: start to first frame, the median
/// work of a frame (everything but the sleep), the processor use over the second half of the run and the processor
/// time per frame there (all threads, the software renderer's included: steadier than the wall clock on a busy machine).
/// With --msaa 4 the window itself is multisampled (Raylib's own 4 x hint), the yardstick of the app's anti-aliasing.
/// Usage: Plinthos.Bare [--elements N] [--frames F] [--size WxH] [--msaa 4] [--screenshot FILE]
/// </summary>
public static unsafe class Program
{
    public static int Main(string[] args)
    {
        int elements = 0, frames = 150, width = 1280, height = 720, msaa = 0;
        string shot = null;
        for (int i = 0; i + 1 < args.Length; i += 2)
        {
            switch (args[i])
            {
                case "--elements": elements = int.Parse(args[i + 1], CultureInfo.InvariantCulture); break;
                case "--screenshot": shot = args[i + 1]; break;
                case "--msaa": msaa = int.Parse(args[i + 1], CultureInfo.InvariantCulture); break;
                case "--frames": frames = int.Parse(args[i + 1], CultureInfo.InvariantCulture); break;
                case "--size":
                    var parts = args[i + 1].Split('x');
                    width = int.Parse(parts[0], CultureInfo.InvariantCulture);
                    height = int.Parse(parts[1], CultureInfo.InvariantCulture);
                    break;
            }
        }
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        if (msaa == 4) Raylib.SetConfigFlags(ConfigFlags.Msaa4xHint);
        else if (msaa != 0) throw new ArgumentException("--msaa: Raylib offers only 4 samples");
        Raylib.InitWindow(width, height, "bare");
        var mesh = Raylib.GenMeshCube(ViewFillLayout.Size, ViewFillLayout.Size, ViewFillLayout.Size);
        var material = Raylib.LoadMaterialDefault();
        var models = new Matrix4x4[elements];
        float aspect = (float)width / height;
        for (int i = 0; i < elements; i++)
        {
            var p = ViewFillLayout.CameraSpacePosition(i, elements, aspect);
            // Raylib's camera below looks down -Z, so ahead is -Z here.
            models[i] = Raymath.MatrixTranslate(p.X, p.Y, -p.Z);
        }
        var camera = new Camera3D(Vector3.Zero, -Vector3.UnitZ, Vector3.UnitY, Camera.DefaultFieldOfView, CameraProjection.Perspective);
        var colour = new Color(0, 158, 194, 255);
        var sky = new Color(40, 100, 190, 255);

        var clock = Stopwatch.StartNew();
        var process = Process.GetCurrentProcess();
        double startToFirstFrame = 0;
        var work = new List<double>();
        TimeSpan cpuAtHalf = default;
        double wallAtHalf = 0;
        for (int frame = 0; frame < frames && !Raylib.WindowShouldClose(); frame++)
        {
            double frameStart = clock.Elapsed.TotalSeconds;
            if (frame == frames / 2)
            {
                process.Refresh();
                cpuAtHalf = process.TotalProcessorTime;
                wallAtHalf = frameStart;
            }
            Raylib.BeginDrawing();
            Raylib.ClearBackground(sky);
            Raylib.BeginMode3D(camera);
            material.Maps[(int)MaterialMapIndex.Albedo].Color = colour;
            for (int i = 0; i < models.Length; i++) Raylib.DrawMesh(mesh, material, models[i]);
            Raylib.EndMode3D();
            if (frame == frames - 1 && shot != null) Raylib.TakeScreenshot(shot);
            Raylib.EndDrawing();
            double end = clock.Elapsed.TotalSeconds;
            if (frame == 0) startToFirstFrame = (DateTime.Now - process.StartTime).TotalSeconds;
            if (frame >= frames / 2) work.Add((end - frameStart) * 1000.0);
            double remaining = frameStart + 1.0 / 30 - end;
            if (remaining > 0.0005) Thread.Sleep(TimeSpan.FromSeconds(remaining));
        }
        process.Refresh();
        double cpuSeconds = (process.TotalProcessorTime - cpuAtHalf).TotalSeconds;
        double cpu = cpuSeconds / Math.Max(1e-6, clock.Elapsed.TotalSeconds - wallAtHalf) * 100.0;
        double perFrame = cpuSeconds * 1000.0 / Math.Max(1, work.Count);
        work.Sort();
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"timing: elements {elements}, start to first frame {startToFirstFrame:0.000} s, frame work median {work[work.Count / 2]:0.00} ms, cpu {cpu:0} %, processor time per frame {perFrame:0.00} ms, frames drawn {frames}"));
        Raylib.UnloadMesh(mesh);
        Raylib.CloseWindow();
        return 0;
    }
}
