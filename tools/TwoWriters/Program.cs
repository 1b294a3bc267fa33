// Two processes write the same creation file through the app's file layer (SafeFileWriter, as a save does) while
// this one reads it in a loop, as two copies of the app on one folder would if nothing kept the second one out (a
// folder that cannot be locked). Counted:
//   false failures   writes reported as failed although their bytes stand at the file afterwards (each writer checks
//                    at once; the other writer can only replace them with its own whole bytes, never with a mix)
//   failures         writes reported as failed at all
//   empty / torn     reads that found the file empty, or bytes that are neither writer's whole content
//   missing          reads that found no file once the first write had landed
// Usage: dotnet run --project tools/TwoWriters -c Release -- [WRITES] [CREATION] [plain]
//   WRITES per writer (800 by default); CREATION a creation file whose bytes are written (by default a made-up
//   file of 90 KB, also with "-"); "plain" writes with File.WriteAllBytes instead, the yardstick that shows what
//   the reader meets without the file layer. The folder used is a temporary one, removed at the end.
using System.Diagnostics;
using Plinthos.Engine.Device;
using Plinthos.Files;

if (args.Length >= 1 && args[0] == "write")
    return Write(args[1], args[2], int.Parse(args[3], System.Globalization.CultureInfo.InvariantCulture), args.Length > 4 && args[4] == "plain");

int writes = args.Length >= 1 ? int.Parse(args[0], System.Globalization.CultureInfo.InvariantCulture) : 800;
string folder = Directory.CreateTempSubdirectory("two-writers-").FullName;
try
{
    string target = Path.Combine(folder, "Creations", "Robot.qx3");
    Directory.CreateDirectory(Path.GetDirectoryName(target));
    byte[] content = args.Length >= 2 && args[1] != "-" ? File.ReadAllBytes(args[1]) : MadeUp(90_000);
    bool plain = args.Length >= 3 && args[2] == "plain";
    // Each writer's bytes: the same creation, the last byte telling the writers apart.
    byte[] a = Marked(content, 1), b = Marked(content, 2);
    string fa = Path.Combine(folder, "a.bin"), fb = Path.Combine(folder, "b.bin");
    File.WriteAllBytes(fa, a);
    File.WriteAllBytes(fb, b);

    var clock = Stopwatch.StartNew();
    var writers = new[] { Start(target, fa, writes, plain), Start(target, fb, writes, plain) };
    long reads = 0, empty = 0, torn = 0, missing = 0, refused = 0;
    bool landed = false;
    while (writers.Any(w => !w.HasExited))
    {
        byte[] read = DataFiles.ReadBounded(target, FromFlatDataCreationGetter.MaxCreationFileBytes, out string problem);
        reads++;
        if (read == null)
        {
            if (problem != null) refused++;
            else if (landed) missing++;
            continue;
        }
        landed = true;
        if (read.Length == 0) empty++;
        else if (!read.AsSpan().SequenceEqual(a) && !read.AsSpan().SequenceEqual(b)) torn++;
    }
    int failures = 0, falseFailures = 0;
    foreach (var w in writers)
    {
        string output = w.StandardOutput.ReadToEnd();
        w.WaitForExit();
        var figures = output.Trim().Split(' ');
        if (w.ExitCode != 0 || figures.Length != 2)
        {
            Console.Error.WriteLine("a writer failed: " + output + w.StandardError.ReadToEnd());
            return 1;
        }
        failures += int.Parse(figures[0], System.Globalization.CultureInfo.InvariantCulture);
        falseFailures += int.Parse(figures[1], System.Globalization.CultureInfo.InvariantCulture);
    }
    string[] left = Directory.GetFiles(Path.GetDirectoryName(target), "*" + DataFiles.TemporarySuffix);
    Console.WriteLine((plain ? "plain writes; " : "") + $"two writers, {writes} writes each of {content.Length} bytes, {clock.Elapsed.TotalSeconds:0.0} s: "
        + $"failures {failures}, false failures {falseFailures}; reads {reads}: empty {empty}, torn {torn}, missing {missing}, refused {refused}; "
        + $"temporary files left {left.Length}");
    return failures == 0 && falseFailures == 0 && empty == 0 && torn == 0 && missing == 0 && refused == 0 && left.Length == 0 ? 0 : 1;
}
finally
{
    Directory.Delete(folder, true);
}

static Process Start(string target, string bytesFile, int writes, bool plain)
{
    var start = new ProcessStartInfo(Environment.ProcessPath!) { RedirectStandardOutput = true, RedirectStandardError = true };
    foreach (var arg in new[] { "write", target, bytesFile, writes.ToString(System.Globalization.CultureInfo.InvariantCulture), plain ? "plain" : "layer" })
        start.ArgumentList.Add(arg);
    return Process.Start(start)!;
}

// One writer: WRITES saves of its bytes; prints its failures and how many of them had landed all the same.
static int Write(string target, string bytesFile, int writes, bool plain)
{
    byte[] mine = File.ReadAllBytes(bytesFile);
    int failures = 0, falseFailures = 0;
    string firstFailure = null;
    for (int i = 0; i < writes; i++)
    {
        try
        {
            if (plain) File.WriteAllBytes(target, mine);
            else SafeFileWriter.WriteAllBytes(target, mine);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            failures++;
            // A failure is false when the bytes landed: the file holds this writer's bytes right after.
            try { if (File.ReadAllBytes(target).AsSpan().SequenceEqual(mine)) falseFailures++; }
            catch (IOException) { }
            firstFailure ??= "write " + i + " failed: " + e.Message;
        }
    }
    // Only the counts go back (the other process reads them once this one has ended), and the first failure's reason.
    if (firstFailure != null) Console.Error.WriteLine(firstFailure);
    Console.WriteLine(failures + " " + falseFailures);
    return 0;
}

static byte[] MadeUp(int length)
{
    var bytes = new byte[length];
    new Random(64).NextBytes(bytes);
    return bytes;
}

static byte[] Marked(byte[] content, byte mark)
{
    var copy = (byte[])content.Clone();
    copy[^1] = mark;
    return copy;
}
