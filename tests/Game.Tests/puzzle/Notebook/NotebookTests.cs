/*
 * Checks the word notebook from the explanation pop-up to the list: adding, red dots, deleting,
 * clearing, and a separate list for each language. Words get in through the pop-up's add button or
 * straight through WordPadUtils, and Rows reads back what the list shows. The ids are part of the
 * player's record and survive a relaunch, while the dots of new words last only as long as the
 * process. Pages get 0.6 seconds after they open or close before a test goes on.
 */
using Engine;
using System.Globalization;
using Engine.UI;
using Game.Tests.core.Runtime;
using Game.Tests.puzzle.Finish;

namespace Game.Tests.puzzle.Notebook;

/// <summary>The word notebook: adding from the explanation, red dots, a notebook per language, clear and delete.</summary>
public sealed class NotebookTests : IDisposable
{
    /// <summary>
    /// Not readonly, because the relaunch test disposes this rig and puts a new one in its place.
    /// </summary>
    private FinishRig rig = new();

    public void Dispose() => rig.Dispose();

    /// <summary>
    /// Stands for whatever language the record holds at the time of the call, so changing
    /// curLanguage makes the same argument reach another notebook.
    /// </summary>
    private const int Current = WordPadUtils.CurrentLanguage;

    private static List<idiomDictCfg> Words(int n) => idiomDictCfgMgr.Instance().Dict.Values.Take(n).ToList();

    private static string Text(int id) => id.ToString(CultureInfo.InvariantCulture);

    private void Explain(idiomDictCfg word)
    {
        PageMgr.ShowPage<UIExplainIdiom>(Text(word.id) + "," + word.idiom);
        rig.Seconds(0.6);
    }

    private static UIExplainIdiom ExplainPage => PageMgr.GetPage<UIExplainIdiom>()!;

    private static UIWordsPad Pad => PageMgr.GetPage<UIWordsPad>()!;

    /// <summary>The shown rows of the notebook: word and whether its dot shows.</summary>
    private static List<(string Word, bool Dot)> Rows()
    {
        var content = Pad.transform!.Find("WordsScrollView/viewport/content")!;
        var rows = new List<(string, bool)>();
        for (int i = 0; i < content.ChildCount; i++)
        {
            var row = content.GetChild(i);
            // Inactive children aren't words on show. Child 0 is no word row either: the tests
            // below find the first word at child 1.
            if (!row.GameObject.ActiveSelf) continue;
            rows.Add((row.Find("txt_word")!.GameObject.GetComponent<Label>()!.Text, row.Find("img_dot")!.GameObject.ActiveSelf));
        }
        return rows;
    }

    private void AddFromExplanation(idiomDictCfg word)
    {
        Explain(word);
        rig.Click(ExplainPage, "Image/btn_add");
        // Closed again so that the next word opens the pop-up afresh, with its add button set for
        // that word.
        PageMgr.ClosePage<UIExplainIdiom>();
        rig.Seconds(0.6);
    }

    private void ShowPad()
    {
        PageMgr.ShowPage<UIWordsPad>();
        rig.Seconds(0.6);
    }

    [Fact]
    public void AnAddedWordCarriesARedDotThroughHideAndShowUntilItsRowIsOpened()
    {
        var words = Words(2);
        int dotChanges = 0;
        GameEvents.uiEvent.OnWordPadNewAddChanged += () => dotChanges++;
        AddFromExplanation(words[0]);
        AddFromExplanation(words[1]);
        Assert.True(WordPadUtils.NeedShowRedDot(Current));

        ShowPad();
        Assert.Equal([(words[0].idiom, true), (words[1].idiom, true)], Rows());
        // Looking at the list isn't enough to clear a dot, so it is hidden and shown once more
        // with both still lit.
        PageMgr.ClosePage<UIWordsPad>();
        rig.Seconds(0.6);
        ShowPad();
        Assert.Equal([(words[0].idiom, true), (words[1].idiom, true)], Rows());

        var first = Pad.transform!.Find("WordsScrollView/viewport/content")!.GetChild(1);
        first.Find("btn_check")!.GameObject.GetComponent<Button>()!.Click();
        rig.Seconds(0.6);
        Assert.True(PageMgr.isPageVisible<UIWordDetails>());
        Assert.Equal(words[0].idiom, FinishRig.Find<Label>(PageMgr.GetPage<UIWordDetails>(), "Image/title")!.Text);
        // Opening one word clears its own dot only, so the notebook as a whole still needs one.
        Assert.Equal([(words[0].idiom, false), (words[1].idiom, true)], Rows());
        Assert.True(WordPadUtils.NeedShowRedDot(Current));
        // Two additions and one opened row; showing and hiding the list raises nothing.
        Assert.Equal(3, dotChanges);
    }

    [Fact]
    public void TheMainMenusNotebookButtonShowsTheDotOfANewWordAndOpensTheNotebook()
    {
        const string button = "UIRoot/FixedRoot/UIMainMenu/SidePage/Image/SideBtns/btn_wordPad";
        var driver = rig.Game.Driver;
        // The notebook button sits in the side page, which has to be expanded before the button
        // can be seen or tapped.
        driver.Tap("UIRoot/FixedRoot/UIMainMenu/expandBg/btn_expand");
        rig.Seconds(0.5);
        Assert.True(driver.IsVisible(button));
        Assert.False(driver.IsVisible(button + "/dot"));

        AddFromExplanation(Words(1)[0]);
        // The menu wasn't opened again in between, so its dot follows the change while the menu is
        // up.
        Assert.True(driver.IsVisible(button + "/dot"));

        driver.Tap(button);
        rig.Seconds(0.6);
        Assert.True(PageMgr.isPageVisible<UIWordsPad>());
    }

    [Fact]
    public void ARelaunchDropsTheRedDotsButKeepsTheWords()
    {
        var word = Words(1)[0];
        AddFromExplanation(word);
        // Saved and read back while the rig is alive, since the preferences belong to it and the
        // next lines dispose it.
        FinishRig.Record.SaveData();
        string stored = rig.Game.Prefs.GetString(PlayerDataStore.Key);

        // The process ends; a new one starts from the saved record.
        rig.Dispose();
        // Global and PageMgr are static, so the old rig has to be gone before this one starts.
        var seeded = new RuntimeRig(seed: prefs => prefs.SetString(PlayerDataStore.Key, stored));
        try
        {
            seeded.RunToGameScene();
            Assert.Equal(1, WordPadUtils.GetWordCountInWordPad(Current));
            Assert.False(WordPadUtils.NeedShowRedDot(Current));
            PageMgr.ShowPage<UIWordsPad>();
            seeded.App.RunSeconds(0.6);
            Assert.Equal([(word.idiom, false)], Rows());
        }
        finally
        {
            seeded.Dispose();
            // The class's Dispose will run on this field, so it gets a live rig in place of the
            // one already disposed.
            rig = new FinishRig();
        }
    }

    [Fact]
    public void AnIdWithoutADictionaryRowStaysSavedButGetsNoEmptyRow()
    {
        var words = Words(2);
        // Beyond the largest key, so no dictionary row can match it.
        int missing = idiomDictCfgMgr.Instance().Dict.Keys.Max() + 1000;
        AddFromExplanation(words[0]);
        // Added between two real words, so the gap falls in the middle of the saved list and would
        // shift whatever comes after it.
        WordPadUtils.AddWordToWordPad(missing, Current);
        AddFromExplanation(words[1]);

        // Capture starts before the list is shown, because the warning is logged while its rows
        // are built.
        using var log = new LogCapture();
        ShowPad();
        Assert.Equal([(words[0].idiom, true), (words[1].idiom, true)], Rows());
        Assert.Contains(log.At(LogLevel.Warning), l => l.Contains("1 notebook ids have no dictionary row"));
        // The unknown id still counts as saved, though only two rows are shown.
        Assert.Equal(3, WordPadUtils.GetWordCountInWordPad(Current));

        // The row after the gap opens its own word.
        Pad.transform!.Find("WordsScrollView/viewport/content")!.GetChild(2).Find("btn_check")!.GameObject.GetComponent<Button>()!.Click();
        rig.Seconds(0.6);
        // This word is third in the saved list but second on screen. A row that used its screen
        // position as the saved index would open the unknown id instead.
        Assert.Equal(words[1].idiom, FinishRig.Find<Label>(PageMgr.GetPage<UIWordDetails>(), "Image/title")!.Text);
    }

    [Fact]
    public void TheAddButtonIsOffForAWordAlreadyInTheNotebook()
    {
        var word = Words(1)[0];
        Explain(word);
        var add = FinishRig.Find<Button>(ExplainPage, "Image/btn_add")!;
        Assert.True(add.Interactable);
        Assert.Equal("加入生词本", FinishRig.Find<Label>(ExplainPage, "Image/btn_add/Text")!.Text);

        rig.Click(ExplainPage, "Image/btn_add");
        // The same button object as before the click: it switches off in place, without the pop-up
        // being opened again.
        Assert.False(add.Interactable);
        Assert.Equal("已在生词本中", FinishRig.Find<Label>(ExplainPage, "Image/btn_add/Text")!.Text);
        Assert.Equal([word.id], WordPadUtils.GetWordPadInfo(Current)!.wordIdList);
    }

    [Fact]
    public void EachLanguageKeepsItsOwnNotebook()
    {
        // These ids need no dictionary row, as the test only looks at the saved lists and never
        // shows the page.
        WordPadUtils.AddWordToWordPad(11, Current);
        FinishRig.Record.curLanguage = 22;
        Assert.Equal(0, WordPadUtils.GetWordCountInWordPad(Current));
        Assert.False(WordPadUtils.NeedShowRedDot(Current));
        WordPadUtils.AddWordToWordPad(12, Current);
        WordPadUtils.AddWordToWordPad(13, Current);

        Assert.Equal(["40:11", "22:12,13"], FinishRig.Record.wordPads.Select(p => p.language + ":" + string.Join(",", p.wordIdList)));
        // The notebook of language 22 holds two ids, at index 0 and 1, so index 2 is past the end
        // and gives -1.
        Assert.Equal(-1, WordPadUtils.GetWordIdWithIndex(2, Current));
    }

    [Fact]
    public void ClearingEmptiesTheLanguagesNotebookAndItsDotsAfterTheConfirm()
    {
        foreach (var w in Words(3)) WordPadUtils.AddWordToWordPad(w.id, Current);
        ShowPad();
        Assert.False(Pad.transform!.Find("txt_empty_hint")!.GameObject.ActiveSelf);

        // This click only brings up the confirm page; the list is emptied by the OK click that
        // follows.
        rig.Click(Pad, "bgImage_bottom/btn_clear");
        rig.Seconds(0.6);
        rig.Click(PageMgr.GetPage<UIConfirm>(), "Image/buttons/btn_ok");
        rig.Seconds(0.6);

        Assert.Equal(0, WordPadUtils.GetWordCountInWordPad(Current));
        Assert.False(WordPadUtils.NeedShowRedDot(Current));
        Assert.Empty(Rows());
        Assert.True(Pad.transform!.Find("txt_empty_hint")!.GameObject.ActiveSelf);
    }

    [Fact]
    public void DeletingFromTheWordPageAsksFirstAndUpdatesTheList()
    {
        var words = Words(2);
        foreach (var w in words) WordPadUtils.AddWordToWordPad(w.id, Current);
        ShowPad();
        PageMgr.ShowPage<UIWordDetails>(words[1].id);
        rig.Seconds(0.6);

        rig.Click(PageMgr.GetPage<UIWordDetails>(), "Image/btn_delete");
        rig.Seconds(0.6);
        Assert.Equal($"确定要将“{words[1].idiom}”移出生词本吗？", FinishRig.Find<Label>(PageMgr.GetPage<UIConfirm>(), "Image/txt_content")!.Text);
        // Cancel comes first and must leave both words, so the later removal is down to the OK
        // button alone.
        rig.Click(PageMgr.GetPage<UIConfirm>(), "Image/buttons/btn_cancel");
        rig.Seconds(0.6);
        Assert.Equal(2, WordPadUtils.GetWordCountInWordPad(Current));

        rig.Click(PageMgr.GetPage<UIWordDetails>(), "Image/btn_delete");
        rig.Seconds(0.6);
        rig.Click(PageMgr.GetPage<UIConfirm>(), "Image/buttons/btn_ok");
        rig.Seconds(0.6);
        // A confirmed delete also closes the word's page, as there is no saved word left for it to
        // show.
        Assert.False(PageMgr.isPageVisible<UIWordDetails>());
        // The remaining word was never opened, so its dot stays lit.
        Assert.Equal([(words[0].idiom, true)], Rows());
        // The word is already gone, and deleting an absent one reports false.
        Assert.False(WordPadUtils.DeleteFromWordPad(words[1].id, Current));
    }
}
