using Engine;
using Engine.UI;
using Game.Tests.core.Runtime;

namespace Game.Tests.puzzle.Finish;

/// <summary>
/// The whole game started headless on a manual clock (the runtime rig) from a seeded record past
/// the tutorial, in one edition, with the level finish's statics back to a process start (again
/// on dispose). It can play the current stage to its end by tapping the blocks the focused cells
/// need, as a player would.
/// </summary>
public sealed class FinishRig : IDisposable
{
    public FinishRig(int language = 40, int passed = 4, int energy = 10, Action<PlayerData>? edit = null)
    {
        ResetStatics();
        var seed = Seed(language, passed, energy);
        edit?.Invoke(seed);
        Game = new RuntimeRig(seed: prefs => RuntimeRig.Seed(prefs, seed), deviceLanguage: language);
        Game.RunToGameScene();
    }

    /// <summary>A record past the tutorial with <paramref name="passed"/> stages passed and unlocked in <paramref name="language"/>.</summary>
    public static PlayerData Seed(int language, int passed, int energy)
    {
        var seed = new PlayerData { guideStep = 10000, curLanguage = language, physical = energy };
        if (language == 40)
        {
            seed.iPassStage = passed;
            seed.iUnlockStage = passed;
        }
        else seed.otherStages.Add(new LangStageData { language = language, iPassStage = passed, iUnlockStage = passed });
        return seed;
    }

    public RuntimeRig Game { get; }
    public App App => Game.App;
    public static PlayerData Record => Global.gPlayerData!;
    public PlayerData Stored => RuntimeRig.Stored(Game.Prefs);

    public void Frames(int n) => Game.Frames(n);

    public void Seconds(double s) => App.RunSeconds(s);

    /// <summary>Starts the stage to play as the main menu's play button does.</summary>
    public void StartStage()
    {
        var record = Record;
        if (record.GetPassStageId() >= record.GetUnlockStageId())
        {
            Assert.True(record.reducePhysical(), "no energy to start a stage");
            record.buyStage();
        }
        PageMgr.ClosePage<UIMainMenu>();
        GameEvents.uiEvent.StartGame!(record.GetUnlockStageId());
        Seconds(1);
    }

    /// <summary>Answers the focused cell with a free block until the board is clear.</summary>
    public void SolveStage()
    {
        for (int guard = 0; guard < 200 && GameEvents.uiEvent.LevelIsClear?.Invoke() != true; guard++)
        {
            var cell = MatrixCtrl.Inst?.getMatrixCurFocusCell();
            Assert.NotNull(cell);
            string word = cell!._data!.word;
            var block = AnswerAreaCtrl.Inst!._wordList.First(b => b.isVisible() && b.getText()?.Text == word);
            block.doClickFunc();
            Seconds(0.8);
        }
        Assert.True(GameEvents.uiEvent.LevelIsClear?.Invoke() == true, "the stage was not cleared");
    }

    /// <summary>
    /// Answers the focused cells until the clearing fill is judged and its page is owed, then
    /// stops, before the cells' animation ends and the page opens.
    /// </summary>
    public void PlayToTheClearingFill()
    {
        for (int guard = 0; guard < 200; guard++)
        {
            var cell = MatrixCtrl.Inst?.getMatrixCurFocusCell();
            Assert.NotNull(cell);
            string word = cell!._data!.word;
            AnswerAreaCtrl.Inst!._wordList.First(b => b.isVisible() && b.getText()?.Text == word).doClickFunc();
            for (int frame = 0; frame < 48; frame++)
            {
                if (LevelFinishFlow.IsPagePending) return;
                Frames(1);
            }
        }
        Assert.Fail("the stage's clearing fill never came");
    }

    public static UILevelClear? Page => PageMgr.GetPage<UILevelClear>();

    public static T? Find<T>(UIPage? page, string path) where T : class => page?.RegistCompent<T>(path);

    /// <summary>Clicks a page's button and lets the debounce pass.</summary>
    public void Click(UIPage? page, string path)
    {
        var button = Find<Button>(page, path);
        Assert.NotNull(button);
        Seconds(0.15);
        button!.Click();
        Frames(2);
    }

    /// <summary>The shared generator answers these numbers, in order (then fresh ones).</summary>
    public static ScriptedRandom ScriptDraws(params double[] values)
    {
        var random = new ScriptedRandom(values);
        CSUtils.UseRandomForTests(random);
        return random;
    }

    public sealed class ScriptedRandom(double[] values) : Random
    {
        /// <summary>Numbers drawn so far.</summary>
        public int Drawn { get; private set; }

        public override double NextDouble() => Drawn < values.Length ? values[Drawn++] : Fresh();

        private double Fresh()
        {
            Drawn++;
            return base.NextDouble();
        }
    }

    public void Dispose()
    {
        Game.Dispose();
        ResetStatics();
    }

    public static void ResetStatics()
    {
        GameReset.All();
    }
}
