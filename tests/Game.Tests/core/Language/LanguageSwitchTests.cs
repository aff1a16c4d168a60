/*
 * Checks what LocalizationMgr.SwitchLanguage does to the live player record and to whoever listens
 * for the change. Each test makes a record live through LanguageScope, switches, then looks at the
 * record, at the calls a Listener noted, or at a FakeText driven by TextLocalization. OnLocalize
 * is a static event, so handlers added here must be removed again or they would hear later tests.
 */
using Engine;

namespace Game.Tests.core.Language;

public class LanguageSwitchTests
{
    private sealed class Listener : IDisposable
    {
        public readonly List<(int old, int now)> Calls = new();

        public Listener() => LocalizationMgr.OnLocalize += OnLocalize;

        /// <summary>
        /// The new language is read from the record at the moment of the call, so a noted pair also
        /// proves that the record was updated before listeners were told. A record must be live by
        /// then.
        /// </summary>
        private void OnLocalize(int oldLang) => Calls.Add((oldLang, Global.gPlayerData!.curLanguage));

        public void Dispose() => LocalizationMgr.OnLocalize -= OnLocalize;
    }

    /// <summary>
    /// 40 is already current, 10 is no edition and 42 means undecided; none of them may change the
    /// record or raise the event.
    /// </summary>
    [Theory]
    [InlineData(40)]
    [InlineData(10)]
    [InlineData(42)]
    public void SwitchToTheCurrentOrAnUnsupportedLanguageDoesNothing(int target)
    {
        using var scope = new LanguageScope();
        var record = scope.Record(40);
        record.PlayInterstitialAdLevelID = 12;
        using var listener = new Listener();
        LocalizationMgr.SwitchLanguage(target);
        Assert.Equal(40, record.curLanguage);
        Assert.Equal(12, record.PlayInterstitialAdLevelID);
        Assert.Empty(listener.Calls);
    }

    [Fact]
    public void SwitchSetsTheRecordRestartsTheAdvertAndHintCountsAndTellsListenersOnce()
    {
        using var scope = new LanguageScope();
        var record = scope.Record(40);
        record.iUnlockStage = 30;
        // The Japanese entry's unlocked stage is 7, so the hint count must become 7, not 30 from
        // the old language nor 6 from the passed stage.
        record.otherStages.Add(new LangStageData { language = 22, iUnlockStage = 7, iPassStage = 6 });
        record.PlayInterstitialAdLevelID = 25;
        record.lastFreeSuperTipLevel = 28;
        new GameObject("loader").AddComponent<GameLoadConfigCtrl>();
        using var listener = new Listener();

        LocalizationMgr.SwitchLanguage(22);

        Assert.Equal(22, record.curLanguage);
        Assert.Equal(7, record.lastFreeSuperTipLevel);
        Assert.Equal(-1, record.PlayInterstitialAdLevelID);
        Assert.Equal([(40, 22)], listener.Calls);
        Assert.Equal(22, Global.GetSystemLanguage());
    }

    [Fact]
    public void AFailingListenerDoesNotStopTheOthers()
    {
        using var scope = new LanguageScope();
        scope.Record(40);
        LocalizationMgr.GameLangDelegate thrower = _ => throw new InvalidOperationException("broken view");
        // Subscribed before the listener so that it runs first; a plain multicast call would stop
        // at its exception.
        LocalizationMgr.OnLocalize += thrower;
        try
        {
            using var listener = new Listener();
            LocalizationMgr.SwitchLanguage(23);
            Assert.Single(listener.Calls);
        }
        finally { LocalizationMgr.OnLocalize -= thrower; }
    }

    [Fact]
    public void SelfLocalizingTextFollowsEachChangeOnceWhileItsPageComesAndGoes()
    {
        using var scope = new LanguageScope();
        scope.Record(40);
        var page = new GameObject("page");
        page.SetActive(false);
        var label = new GameObject("label");
        label.Transform.SetParent(page.Transform);
        var text = new FakeText();
        var loc = label.AddComponent<TextLocalization>();
        loc.m_Text = text;
        loc.m_Localization = "vd_tip13";

        page.SetActive(true);
        scope.App.Frame(0.016f);
        Assert.Equal("语言切换成功！", text.Text);
        // If every showing subscribed again, the switch below would write the text several times
        // instead of once.
        for (int i = 0; i < 5; i++) { page.SetActive(false); page.SetActive(true); }
        // The page is hidden when the language changes, and its text must follow all the same.
        page.SetActive(false);

        int before = text.Writes;
        LocalizationMgr.SwitchLanguage(41);
        Assert.Equal(before + 1, text.Writes);
        Assert.Equal("語言切換成功！", text.Text);
        Assert.Equal("TC", text.Font);

        // Once the page is destroyed, a further switch must leave the write count where it was.
        GameObject.Destroy(page);
        scope.App.Frame(0.016f);
        LocalizationMgr.SwitchLanguage(23);
        Assert.Equal(before + 1, text.Writes);
    }

    /// <summary>
    /// With no key set, the component must leave text filled in by other code, such as a number,
    /// untouched.
    /// </summary>
    [Fact]
    public void TextWithoutAKeyIsLeftAlone()
    {
        using var scope = new LanguageScope();
        scope.Record(40);
        var go = new GameObject("label");
        go.SetActive(false);
        var text = new FakeText { Text = "12,345" };
        var loc = go.AddComponent<TextLocalization>();
        loc.m_Text = text;
        go.SetActive(true);
        scope.App.Frame(0.016f);
        LocalizationMgr.SwitchLanguage(22);
        Assert.False(loc.IsOpenLocalize);
        Assert.Equal("12,345", text.Text);
    }
}
