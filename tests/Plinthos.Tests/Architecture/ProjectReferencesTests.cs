using System.Reflection;
using System.Xml.Linq;

namespace Plinthos.Tests.Architecture;

/// <summary>
/// The projects point one way, Desktop → system → engine, and only the Desktop draws through Raylib-cs, so the
/// system and the engine run headless. Read both from the project files and from the built assemblies.
/// </summary>
public class ProjectReferencesTests
{
    private static readonly string Root = RepositoryRoot();

    /// <summary>The projects of src/ and the projects each may reference, by file name without extension.</summary>
    public static TheoryData<string, string[]> SourceProjects => new()
    {
        { "Plinthos.Desktop", new[] { "Plinthos" } },
        { "Plinthos", new[] { "Plinthos.Engine" } },
        { "Plinthos.Engine", Array.Empty<string>() },
    };

    [Theory]
    [MemberData(nameof(SourceProjects))]
    public void Each_source_project_references_only_the_one_below_it(string project, string[] expected)
    {
        var file = Path.Combine(Root, "src", project, project + ".csproj");
        var references = XDocument.Load(file).Descendants("ProjectReference")
            .Select(r => Path.GetFileNameWithoutExtension(r.Attribute("Include")!.Value.Replace('\\', '/')))
            .Order(StringComparer.Ordinal).ToArray();
        Assert.Equal(expected, references);
        Assert.Empty(XDocument.Load(file).Descendants("Reference"));
    }

    [Fact]
    public void Only_the_desktop_and_the_bare_drawing_bench_name_raylib()
    {
        // The bench's bare program draws the editor's meshes with Raylib-cs alone, as the yardstick the editor's
        // frame is measured against; nothing else outside the Desktop may name it.
        var allowed = new[] { "bench/Plinthos.Bare/Plinthos.Bare.csproj", "src/Plinthos.Desktop/Plinthos.Desktop.csproj" };
        var naming = Directory.EnumerateFiles(Root, "*.*", SearchOption.AllDirectories)
            .Where(p => p.EndsWith(".csproj", StringComparison.Ordinal) || p.EndsWith(".props", StringComparison.Ordinal) || p.EndsWith(".targets", StringComparison.Ordinal))
            .Select(p => Path.GetRelativePath(Root, p).Replace('\\', '/'))
            .Where(p => !p.Split('/').Any(part => part is "bin" or "obj" or ".git"))
            .Where(p => File.ReadAllText(Path.Combine(Root, p)).Contains("Raylib", StringComparison.OrdinalIgnoreCase))
            .Order(StringComparer.Ordinal).ToArray();
        Assert.Equal(allowed, naming);
    }

    [Fact]
    public void The_built_system_and_engine_reference_neither_raylib_nor_anything_above_them()
    {
        var engine = typeof(Plinthos.Engine.Scene.GameObject).Assembly;
        var system = typeof(Plinthos.Frame.PlinthosApp).Assembly;
        string[] Names(Assembly a) => a.GetReferencedAssemblies().Select(n => n.Name).ToArray();

        Assert.Contains("Plinthos.Engine", Names(system));
        foreach (var name in Names(system).Concat(Names(engine)))
        {
            Assert.DoesNotContain("Raylib", name, StringComparison.OrdinalIgnoreCase);
            Assert.NotEqual("Plinthos.Desktop", name);
        }
        Assert.DoesNotContain("Plinthos", Names(engine));
    }

    private static string RepositoryRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "Plinthos.sln"))) return dir.FullName;
        throw new InvalidOperationException("the repository is not above " + AppContext.BaseDirectory);
    }
}
