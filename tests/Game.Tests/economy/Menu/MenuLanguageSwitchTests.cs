using System.Text.RegularExpressions;
using Engine;
using Engine.UI;
using Game.Tests.economy.Board;

namespace Game.Tests.economy.Menu;

/// <summary>A language switch with the hub up: every caption it shows follows at once, without a relaunch.</summary>
public sealed partial class MenuLanguageSwitchTests
{
    private const string Menu = BoardRig.Menu;

    [GeneratedRegex("[\u1100-\u11FF\u3130-\u318F\uAC00-\uD7AF]")]
    private static partial Regex Hangul();

    private static List<Label> VisibleLabels(BoardRig rig, string root) =>
        rig.Driver.Find(root)!.GetComponentsInChildren<Label>().Where(l => l.Enabled && l.Text.Length > 0).ToList();

    /// <summary>The Japanese texts a label showing <paramref name="korean"/> may turn into: one per key with that Korean text.</summary>
    private static HashSet<string> JapaneseOf(string korean) =>
        Config.languageConfig.getInstace().AllData.Values.Where(r => r.Korean == korean).Select(r => r.Japanese).ToHashSet();

    private static void Sweep(BoardRig rig, string root, Action<BoardRig> reopen, bool keyTexts = true)
    {
        var keyed = VisibleLabels(rig, root).Select(l => (label: l, before: l.Text, ja: JapaneseOf(l.Text)))
            .Where(x => x.ja.Count > 0 && !x.ja.Contains(x.before)).ToList();
        Assert.True(keyed.Count > 0 || !keyTexts, root + " shows no key text to sweep");

        LocalizationMgr.SwitchLanguage(Edition.Japanese);
        rig.Seconds(1);
        reopen(rig);

        var after = VisibleLabels(rig, root);
        // A label the page emptied or hid since (a grid cell of the new stage) shows nothing to judge.
        var stale = keyed.Where(x => after.Contains(x.label) && !x.ja.Contains(x.label.Text)).Select(x => x.label.Name + " \"" + x.label.Text + "\"").ToList();
        Assert.True(stale.Count == 0, "still not Japanese: " + string.Join(", ", stale));
        // Captions with no key of their own show as well: none of the page may stay Korean.
        var korean = after.Where(l => Hangul().IsMatch(l.Text)).Select(l => l.Name + " \"" + l.Text + "\"").ToList();
        Assert.True(korean.Count == 0, "still Korean: " + string.Join(", ", korean));
    }

    private static BoardRig KoreanMenu() => new([5, 3, 1], r =>
    {
        r.curLanguage = Edition.Korean;
        r.iMaxLockedGunId = 6;
        r.otherStages.Add(new LangStageData { language = Edition.Korean, iPassStage = 6, iUnlockStage = 7 });
        // A sign-in waits, so the side-panel button wears its reward badge.
        r.signInDate = UISignIn.DateKey(Game.Tests.core.Runtime.RuntimeRig.Start.AddDays(-1));
    });

    [Fact]
    public void TheMenuItsSidePanelAndMoneyBarFollowASwitchAtOnce()
    {
        using var rig = KoreanMenu();
        GameEvents.uiEvent.RefreshLoginDot!();
        rig.Driver.Tap(Menu + "/expandBg/btn_expand");
        rig.Seconds(0.5);
        Assert.True(rig.Driver.IsVisible(Menu + "/SidePage/Image/SideBtns/btn_setting"));
        Assert.Equal("보상", rig.Driver.ReadText(Menu + "/expandBg/btn_expand/dot/num"));

        Sweep(rig, Menu, _ => { });

        Assert.Equal("スタート", rig.Driver.ReadText(Menu + "/midNode/mergeBg/btn_startGame/Text"));
        Assert.Equal("ショップ", rig.Driver.ReadText(Menu + "/bottom_btns/btn_shop/caption/Text"));
    }

    /// <summary>Pages the menu opens, each shown and closed before the switch (so kept) and shown again after it.</summary>
    private static readonly Dictionary<string, (Action show, Func<UIPage?> page)> Pages = new()
    {
        ["shop"] = (() => PageMgr.ShowPage<UIShop>(), PageMgr.GetPage<UIShop>),
        ["missions"] = (() => PageMgr.ShowPage<UIProjectMission>(), PageMgr.GetPage<UIProjectMission>),
        ["help"] = (() => PageMgr.ShowPage<UIHelp>(), PageMgr.GetPage<UIHelp>),
        ["diamonds"] = (() => PageMgr.ShowPage<UIShopDaimond>(), PageMgr.GetPage<UIShopDaimond>),
        ["sign-in"] = (() => PageMgr.ShowPage<UISignIn>(), PageMgr.GetPage<UISignIn>),
        ["exchange"] = (() => PageMgr.ShowPage<UIExchange>(), PageMgr.GetPage<UIExchange>),
        ["speed-up"] = (() => PageMgr.ShowPage<UISpeedup>(), PageMgr.GetPage<UISpeedup>),
        ["notebook"] = (() => PageMgr.ShowPage<UIWordsPad>(), PageMgr.GetPage<UIWordsPad>),
        ["subscription"] = (() => PageMgr.ShowPage<UISubscribe>(), PageMgr.GetPage<UISubscribe>),
        ["piggy bank"] = (() => PageMgr.ShowPage<UICattyBank>(), PageMgr.GetPage<UICattyBank>),
        ["slot machine"] = (() => PageMgr.ShowPage<UISlotLayer>(), PageMgr.GetPage<UISlotLayer>),
        ["pass"] = (() => PageMgr.ShowPage<UIProject>(), PageMgr.GetPage<UIProject>),
    };

    public static TheoryData<string> KeptPages => new(Pages.Keys);

    [Theory]
    [MemberData(nameof(KeptPages))]
    public void APageShownBeforeASwitchShowsTheNewLanguageWhenShownAgain(string which)
    {
        using var rig = KoreanMenu();
        var (show, page) = Pages[which];
        show();
        rig.Seconds(1);
        string root = RootOf(rig, page()!);
        Sweep(rig, root, r =>
        {
            page()!.Hide();
            r.Seconds(0.5);
            show();
            r.Seconds(1);
        });
    }

    [Fact]
    public void TheOpenShopsRowsFollowASwitchWithoutBeingShownAgain()
    {
        using var rig = KoreanMenu();
        PageMgr.ShowPage<UIShop>();
        rig.Seconds(1);
        var shop = PageMgr.GetPage<UIShop>()!;
        var row = Game.Tests.economy.Shop.ShopRig.Cells<ShopItem>(shop._GunsList).First(c => c._gunId == 2);

        Sweep(rig, RootOf(rig, shop), _ => { });

        Assert.Equal(rig.Board.GetGunName(2), row.transform!.Find("nametext")!.GameObject.GetComponent<Label>()!.Text);
    }

    [Fact]
    public void APuzzleScreenPlayedBeforeASwitchShowsTheNewLanguageWhenPlayedAgain()
    {
        using var rig = KoreanMenu();
        void Play(BoardRig r)
        {
            r.Seconds(0.2);
            r.Driver.Tap(Menu + "/midNode/mergeBg/btn_startGame");
            r.Seconds(1.5);
            Assert.True(PageMgr.isPageVisible<UIGameLayer>());
        }
        Play(rig);
        const string screen = "FixedRoot/UIGameLayer";
        // The grid's letters are the stage's, not key texts (a 구 among them happens to be the
        // Korean of a tutorial block): what must hold is that nothing Korean is left.
        Sweep(rig, screen, r =>
        {
            r.Driver.Tap(screen + "/ch_node/btn_backMain");
            r.Seconds(1);
            Play(r);
        }, keyTexts: false);
    }

    private static string RootOf(BoardRig rig, UIPage page)
    {
        var names = new List<string>();
        for (var t = page.transform; t != null && t.GameObject.Name != "UIRoot"; t = t.Parent) names.Insert(0, t.GameObject.Name);
        string path = string.Join("/", names);
        Assert.NotNull(rig.Driver.Find(path));
        return path;
    }
}
