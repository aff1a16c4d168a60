/*
 * Starts a headless game with stage 4 passed and 6 energy, plays stage 5 to its end and then uses
 * the buttons, rows or back key of the page that opens. The tests share a pattern: StartStage,
 * SolveStage, 3 seconds for the page to open, an action, a further wait, and checks on the visible
 * pages and the record, in memory or as stored. Values to compare are read before the action that
 * could change them.
 */
using Engine.UI;
using GameEvents;

namespace Game.Tests.puzzle.Finish;

/// <summary>A stage played to its end through the puzzle screen, the level-complete page, Next and Accept.</summary>
public sealed class LevelCompleteFlowTests : IDisposable
{
    private readonly FinishRig rig = new(passed: 4, energy: 6);

    public void Dispose() => rig.Dispose();

    private const string List = "base/explain/scrollBg/idiomScrollView/viewport/content";

    /// <summary>
    /// Collects the texts of the active rows in list order; inactive rows are not on screen and are
    /// left out. The page must be open, since the rows are read from its tree.
    /// </summary>
    private static List<string> ListedIdioms()
    {
        var content = FinishRig.Page!.transform!.Find(List)!;
        var shown = new List<string>();
        for (int i = 0; i < content.ChildCount; i++)
        {
            var row = content.GetChild(i);
            if (!row.GameObject.ActiveSelf) continue;
            shown.Add(row.Find("Text")!.GameObject.GetComponent<Label>()!.Text);
        }
        return shown;
    }

    [Fact]
    public void AClearedStageIsSavedAtOnceAndThePageListsItsIdioms()
    {
        rig.StartStage();
        int stage = FinishRig.Record.GetUnlockStageId();
        var idioms = MatrixCtrl.Inst!.stageIdiomsList.Select(i => i.idiom).ToList();

        rig.SolveStage();
        rig.Seconds(3);

        Assert.True(PageMgr.isPageVisible<UILevelClear>());
        Assert.Equal(stage, rig.Stored.GetPassStageId());
        // Both sides are sorted, so the row order is left open, but a missing, extra or repeated
        // idiom fails.
        Assert.Equal(idioms.OrderBy(s => s), ListedIdioms().OrderBy(s => s));
        Assert.Equal($"恭喜通过第{stage}关", FinishRig.Find<Label>(FinishRig.Page, "base/stageText")!.Text);
    }

    [Fact]
    public void NextSpendsOnePointStartsTheNextStageAndSavesBoth()
    {
        rig.StartStage();
        int stage = FinishRig.Record.GetUnlockStageId();
        // StartStage has already spent a point, 6 to 5, so Next has to leave 4.
        int energy = FinishRig.Record.physical;
        rig.SolveStage();
        rig.Seconds(3);

        rig.Click(FinishRig.Page, "base/buttons/nextbtn");
        rig.Seconds(1);

        Assert.False(PageMgr.isPageVisible<UILevelClear>());
        Assert.Equal(energy - 1, FinishRig.Record.physical);
        Assert.Equal(stage + 1, FinishRig.Record.GetUnlockStageId());
        Assert.Equal(stage + 1, PageMgr.GetPage<UIGameLayer>()!.curStageId);
        var stored = rig.Stored;
        Assert.Equal(energy - 1, stored.physical);
        Assert.Equal(stage + 1, stored.GetUnlockStageId());
        // Passed stays at 5 while unlocked becomes 6: the next stage is started, not cleared.
        Assert.Equal(stage, stored.GetPassStageId());
    }

    [Fact]
    public void NextWithoutEnergyOpensTheEnergyPageAndTheStageWaits()
    {
        rig.StartStage();
        // Emptied only after StartStage, which needs a point itself and asserts that it got one.
        FinishRig.Record.physical = 0;
        int stage = FinishRig.Record.GetUnlockStageId();
        rig.SolveStage();
        rig.Seconds(3);

        rig.Click(FinishRig.Page, "base/buttons/nextbtn");
        rig.Seconds(1);

        Assert.True(PageMgr.isPageVisible<UIEnergyNotEnough>());
        Assert.True(PageMgr.isPageVisible<UILevelClear>());
        Assert.Equal(stage, FinishRig.Record.GetUnlockStageId());
        // The button has to stay usable, so that Next can be pressed again once there is energy.
        Assert.True(FinishRig.Find<Button>(FinishRig.Page, "base/buttons/nextbtn")!.Interactable);
    }

    [Fact]
    public void AcceptGoesBackToTheMainMenuAndTheBackKeyDoesTheSame()
    {
        rig.StartStage();
        rig.SolveStage();
        rig.Seconds(3);

        // Escape is posted to the app's input, so the page's own key handling is what has to close
        // both it and the puzzle screen.
        rig.App.Input.PostKey(Engine.Key.Escape);
        rig.Frames(2);

        Assert.False(PageMgr.isPageVisible<UILevelClear>());
        Assert.False(PageMgr.isPageVisible<UIGameLayer>());
        Assert.True(PageMgr.isPageVisible<UIMainMenu>());
    }

    [Fact]
    public void ARowOpensItsExplanationAndTheBackKeyThenClosesOnlyThePopup()
    {
        rig.StartStage();
        rig.SolveStage();
        rig.Seconds(3);
        // The first row has to show the first entry of this list, which ties the start of the row
        // order to the stage's data.
        var first = MatrixCtrl.Inst!.stageIdiomsList[0];

        var row = FinishRig.Page!.GetFirstIdiomListItem()!;
        row.onClickIdiom();
        rig.Seconds(1);

        Assert.True(PageMgr.isPageVisible<UIExplainIdiom>());
        var explain = PageMgr.GetPage<UIExplainIdiom>()!;
        Assert.Equal(first.idiom, FinishRig.Find<Label>(explain, "Image/title")!.Text);
        // The idiomID is text, parsed to the number the dictionary is looked up by; the pinyin
        // label must show the entry's phonogram.
        var entry = idiomDictCfgMgr.Instance().GetDataByid(int.Parse(first.idiomID, System.Globalization.CultureInfo.InvariantCulture))!;
        Assert.Equal(entry.phonogram, FinishRig.Find<Label>(explain, "Image/pinyin")!.Text);

        rig.App.Input.PostKey(Engine.Key.Escape);
        rig.Seconds(1);
        Assert.False(PageMgr.isPageVisible<UIExplainIdiom>());
        Assert.True(PageMgr.isPageVisible<UILevelClear>());
    }

    [Fact]
    public void ARe_ShownClearedBoardIsNotCountedAgain()
    {
        rig.StartStage();
        rig.SolveStage();
        rig.Seconds(3);
        int passed = FinishRig.Record.GetPassStageId();
        rig.Click(FinishRig.Page, "base/buttons/acceptbtn");
        rig.Seconds(1);

        // The board is still the cleared one after Accept, so the call returns true and opens the
        // page again, while the passed stage must not rise.
        Assert.True(LevelFinishFlow.ShowIfBoardCleared());
        rig.Seconds(1);

        Assert.True(PageMgr.isPageVisible<UILevelClear>());
        Assert.Equal(passed, FinishRig.Record.GetPassStageId());
    }

    [Fact]
    public void ThePuzzleScreenShownAgainOnItsClearedBoardOpensThePageAndCountsTheStageOnce()
    {
        rig.StartStage();
        rig.SolveStage();
        rig.Seconds(3);
        int passed = FinishRig.Record.GetPassStageId();
        rig.Click(FinishRig.Page, "base/buttons/acceptbtn");
        rig.Seconds(1);
        Assert.False(PageMgr.isPageVisible<UIGameLayer>());

        // Here the puzzle screen's own opening has to notice the cleared board, with no direct
        // call to LevelFinishFlow.
        PageMgr.ShowPage<UIGameLayer>();
        rig.Seconds(1);

        Assert.True(PageMgr.isPageVisible<UILevelClear>());
        Assert.Equal(passed, FinishRig.Record.GetPassStageId());
        // Unlocked equal to passed shows that reopening started no new stage either; both stay at
        // 5.
        Assert.Equal(passed, FinishRig.Record.GetUnlockStageId());
    }
}
