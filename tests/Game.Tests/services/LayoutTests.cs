using Engine;
using Engine.UI;

namespace Game.Tests.services;

/// <summary>The services' page layouts load without a warning and hold the children their pages look up.</summary>
public sealed class LayoutTests
{
    [Theory]
    [InlineData("UIPrefab/UIWaitAd", "bg/rotImg", "titleText")]
    [InlineData("UIPrefab/UISimulatedAd", "banner/text", "panel/kind", "panel/body", "panel/countdown", "btn_close")]
    public void ThePageLayoutLoadsCleanly(string path, params string[] children)
    {
        using var rig = new ServicesRig();
        var page = UIResources.Instantiate(path);

        Assert.NotNull(page);
        Assert.All(children, c => Assert.NotNull(page.Transform.Find(c)));
        Assert.Empty(rig.Logs.At(LogLevel.Warning).Concat(rig.Logs.At(LogLevel.Error)));
    }
}
