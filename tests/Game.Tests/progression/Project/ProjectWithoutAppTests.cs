using Engine;

namespace Game.Tests.progression.Project;

/// <summary>The pass used where no app runs (tools): the period starts, and no timer is left on a worker thread.</summary>
public sealed class ProjectWithoutAppTests : IDisposable
{
    public ProjectWithoutAppTests()
    {
        ProgressionRig.ResetStatics();
        Global.gPlayerData = new PlayerData();
    }

    public void Dispose()
    {
        ProgressionRig.ResetStatics();
        Global.gPlayerData = null;
    }

    [Fact]
    public void AFirstUseStartsAPeriodAndSaysTheEndIsTestedAtTheNextStart()
    {
        Assert.Null(App.Current);
        using var log = new LogCapture();
        Assert.True(ProjectMgr.GetInstance().IsHaveCanGet());
        Assert.Equal(31, Global.gPlayerData!.iProjectData!.ProjectItemDatas.Count);
        Assert.Contains(log.At(LogLevel.Info), l => l.Contains("next start"));
    }
}
