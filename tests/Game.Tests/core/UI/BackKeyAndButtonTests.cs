/*
 * Checks how the back key picks the page to close, and what a click on a wired button sets off.
 * Tests open pages through PageMgr, let the rig run for a moment, then press the key or click and
 * look at which pages are still visible or what the page recorded. The pages form a chain that the
 * key goes down from the newest, and a page may take the key, pass it on or stay out of the chain.
 */
using Engine;
using Engine.UI;

namespace Game.Tests.core.UI;

public sealed class BackKeyAndButtonTests : IDisposable
{
    private readonly UIRig rig = new();

    public BackKeyAndButtonTests()
    {
        TestLayouts.Use();
        // Wired clicks play the clip of this name, and the tests count it in rig.Played.
        rig.AddClip("button");
    }

    public void Dispose() => rig.Dispose();

    private void Settle() => rig.Seconds(0.5);

    [Fact]
    public void BackKeyClosesTheSettingsThenTheMainMenuAsksToQuit()
    {
        PageMgr.ShowPage<UIMainMenu>();
        PageMgr.ShowPage<UISettings>();
        Settle();

        rig.BackKey();
        Settle();
        Assert.False(PageMgr.isPageVisible<UISettings>());
        Assert.True(PageMgr.isPageVisible<UIMainMenu>());
        Assert.False(PageMgr.isPageVisible<UILogout>());

        rig.BackKey();
        // No settling here: the quit question must be up as soon as the key is handled.
        Assert.True(PageMgr.isPageVisible<UILogout>());
    }

    [Fact]
    public void APageWithoutABackKeyRecordLetsThePageUnderItClose()
    {
        PageMgr.ShowPage<UIShop>();
        // This page lies on top but sets NoBackKey, so the press reaches the shop below and leaves
        // the newer page open.
        PageMgr.ShowPage<UIWaitAdLike>();
        Settle();

        rig.BackKey();
        Settle();

        Assert.False(PageMgr.isPageVisible<UIShop>());
        Assert.True(PageMgr.isPageVisible<UIWaitAdLike>());
    }

    [Fact]
    public void APageThatHidesTheMainMenuIgnoresTheBackKey()
    {
        PageMgr.ShowPage<UIMainMenu>();
        PageMgr.ShowPage<UICoinExchange>();
        Settle();

        rig.BackKey();
        Settle();

        Assert.True(PageMgr.isPageVisible<UICoinExchange>());
        // The key passed down to the main menu, which is hidden and not in the chain any more.
        Assert.False(PageMgr.isPageVisible<UILogout>());
    }

    [Fact]
    public void OnlyTheNewestPageClosesPerPress()
    {
        PageMgr.ShowPage<TweenPage>();
        PageMgr.ShowPage<UISettings>();
        // Both pages could close, so a press that ran on down the chain would take TweenPage along
        // with the settings.
        Settle();

        rig.BackKey();
        Settle();
        Assert.False(PageMgr.isPageVisible<UISettings>());
        Assert.True(PageMgr.isPageVisible<TweenPage>());

        rig.BackKey();
        Settle();
        Assert.False(PageMgr.isPageVisible<TweenPage>());
    }

    [Theory]
    [InlineData(true, false)]  // the tutorial runs
    [InlineData(false, true)]  // an advert is being waited for
    public void NoPageClosesDuringTheTutorialOrAnAdvertWait(bool tutorial, bool waitingForAdvert)
    {
        PageMgr.ShowPage<UISettings>();
        if (waitingForAdvert) PageMgr.ShowPage<UIWaitAd>();
        // Set after the page is shown, so the tutorial state is in force for the key press and not
        // for the opening.
        if (tutorial) rig.Record.guideStep = 3;
        Settle();
        rig.BackKey();
        Settle();

        // The settings close on a back key in the first test, so staying open here is down to the
        // tutorial or the advert wait.
        Assert.True(PageMgr.isPageVisible<UISettings>());
    }

    [Fact]
    public void APageHiddenAndShownInOneFrameKeepsOneBackKeyHandler()
    {
        PageMgr.ShowPage<FixedA>();
        rig.Frames(1);
        var page = PageMgr.GetPage<FixedA>()!;

        // Closing and showing with no frame between them tests that the removal and the new
        // registration neither leave two handlers nor lose the one needed.
        PageMgr.ClosePage<FixedA>();
        PageMgr.ShowPage<FixedA>();
        rig.Frames(1);

        Assert.True(page.isActive());
        Assert.Single(GameEvents.common.UpdateEventDic);
        // The count is checked beside the dictionary itself, so the two cannot drift apart
        // unnoticed.
        Assert.Equal(1, GameEvents.common.GetUpdateEventDicCount);
    }

    [Theory]
    [InlineData(3, false)] // 0.05 s later: refused
    [InlineData(6, true)]  // 0.1 s later: accepted
    public void WiredButtonsShareOneClickEvery100Milliseconds(int framesBetween, bool secondRuns)
    {
        PageMgr.ShowPage<ButtonPage>();
        rig.Seconds(0.5);
        var page = PageMgr.GetPage<ButtonPage>()!;

        page.Ok!.Click();
        rig.Frames(framesBetween);
        // A different button from the first, so a refusal shows that the interval is shared by the
        // buttons and not kept for each. At 60 frames a second, 6 frames are exactly 0.1 s, so the
        // limit itself is accepted.
        page.Close!.Click();

        Assert.Equal(secondRuns ? ["btn_ok", "btn_close"] : ["btn_ok"], page.Clicked);
        // A refused click makes no sound either.
        Assert.Equal(secondRuns ? 2 : 1, rig.Played.Count(n => n == "button"));
    }

    [Fact]
    public void AWiredClickBouncesHidesTheMenuHintAndLeavesACrashKey()
    {
        PageMgr.ShowPage<UIMainMenu>();
        PageMgr.ShowPage<ButtonPage>();
        rig.Seconds(0.5);
        var page = PageMgr.GetPage<ButtonPage>()!;
        var menu = PageMgr.GetPage<UIMainMenu>()!;
        // A value other than zero, so that the reset by the click can be seen.
        menu._answerGuideElapse = 4;

        page.Ok!.Click();
        rig.Frames(6);
        // Sampled 0.1 s after the click, while the button is enlarged; 12 frames later the scale
        // must be back at exactly one, with no remainder left by the bounce.
        var peak = page.Ok.Transform.LocalScale.X;
        rig.Frames(12);

        Assert.Equal(0, menu._answerGuideElapse);
        Assert.Equal("btn_ok", Game.Tests.services.ServicesProbe.CrashKeys["ClickButton"]);
        Assert.True(peak > 1.05f, $"bounce peak {peak}");
        Assert.Equal(System.Numerics.Vector3.One, page.Ok.Transform.LocalScale);
        Assert.Null(page.NotAButton);
        Assert.Null(page.Missing);
    }

    [Fact]
    public void TheSoundSwitchSilencesWiredClicks()
    {
        rig.Record.isPlaySound = false;
        PageMgr.ShowPage<ButtonPage>();
        rig.Seconds(0.5);

        PageMgr.GetPage<ButtonPage>()!.Ok!.Click();

        // The click still reaches the page; only its sound is dropped.
        Assert.Single(PageMgr.GetPage<ButtonPage>()!.Clicked);
        Assert.Empty(rig.Played);
    }
}

/// <summary>A pop-up that never joins the back-key chain, like the reward fly-in.</summary>
public sealed class UIWaitAdLike : RecordingPage
{
    /// <summary>
    /// NoBackKey is set in the constructor, so it holds before PageMgr shows the page.
    /// </summary>
    public UIWaitAdLike() : base(UIType.PopUp, UIMode.DoNothing) => NoBackKey = true;
}
