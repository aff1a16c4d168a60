using System.Diagnostics;
using System.Globalization;
using System.Text;
using Engine;
using Engine.Automation;
using Engine.Reactive;
using Engine.Tweens;
using Engine.UI;

namespace Game.Tests.core.Runtime;

/// <summary>
/// An hour of game time played headless through the UI: merges and buys on the board, the menu's
/// pages opened and closed, a stage played to its end and back to the menu, the menu left alone
/// between rounds (those stretches on a fast-forwarded clock). Every game minute, at the same point
/// of a round, the counts that a leak would grow are read: they must stay flat. The frame time of
/// a second on the menu is sampled too, for the table, not checked (times belong to bench/).
/// </summary>
public sealed class LongPlayTests : IDisposable
{
    private const string Menu = "FixedRoot/UIMainMenu";
    private const string Slots = Menu + "/midNode/mergeBg/mansNode/gunItem";

    /// <summary>The pages a player opens from the menu and leaves with the back key.</summary>
    private static readonly string[] PageButtons =
        ["btn_setting", "btn_mission", "btn_project", "btn_lottery", "btn_shop", "btn_checkin", "btn_wordPad", "btn_diamondshop", "btn_catty"];

    public LongPlayTests()
    {
        RuntimeRig.ResetStatics();
        R3.ObservableTracker.EnableTracking = true;
    }

    public void Dispose()
    {
        R3.ObservableTracker.EnableTracking = false;
        RuntimeRig.ResetStatics();
    }

    private static PlayerData Seed() => new()
    {
        guideStep = 10000,
        iPassStage = 12,
        iUnlockStage = 12,
        curLanguage = 40,
        iMaxLockedGunId = 9,
        physical = 10,
        nOwnMoney = new MoneyData("1000000000000"),
        curItemGunId = [3, 3, 2, -1, 5, 5, -1, 1, 1, -1, 4, -1],
    };

    [Fact]
    public void AnHourOfMenuPagesMergesAndStagesLeavesNothingBehind()
    {
        var seed = Seed();
        using var log = new LogCapture();
        using var rig = new RuntimeRig(seed: prefs => RuntimeRig.Seed(prefs, seed));
        rig.RunToGameScene();
        rig.App.RunSeconds(4);
        var soak = new Soak(rig);
        var samples = new List<Sample>();
        int stages = 0, pages = 0, merges = 0;
        for (int minute = 0; minute < 60; minute++)
        {
            double start = rig.App.Clock.Time;
            merges += soak.MergeAndBuy();
            pages += soak.OpenPages(minute);
            if (minute % 2 == 1) stages += soak.PlayAStage() ? 1 : 0;
            // The rest of the minute on the menu, the clock fast-forwarded.
            double left = 60 - (rig.App.Clock.Time - start);
            for (int i = 0; i < (int)Math.Ceiling(left / 0.25); i++) Soak.Frame(rig.App, 0.25f);
            soak.Driver.Wait(1);
            samples.Add(soak.Read(minute));
        }
        string report = Sample.Table(samples) + string.Join("\n", soak.Log.TakeLast(20));
        // LONG_PLAY_TABLE names a file for the minute-by-minute table (frame times included).
        if (Environment.GetEnvironmentVariable("LONG_PLAY_TABLE") is { Length: > 0 } file) File.WriteAllText(file, report);
        Assert.True(stages >= 25 && pages >= 100 && merges >= 30, $"played {stages} stages, {pages} pages, {merges} merges\n{report}");
        Assert.Equal(0, log.Errors);
        // The first rounds fill the page caches and pools; after that, the middle count of the last
        // ten minutes stays within that of the tenth to twentieth (ambient effects come and go, so a
        // single busy minute is no growth; a leak moves the middle too).
        foreach (var (name, early, late) in Sample.Windows(samples[10..20], samples[^10..]))
            Assert.True(late <= early + Math.Max(2, early / 10), $"{name} grew from {early} to {late}\n{report}");
    }

    /// <summary>Plays one round's parts through the automation driver, as a player would.</summary>
    private sealed class Soak(RuntimeRig rig)
    {
        private readonly AutomationDriver driver = new(rig.App, () => Frame(rig.App, AutomationDriver.FrameSeconds));
        public AutomationDriver Driver => driver;

        /// <summary>A frame of game time with the wall clock moved as far: a manual clock otherwise stands still.</summary>
        public static void Frame(App app, float seconds)
        {
            app.Frame(seconds);
            app.Clock.MoveWallClock(TimeSpan.FromSeconds(seconds));
        }

        /// <summary>What the round did, for the failure message.</summary>
        public List<string> Log { get; } = new();

        private void Note(string what) =>
            Log.Add(string.Create(CultureInfo.InvariantCulture, $"{rig.App.Clock.Time:0} s: {what}; over the menu: {string.Join(",", Over())}; board {string.Join(",", Global.gPlayerData!.curItemGunId)}"));

        /// <summary>Merges every pair on the board, then buys until it is full again.</summary>
        public int MergeAndBuy()
        {
            int merges = 0;
            var items = PageMgr.GetPage<UIMainMenu>()!.mergeGunMgr._curItemList;
            for (int i = 0; i < items.Count; i++)
                if (items[i].isBoxState)
                {
                    Driver.Tap(Slots + i);
                    Driver.Wait(0.8);
                }
            for (int guard = 0; guard < 6; guard++)
            {
                var board = Global.gPlayerData!.curItemGunId.Select((level, i) => items[i].isBoxState ? -1 : level).ToList();
                var pair = Pair(board);
                if (pair == null) break;
                int level = board[pair.Value.To];
                Driver.Drag(Slots + pair.Value.From, Slots + pair.Value.To);
                Driver.Wait(0.6);
                if (Global.gPlayerData!.curItemGunId[pair.Value.To] == level + 1) merges++;
                Note($"merge {pair}");
                BackToMenu();
            }
            for (int i = 0; i < 4 && Global.gPlayerData!.curItemGunId.Contains(-1) && Driver.IsVisible(Menu + "/bottom_btns/btn_onekey_buy"); i++)
            {
                Driver.Tap(Menu + "/bottom_btns/btn_onekey_buy");
                Driver.Wait(0.5);
                BackToMenu();
            }
            return merges;
        }

        private static (int From, int To)? Pair(List<int> board)
        {
            for (int a = 0; a < board.Count; a++)
                for (int b = a + 1; b < board.Count; b++)
                    if (board[a] > 0 && board[a] == board[b] && board[a] < 30) return (a, b);
            return null;
        }

        /// <summary>Opens a few of the menu's pages, each shown a moment and left with the back key.</summary>
        public int OpenPages(int minute)
        {
            int opened = 0;
            for (int k = 0; k < 4; k++)
            {
                string name = PageButtons[(minute * 4 + k) % PageButtons.Length];
                var button = FindNamed(Menu, name);
                if (button == null || !button.ActiveInHierarchy) continue;
                Driver.Tap(PathOf(button));
                Driver.Wait(1.5);
                if (Over().Count > 0) opened++;
                Note("page " + name);
                BackToMenu();
            }
            return opened;
        }

        /// <summary>Pages over the menu: what stays up beside it (its guide layer, the money bar) aside.</summary>
        private List<string> Over() =>
            [.. new[] { "UIRoot/FixedRoot", "UIRoot/PopupRoot" }.Select(path => Driver.Find(path)).OfType<GameObject>()
                .SelectMany(root => root.Transform.Children).Select(c => c.GameObject)
                .Where(g => g.ActiveInHierarchy && !Beside.Contains(g.Name)).Select(g => g.Name)];

        private static readonly HashSet<string> Beside = ["UIMainMenu", "UIWeakGuide", "UIMoneyGroup", "UIMoneyEffect", "UIGameLayer", "UIScreenHint"];

        /// <summary>Back key until nothing is over the menu (a page may open another on its way out).</summary>
        public void BackToMenu()
        {
            for (int i = 0; i < 8 && Over() is { Count: > 0 } over; i++)
            {
                // A simulated advert has no back key: it closes by its button once its countdown ends.
                if (over.Contains("UISimulatedAd") && FindNamed("UIRoot", "UISimulatedAd") is { } ad)
                {
                    Driver.Wait(8);
                    Driver.Tap(PathOf(ad) + "/btn_close");
                    Driver.Wait(0.8);
                    continue;
                }
                Driver.Key(Key.Escape);
                Driver.Wait(0.8);
            }
        }

        /// <summary>Play from the menu, answer every cell, take the award and come back to the menu.</summary>
        public bool PlayAStage()
        {
            BackToMenu();
            var record = Global.gPlayerData!;
            record.physical = Math.Max(record.physical, 5);
            Driver.Tap(Menu + "/midNode/mergeBg/btn_startGame");
            Driver.Wait(2.5);
            Note("play stage " + record.GetUnlockStageId());
            if (!PageMgr.isPageVisible<UIGameLayer>()) return false;
            for (int guard = 0; guard < 200 && GameEvents.uiEvent.LevelIsClear?.Invoke() != true; guard++)
            {
                BackToMenu();
                string? word = MatrixCtrl.Inst?.getMatrixCurFocusCell()?._data?.word;
                var block = AnswerAreaCtrl.Inst?._wordList.FirstOrDefault(b => b.isVisible() && b.getText()?.Text == word);
                if (block == null)
                {
                    Note("no block for " + word);
                    Driver.Wait(1);
                    continue;
                }
                block.doClickFunc();
                Driver.Wait(0.8);
            }
            Driver.Wait(4);
            Note("cleared");
            if (!PageMgr.isPageVisible<UILevelClear>()) return false;
            Driver.Tap("FixedRoot/UILevelClear/base/buttons/acceptbtn");
            Driver.Wait(3);
            BackToMenu();
            return PageMgr.isPageVisible<UIMainMenu>();
        }

        public Sample Read(int minute)
        {
            var app = rig.App;
            var reactive = app.RequireService<ReactiveServices>();
            var watch = Stopwatch.StartNew();
            for (int i = 0; i < 60; i++) Frame(app, AutomationDriver.FrameSeconds);
            double frameMs = watch.Elapsed.TotalMilliseconds / 60;
            int subscriptions = 0;
            R3.ObservableTracker.ForEachActiveTask(_ => subscriptions++);
            return new Sample(minute, frameMs, new (string, int)[]
            {
                ("live objects", app.Scenes.AllRoots().Sum(CountLive)),
                ("components", app.Scenes.LiveComponentCount),
                ("frame phases", app.PhaseHandlerCount),
                ("routines", app.Routines.Count),
                ("tweens", TweenManager.For(app).Count),
                ("frame callbacks", reactive.Frames.RegisteredCount),
                ("game-time timers", reactive.GameTime.TimerCount + reactive.UnscaledTime.TimerCount),
                ("subscriptions", subscriptions),
                ("layout controllers", app.GetService<LayoutRebuilder>()?.ControllerCount ?? 0),
                ("event handlers", GameEvents.Events.FuncDict.Values.Sum(l => l.Count) + EventManager.FuncDict.Values.Sum(l => l.Count)),
                ("named timers", TimerMgr.Instance?.Count ?? 0),
                ("drag list", GunItemDrag.AllListGame.Count),
                ("open pages", PageMgr.m_currentPageNodes?.Count ?? 0),
                ("sounds kept", (app.RequireService<AudioService>().Backend as NullAudioBackend)?.Sounds.Count ?? 0),
            });
        }

        /// <summary>Active objects: a hidden page kept for its next showing is a cache, not a leak.</summary>
        private static int CountLive(GameObject go)
        {
            if (!go.ActiveSelf) return 0;
            int n = 1;
            foreach (var child in go.Transform.Children) n += CountLive(child.GameObject);
            return n;
        }

        private GameObject? FindNamed(string root, string name)
        {
            var start = Driver.Find(root);
            return start == null ? null : Search(start.Transform, name);

            static GameObject? Search(RectTransform t, string name)
            {
                if (t.GameObject.Name == name) return t.GameObject;
                foreach (var child in t.Children)
                    if (Search(child, name) is { } found) return found;
                return null;
            }
        }

        private static string PathOf(GameObject go)
        {
            var names = new List<string>();
            for (var t = go.Transform; t != null; t = t.Parent) names.Add(t.GameObject.Name);
            names.Reverse();
            return string.Join('/', names);
        }
    }

    public sealed record Sample(int Minute, double FrameMs, (string Name, int Value)[] Counts)
    {
        /// <summary>Each count's median in the early window and in the late one.</summary>
        public static IEnumerable<(string Name, int Early, int Late)> Windows(List<Sample> early, List<Sample> late) =>
            early[0].Counts.Select((c, i) => (c.Name, Median(early, i), Median(late, i)));

        private static int Median(List<Sample> window, int count)
        {
            var values = window.Select(x => x.Counts[count].Value).Order().ToList();
            return values[values.Count / 2];
        }

        public static string Table(List<Sample> samples)
        {
            var s = new StringBuilder("minute frame-ms " + string.Join(' ', samples[0].Counts.Select(c => c.Name.Replace(' ', '-'))) + "\n");
            foreach (var x in samples)
                s.Append(CultureInfo.InvariantCulture, $"{x.Minute} {x.FrameMs:0.000} {string.Join(' ', x.Counts.Select(c => c.Value))}\n");
            return s.ToString();
        }
    }
}
