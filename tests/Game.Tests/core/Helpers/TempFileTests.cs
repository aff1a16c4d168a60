using Engine;
using Game.Services;
using Tools;

namespace Game.Tests.core.Helpers;

/// <summary>A small file whose write fails leaves no temporary file behind.</summary>
public sealed class TempFileTests : IDisposable
{
    private readonly string dir = Directory.CreateTempSubdirectory("temp-files-").FullName;

    public void Dispose()
    {
        StorageTool.cfg_BasePath = null!;
        try { Directory.Delete(dir, true); } catch (IOException) { }
    }

    private sealed class Settings
    {
        public int volume { get; set; } = 3;
        public override string ToString() => "settings.data";
    }

    [Theory]
    [InlineData("object file")]
    [InlineData("id file")]
    public void AWriteThatCannotFinishRemovesItsTemporaryFile(string which)
    {
        // Where the file would go stands a folder, so the final rename fails after the temporary file is written.
        if (which == "object file")
        {
            StorageTool.cfg_BasePath = dir;
            Directory.CreateDirectory(Path.Combine(dir, "settings.data"));
            StorageTool.SaveClassToLocal(new Settings());
        }
        else
        {
            Directory.CreateDirectory(Path.Combine(dir, "device-id"));
            Assert.Equal(32, LocalIds.ReadOrMake(new DataFolder(dir), "device-id").Length);
        }

        Assert.Empty(Directory.GetFiles(dir, "*.tmp"));
    }
}
