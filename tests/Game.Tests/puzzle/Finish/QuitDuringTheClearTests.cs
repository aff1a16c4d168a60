using Engine;
using Engine.UI;
using Game.Tests.core.Runtime;

namespace Game.Tests.puzzle.Finish;

/// <summary>
/// The game is quit between the clearing fill and the level-complete page, or while the page shows:
/// the clear's reward reaches the player once, at the next start if it had not come yet.
/// </summary>
public sealed class QuitDuringTheClearTests
{
    private const int Language = Edition.TraditionalChinese;
    private const int Passed = 6;

    private static void Board(PlayerData record)
    {
        record.iMaxLockedGunId = 5;
        record.curItemGunId = [5, 1, 1, -1, -1, -1, -1, -1, -1, -1, -1, -1];
    }

    private static int Characters(PlayerData record) => record.curItemGunId.Count(level => level > 0);

    // High draws only: the page's chance awards (a second character among them) never come, so
    // the count shows the clear's own character alone.
    private static void NoChanceAwards() => FinishRig.ScriptDraws(Enumerable.Repeat(0.99, 100_000).ToArray());

    private static void PlayToTheLastBlock(FinishRig rig)
    {
        for (int guard = 0; guard < 200; guard++)
        {
            var cell = MatrixCtrl.Inst!.getMatrixCurFocusCell()!;
            string word = cell._data!.word;
            var block = AnswerAreaCtrl.Inst!._wordList.First(b => b.isVisible() && b.getText()?.Text == word);
            bool last = MatrixCtrl.Inst.stageData.wordArr.Count(w => w.state is 0 or 3 && w.fillWord != w.word) == 1;
            block.doClickFunc();
            if (last) return;
            rig.Seconds(0.8);
        }
        Assert.Fail("the stage never reached its last cell");
    }

    /// <summary>Quits the game <paramref name="frames"/> frames after the last block and reads back what it saved.</summary>
    private static PlayerData QuitAfter(FinishRig rig, int frames, bool pageShows)
    {
        rig.Frames(frames);
        Assert.Equal(pageShows, PageMgr.isPageVisible<UILevelClear>());
        rig.App.Quit();
        using var disk = new PrefsStore(rig.Game.Profile);
        return RuntimeRig.Stored(disk);
    }

    private static RuntimeRig Relaunch(PlayerData stored)
    {
        var game = new RuntimeRig(seed: prefs => { RuntimeRig.Seed(prefs, stored); NoChanceAwards(); }, deviceLanguage: Language);
        game.RunToGameScene();
        game.Frames(30);
        return game;
    }

    [Theory]
    [InlineData(3, false)]   // the cells still pop: the page has not opened
    [InlineData(240, true)]  // the page shows and has granted its reward
    public void TheClearsRewardComesOnceAcrossTheQuit(int framesToQuit, bool pageBeforeQuit)
    {
        PlayerData stored;
        int before;
        using (var rig = new FinishRig(language: Language, passed: Passed, edit: Board))
        {
            NoChanceAwards();
            rig.StartStage();
            before = Characters(FinishRig.Record);
            PlayToTheLastBlock(rig);
            stored = QuitAfter(rig, framesToQuit, pageBeforeQuit);
        }
        Assert.Equal(Passed + 1, stored.GetPassStageId());

        using (var game = Relaunch(stored))
        {
            Assert.Equal(!pageBeforeQuit, PageMgr.isPageVisible<UILevelClear>());
            if (!pageBeforeQuit)
                Assert.Contains((Passed + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), FinishRig.Find<Label>(FinishRig.Page, "base/stageText")!.Text);
            Assert.Equal(before + 1, Characters(Global.gPlayerData!));
            if (!pageBeforeQuit)
            {
                // Next leads on from the menu to the stage after the cleared one.
                game.App.RunSeconds(0.5);
                FinishRig.Find<Button>(FinishRig.Page, "base/buttons/nextbtn")!.Click();
                game.App.RunSeconds(2);
                Assert.False(PageMgr.isPageVisible<UILevelClear>());
                Assert.True(PageMgr.isPageVisible<UIGameLayer>());
                Assert.Equal(Passed + 2, PageMgr.GetPage<UIGameLayer>()!.curStageId);
            }
            game.App.Quit();
            using var disk = new PrefsStore(game.Profile);
            stored = RuntimeRig.Stored(disk);
        }
        Assert.Equal(before + 1, Characters(stored));

        // A second start owes nothing more.
        using (var again = Relaunch(stored))
        {
            Assert.False(PageMgr.isPageVisible<UILevelClear>());
            Assert.Equal(before + 1, Characters(Global.gPlayerData!));
        }
    }
}
