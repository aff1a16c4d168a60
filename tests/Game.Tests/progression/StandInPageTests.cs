using Engine;
using Engine.UI;
using Game.Tests.Record;

namespace Game.Tests.progression;

/// <summary>The marked stand-in pages a mission's "go" button opens: a clean layout, their name, a close button.</summary>
public sealed class StandInPageTests : IDisposable
{
    private readonly ProgressionRig rig = new();

    public StandInPageTests() => GameLayoutComponents.Register();

    public void Dispose() => rig.Dispose();

    [Fact]
    public void TheLayoutLoadsWithoutWarnings()
    {
        var sprites = rig.Ui.App.GetService<SpriteCache>()!;
        // Sprites are loaded before the log capture starts, so only messages from loading the
        // layout count.
        sprites.LoadAll();
        using var log = new LogCapture();
        Assert.NotNull(UIResources.Load("UIPrefab/ProgressionStandIn"));
        var problems = log.At(LogLevel.Warning).Concat(log.At(LogLevel.Error)).ToList();
        // Without atlas files on the machine, missing-sprite messages are expected and dropped;
        // any other warning or error still fails the test.
        if (sprites.AtlasFileCount == 0) problems.RemoveAll(l => l.Contains("sprite", StringComparison.OrdinalIgnoreCase));
        Assert.Empty(problems);
    }

    [Fact]
    public void EachPageNamesItselfAndClosesOnItsButton()
    {
        Check<UISlotLayer>();
        Check<UiPresentSuper>();
    }

    /// <summary>
    /// The label must equal the page's type name. Time runs before the click and again after it,
    /// because the page is only required to be hidden a second after closing.
    /// </summary>
    private void Check<T>() where T : UIPage, new()
    {
        PageMgr.ShowPage<T>();
        var page = PageMgr.GetPage<T>()!;
        Assert.Equal(typeof(T).Name, page.RegistCompent<Label>("Image/txt_content")!.Text);
        rig.Ui.Seconds(0.5);
        page.RegistCompent<Button>("Image/btn_close")!.Click();
        rig.Ui.Seconds(1);
        Assert.False(PageMgr.isPageVisible<T>());
    }
}
