namespace Game.ArchitectureTests;

/// <summary>
/// The game's subsystems build on each other in one direction (core, services, puzzle_data, puzzle,
/// economy, progression, legacy): a lower one names a higher one's types only where a contract
/// calls for it, and each such place is listed.
/// </summary>
public sealed class SubsystemDirectionTests
{
    [Fact]
    public void TheGameIsReadWithoutErrors()
    {
        // Otherwise names that fail to bind would slip past the direction check.
        Assert.Empty(GameSources.Shared.Errors().Select(e => e.ToString()));
    }

    [Fact]
    public void NoLowerSubsystemNamesAHigherOneOffTheList()
    {
        var allowed = AllowedUpwardReferences.All.Select(a => (a.File, a.Type)).ToHashSet();
        var off = GameSources.Shared.UpwardReferences()
            .Where(r => !allowed.Contains((r.File, r.Type)))
            .Select(r => $"{r.File} names {r.Type} ({GameSources.Order[r.From]} -> {GameSources.Order[r.To]})")
            .ToList();
        Assert.True(off.Count == 0, "upward references off the list:\n" + string.Join("\n", off));
    }

    [Fact]
    public void EachLineGivesItsFilesUsesOfTheType()
    {
        // A new call in a listed file changes its count, so it shows in review like a new line.
        var uses = GameSources.Shared.UpwardUses();
        var wrong = AllowedUpwardReferences.All
            .Where(a => uses.GetValueOrDefault((a.File, a.Type)) != a.Uses && uses.ContainsKey((a.File, a.Type)))
            .Select(a => $"{a.File} {a.Type}: listed {a.Uses}, named {uses[(a.File, a.Type)]} times")
            .ToList();
        Assert.True(wrong.Count == 0, "use counts off:\n" + string.Join("\n", wrong));
    }

    [Fact]
    public void EveryListedReferenceIsStillMade()
    {
        // A call that went away takes its line with it, so the list stays the truth.
        var made = GameSources.Shared.UpwardReferences().Select(r => (r.File, r.Type)).ToHashSet();
        var stale = AllowedUpwardReferences.All.Where(a => !made.Contains((a.File, a.Type))).Select(a => $"{a.File} {a.Type}").ToList();
        Assert.True(stale.Count == 0, "listed but no longer made:\n" + string.Join("\n", stale));
        Assert.Equal(AllowedUpwardReferences.All.Length, AllowedUpwardReferences.All.Select(a => (a.File, a.Type)).Distinct().Count());
    }

    public static TheoryData<string, string[]> Fixtures => new()
    {
        // A type named upward, a member of a higher type, an extension call, a nested type through a lower outer type.
        { "class Low { High? h; }", ["core/Low.cs High"] },
        { "class Low { int M() => High.Count; }", ["core/Low.cs High"] },
        { "class Low { int M() => 1.Twice(); }", ["core/Low.cs Ext"] },
        { "class Low { Outer.Inner? i; }", [] },
        // A partial type introduced low and extended higher: the type is low, the higher members are not.
        { "class Low { Shared? s; }", [] },
        { "class Low { int M() => new Shared().Added(); }", ["core/Low.cs Shared"] },
    };

    [Theory]
    [MemberData(nameof(Fixtures))]
    public void TheCheckSeesEachWayOfNamingAHigherSubsystem(string low, string[] expected)
    {
        string root = Path.Combine(Path.GetTempPath(), "direction-" + Guid.NewGuid().ToString("N"));
        try
        {
            Write(root, "core/Low.cs", low);
            Write(root, "core/Outer.cs", "partial class Outer { public class Inner { } }\npartial class Shared { }");
            Write(root, "economy/High.cs", "class High { public static int Count; }\nstatic class Ext { public static int Twice(this int x) => 2 * x; }\npartial class Outer { public void More() { } }\npartial class Shared { public int Added() => 1; }");
            var sources = new GameSources(root);
            Assert.Empty(sources.Errors().Select(e => e.ToString()));
            Assert.Equal(expected, sources.UpwardReferences().Select(r => $"{r.File} {r.Type}"));
        }
        finally
        {
            Directory.Delete(root, recursive: true);
        }
    }

    // Writes one source of a small made-up game under root (the reading tests use it too).
    internal static void Write(string root, string file, string text)
    {
        string path = Path.Combine(root, file);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, text);
    }
}
