using static Game.ArchitectureTests.SubsystemDirectionTests;

namespace Game.ArchitectureTests;

/// <summary>
/// The reading of the game kept between runs stands in for a new one only while every source it
/// read is unchanged: a changed, added or removed file reads again, and so does a broken kept file.
/// </summary>
public sealed class KeptReadingTests
{
    [Theory]
    [InlineData("changed")]
    [InlineData("added")]
    [InlineData("removed")]
    [InlineData("broken")]
    public void AKeptReadingIsUsedOnlyForTheSourcesItRead(string change)
    {
        string root = Path.Combine(Path.GetTempPath(), "kept-reading-" + Guid.NewGuid().ToString("N"));
        string kept = Path.Combine(root, "obj", "reading.json");
        try
        {
            Write(root, "core/Low.cs", "class Low { High? h; }");
            Write(root, "core/Other.cs", "class Other { }");
            Write(root, "economy/High.cs", "class High { }");
            Assert.Equal(["core/Low.cs High"], GameSources.ReadKept(root, kept).UpwardReferences().Select(r => $"{r.File} {r.Type}"));

            // A kept file naming what the sources do not: read back as it is while they stay the same.
            File.WriteAllText(kept, File.ReadAllText(kept).Replace("\"High\"", "\"Kept\"", StringComparison.Ordinal));
            Assert.Equal(["core/Low.cs Kept"], GameSources.ReadKept(root, kept).UpwardReferences().Select(r => $"{r.File} {r.Type}"));

            switch (change)
            {
                case "changed": Write(root, "core/Other.cs", "class Other { int x; }"); break;
                case "added": Write(root, "core/New.cs", "class New { }"); break;
                case "removed": File.Delete(Path.Combine(root, "core/Other.cs")); break;
                case "broken": File.WriteAllText(kept, "{\"Key\": "); break;
            }
            Assert.Equal(["core/Low.cs High"], GameSources.ReadKept(root, kept).UpwardReferences().Select(r => $"{r.File} {r.Type}"));
        }
        finally
        {
            Directory.Delete(root, recursive: true);
        }
    }

    [Fact]
    public void AReadingWithErrorsIsNotKept()
    {
        string root = Path.Combine(Path.GetTempPath(), "kept-reading-" + Guid.NewGuid().ToString("N"));
        string kept = Path.Combine(root, "obj", "reading.json");
        try
        {
            Write(root, "core/Low.cs", "class Low { Missing? m; }");
            Assert.NotEmpty(GameSources.ReadKept(root, kept).Errors());
            Assert.False(File.Exists(kept), "a reading with errors was kept");
            Assert.NotEmpty(GameSources.ReadKept(root, kept).Errors());
        }
        finally
        {
            Directory.Delete(root, recursive: true);
        }
    }
}
