/*
 * Opens UIOfficer and UIFail through PageMgr and checks their texts, colours, sounds, reported
 * events and closing. The constructor sends these two pages to their real layouts and all others
 * to test trees, then sets the language and the clips that the expectations rely on. Show and
 * Click let time run on the rig after acting, so the checks see the page once it has settled.
 * ThirdPartEventTool.EventQueue is static, so it is emptied before and after each test.
 */
using Engine;
using Engine.UI;
using Game.Tests.core.UI;

namespace Game.Tests.legacy;

/// <summary>The officer-rank list and the shooter's failure page, on their own layouts.</summary>
public sealed class TemplatePagesTests : IDisposable
{
    /// <summary>
    /// The colour that the description of a locked rank keeps; an unlocked one changes to
    /// OfficerItem.UnlockedColor.
    /// </summary>
    private static readonly Color LaidOut = new(0x7a / 255f, 0x6a / 255f, 0x58 / 255f);

    private readonly UIRig rig = new();

    public TemplatePagesTests()
    {
        GameLayoutComponents.Register();
        TestLayouts.Use();
        // The template pages on their real layouts, the pages around them on test trees.
        PageMgr.UseLayoutLoader(path => path is "UIPrefab/UIOfficer" or "UIPrefab/UIFail" ? UIResources.Load(path) : TestLayouts.Build(path));
        rig.Record.curLanguage = 40;
        rig.AddClip("lose");
        rig.AddClip("button");
        ThirdPartEventTool.EventQueue.Clear();
    }

    public void Dispose()
    {
        ThirdPartEventTool.EventQueue.Clear();
        rig.Dispose();
    }

    private void Show<T>(object? data = null) where T : UIPage, new()
    {
        // Null data selects the overload without an argument, so Show<UIFail>(null) is the same as
        // opening the page with no data.
        if (data == null) PageMgr.ShowPage<T>();
        else PageMgr.ShowPage<T>(data);
        rig.Seconds(0.5);
    }

    private void Click(UIPage page, string path)
    {
        rig.Seconds(0.15);
        page.RegistCompent<Button>(path)!.Click();
        rig.Seconds(0.5);
    }

    /// <summary>The shown row of rank <paramref name="key"/>: its number, name, description and colour.</summary>
    private static (string Id, string Name, string Desc, Color Colour) Row(string key)
    {
        var content = PageMgr.GetPage<UIOfficer>()!.transform!.Find("scrollView/viewport/content")!;
        for (int i = 0; i < content.ChildCount; i++)
        {
            var row = content.GetChild(i);
            // Only active rows count, so a hidden row with the same number cannot be picked.
            if (!row.GameObject.ActiveSelf) continue;
            string id = row.Find("text_Id")!.GameObject.GetComponent<Label>()!.Text;
            if (id != key) continue;
            var desc = row.Find("txt_desc")!.GameObject.GetComponent<Label>()!;
            return (id, row.Find("text_name")!.GameObject.GetComponent<Label>()!.Text, desc.Text, desc.Color);
        }
        // Throwing names the missing rank in the test result, where a null would only fail later
        // at the caller.
        throw new Xunit.Sdk.XunitException("no shown row " + key);
    }

    [Fact]
    public void ARankShowsTheStagesItNeedsUntilTheyArePassed()
    {
        // One stage short of the 16 that rank 3 needs, so rank 2 is the last one unlocked. With
        // exactly 16 further down, rank 3 opens as well, so the limit itself counts as passed.
        rig.Record.iPassStage = 15;
        Show<UIOfficer>();

        Assert.Equal(("3", "童生", "完成16关解锁"), (Row("3").Id, Row("3").Name, Row("3").Desc));
        Assert.Equal(LaidOut, Row("3").Colour);
        Assert.Equal("已解锁", Row("2").Desc);
        Assert.Equal(OfficerItem.UnlockedColor, Row("2").Colour);

        // The page is closed and shown again so that its rows are filled from the new stage count.
        PageMgr.ClosePage<UIOfficer>();
        rig.Seconds(0.5);
        rig.Record.iPassStage = 16;
        Show<UIOfficer>();

        Assert.Equal("已解锁", Row("3").Desc);
        // The colour is built from fractions of 255, so it is compared with a small tolerance and
        // not bit by bit.
        Assert.Equal(new Color(71 / 255f, 170 / 255f, 57 / 255f), Row("3").Colour, new ColourClose());
        Assert.Equal("完成44关解锁", Row("4").Desc);
        Assert.Equal(LaidOut, Row("4").Colour);
    }

    [Fact]
    public void ALevelUnderTenShowsTwoDigits()
    {
        rig.Record.iPassStage = 0;
        Show<UIOfficer>();

        Assert.Equal("已解锁", Row("1").Desc);
        // Rank 2 needs a single stage, and the number is padded to 01.
        Assert.Equal("完成01关解锁", Row("2").Desc);
    }

    [Fact]
    public void TheOfficerListHasARowPerRankAndItsCloseButtonCloses()
    {
        Show<UIOfficer>();
        var page = PageMgr.GetPage<UIOfficer>()!;

        Assert.Equal(24, page._officerList!.MaxCount);
        // After another second the close button must stand at its full scale.
        rig.Seconds(1);
        Assert.Equal(Vector3One, page._btnClose!.Transform.LocalScale);
        Click(page, "btnClose");
        Assert.False(PageMgr.isPageVisible<UIOfficer>());
    }

    private static readonly System.Numerics.Vector3 Vector3One = System.Numerics.Vector3.One;

    /// <summary>
    /// Only true gives the text about too weak a gun; false and a missing argument both give the
    /// one about spent ammunition.
    /// </summary>
    [Theory]
    [InlineData(true, "火力不足\n请更换高级枪")]
    [InlineData(false, "弹药耗尽")]
    [InlineData(null, "弹药耗尽")]
    public void TheFailurePageSaysWhyAndPlaysLose(bool? boss, string text)
    {
        Show<UIFail>(boss);
        var page = PageMgr.GetPage<UIFail>()!;

        Assert.Equal(text, page.OutOfAmmoText!.Text);
        // Comparing the whole list shows that the sound was played exactly once and that no other
        // clip was.
        Assert.Equal(["lose"], rig.Played);
    }

    [Fact]
    public void WithoutAnArgumentTheLastKindStaysButTheTextIsOutOfAmmo()
    {
        // The first showing sets isBossFail. The second passes nothing, so the flag keeps its
        // value while the text falls back to spent ammunition, and the two no longer agree.
        Show<UIFail>(true);
        PageMgr.ClosePage<UIFail>();
        rig.Seconds(0.5);

        Show<UIFail>();

        var page = PageMgr.GetPage<UIFail>()!;
        Assert.True(page.isBossFail);
        Assert.Equal("弹药耗尽", page.OutOfAmmoText!.Text);
    }

    [Fact]
    public void ReviveOnlyReportsTheAdvertStart()
    {
        Show<UIFail>(false);
        var page = PageMgr.GetPage<UIFail>()!;

        Click(page, "ReviveBtn");

        // The click adds this one event and nothing else: the failure page stays open and no
        // UIWaitAd page appears.
        Assert.Equal(["Ad_Start_Revive"], ThirdPartEventTool.EventQueue);
        Assert.True(PageMgr.isPageVisible<UIFail>());
        Assert.False(PageMgr.isPageVisible<UIWaitAd>());
    }

    [Theory]
    [InlineData("BackBtn")]
    [InlineData("BacksBtn")]
    public void BackLeavesForTheMainMenu(string button)
    {
        Show<UIFail>(false);

        Click(PageMgr.GetPage<UIFail>()!, button);

        Assert.False(PageMgr.isPageVisible<UIFail>());
        Assert.True(PageMgr.isPageVisible<UIMainMenu>());
        // Leaving by either button is not a video's end, so nothing is reported.
        Assert.Empty(ThirdPartEventTool.EventQueue);
    }

    [Fact]
    public void ABackAfterAVideoReportsItsEndAndCloses()
    {
        Show<UIFail>(false);
        var page = PageMgr.GetPage<UIFail>()!;

        // False must change nothing, and it is tried first because true closes the page.
        page.clickBack(false);
        rig.Seconds(0.5);
        Assert.True(PageMgr.isPageVisible<UIFail>());
        Assert.Empty(ThirdPartEventTool.EventQueue);

        page.clickBack(true);
        rig.Seconds(0.5);
        Assert.False(PageMgr.isPageVisible<UIFail>());
        Assert.Equal(["Ad_End_Revive"], ThirdPartEventTool.EventQueue);
    }

    private sealed class ColourClose : IEqualityComparer<Color>
    {
        /// <summary>
        /// Red, green and blue may differ by less than a millionth, which absorbs float rounding;
        /// alpha must be equal.
        /// </summary>
        public bool Equals(Color a, Color b) =>
            MathF.Abs(a.R - b.R) < 1e-6 && MathF.Abs(a.G - b.G) < 1e-6 && MathF.Abs(a.B - b.B) < 1e-6 && a.A == b.A;

        /// <summary>
        /// Colours that count as equal must share a hash code, and with a tolerance only a constant
        /// ensures that.
        /// </summary>
        public int GetHashCode(Color c) => 0;
    }
}
