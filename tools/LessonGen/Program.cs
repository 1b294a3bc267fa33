using LessonGen;

// Records every lesson of tools/LessonGen/lessons and writes assets/Animations/Animations:
//   dotnet run --project tools/LessonGen -- assets [LESSONS-FOLDER] [--dump]
// With --dump each lesson's recorded steps are printed.
var plain = args.Where(a => !a.StartsWith("--")).ToList();
bool dump = args.Contains("--dump");
string assets = Path.GetFullPath(plain.Count > 0 ? plain[0] : "assets");
string folder = plain.Count > 1 ? plain[1] : Path.Combine(Path.GetDirectoryName(assets) ?? ".", "tools", "LessonGen", "lessons");
var sources = LessonRecorder.ReadSources(folder);
var lessons = sources.Select(s => LessonRecorder.Record(s, assets)).ToList();
if (dump)
    foreach (var lesson in lessons)
    {
        Console.WriteLine(lesson);
        foreach (var step in lesson.RecordedActions) Console.WriteLine("  " + step);
    }
var bytes = LessonRecorder.ToFile(lessons, assets);
string target = Path.Combine(assets, "Animations", "Animations");
Directory.CreateDirectory(Path.GetDirectoryName(target));
File.WriteAllBytes(target, bytes);
Console.WriteLine($"{sources.Count} lessons, {bytes.Length} bytes -> {target}");
