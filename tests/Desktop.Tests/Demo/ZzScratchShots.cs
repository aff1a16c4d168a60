/*
 * Draws pages and toasts offscreen and writes each as a PNG under /tmp/shots. Shot does the work
 * for one picture: it resets static state, starts a fresh app and profile, lets the show callback
 * open something, runs the given number of frames and saves the canvas. Shots lists the pictures;
 * the frame count decides which moment of an animation is caught. No picture is compared with an
 * expected one.
 */
using System.Reflection;
using Desktop.Hosting;
using Desktop.Tests.Support;
using Engine;
using Engine.UI;

namespace Desktop.Tests.Demo;

[Collection("GL")]
public class ZzScratchShots
{
    /// <summary>
    /// Static state outlives an app, so it is cleared before each shot or pages from the previous
    /// app would carry over. The methods are found by name through reflection: renaming them still
    /// compiles but fails here at run time.
    /// </summary>
    private static void Reset()
    {
        var pm = typeof(PageMgr).Assembly.GetType("PageMgr")!;
        pm.GetMethod("Reset", BindingFlags.NonPublic | BindingFlags.Static)!.Invoke(null, null);
        var fm = typeof(FestivaldecResourcesMgr);
        fm.BaseType!.GetMethod("DestroyInstance", BindingFlags.Public | BindingFlags.Static | BindingFlags.FlattenHierarchy)!.Invoke(null, null);
    }

    /// <summary>
    /// The name becomes the file name, so a repeated one overwrites the earlier picture.
    /// </summary>
    private static void Shot(string name, int frames, Action<App> show, DateTime? when = null)
    {
        Reset();
        var profile = Directory.CreateTempSubdirectory("shots-").FullName;
        var run = OffscreenRun.Draw((host, list) => UIRenderer.Build(host.App, list),
            setUp: host =>
            {
                EngineServices.Install(host.App, new EngineSetup
                {
                    Profile = profile, FileLog = false,
                    Textures = host.App.GetService<ITextureLoader>(), TextMeasurer = host.App.GetService<ITextMeasurer>(),
                });
                // Clock and player data are set before show runs, so a page that reads them on
                // opening sees these values.
                if (when != null) host.App.Clock.SetWallClock(when.Value);
                Global.gPlayerData = new PlayerData { guideStep = 10000, freeTipsNum = 3, superFreeTipsNum = 2, iProjectExp = 120 };
                // Sorting order -10 keeps the backdrop behind the page being shown.
                var back = Canvas.CreateScreenCanvas("Backdrop", -10);
                UIResources.Instantiate("UIPrefab/DemoPage", back.Transform);
                show(host.App);
            },
            options: new HostRunOptions { Offscreen = true, FixedStep = true, Frames = frames });
        var c = run.Canvas;
        var rgba = new byte[c.Width * c.Height * 4];
        for (int y = 0; y < c.Height; y++)
            for (int x = 0; x < c.Width; x++)
            {
                // Four bytes per pixel, row by row: at width 100, pixel (2, 1) starts at (100 + 2)
                // * 4 = 408. Alpha is fixed at 255, so the picture is opaque.
                var p = c.At(x, y); int i = (y * c.Width + x) * 4;
                rgba[i] = p.R; rgba[i + 1] = p.G; rgba[i + 2] = p.B; rgba[i + 3] = 255;
            }
        Directory.CreateDirectory("/tmp/shots");
        PngFile.Write($"/tmp/shots/{name}.png", c.Width, c.Height, rgba);
    }

    [GlFact(NeedsFont = true)]
    public void Shots()
    {
        Shot("confirm", 60, _ => PageMgr.ShowPage<UIConfirm>(new StConfirmParam("提示", "确定要清除本关的进度吗？清除后将从第一格重新开始。", null)));
        Shot("confirm_tips", 60, _ => PageMgr.ShowPage<UIConfirm>(new StConfirmParam("提示", "体力不足，请稍后再来。", UIConfirmType.ConfirmTips, null)));
        // Stops after 7 frames to catch the dialog while it opens; the 60-frame shots show it
        // later on.
        Shot("confirm_opening", 7, _ => PageMgr.ShowPage<UIConfirm>(new StConfirmParam("提示", "确定要清除本关的进度吗？", null)));
        // The same dialog with the clock set to 25 December.
        Shot("confirm_winter", 60, _ => PageMgr.ShowPage<UIConfirm>(new StConfirmParam("提示", "圣诞快乐！", null)), new DateTime(2026, 12, 25, 10, 0, 0, DateTimeKind.Utc));
        Shot("help", 60, _ => PageMgr.ShowPage<UIHelp>());
        // One reward list shot at four moments, each in a new app, because a run yields only its
        // final canvas.
        foreach (var (n, f) in new[] { ("reward_a", 20), ("reward_b", 48), ("reward_c", 70), ("reward_d", 200) })
            Shot(n, f, _ =>
            {
                var list = new List<GetRewardInfo>();
                UIGetReward.AddGetRewardInfo(list, SlotBonusType.FreeAnswer, null, UIGetRewardDirection.Right);
                UIGetReward.AddGetRewardInfo(list, SlotBonusType.SuperAnswer, null, UIGetRewardDirection.Right);
                UIGetReward.AddGetRewardInfo(list, SlotBonusType.FreeAnswer, null, UIGetRewardDirection.Right);
                PageMgr.ShowPage<UIGetReward>(list);
            });
        // A single reward with the Left direction, where the shots above use Right.
        Shot("reward_left", 70, _ =>
        {
            var list = new List<GetRewardInfo>();
            UIGetReward.AddGetRewardInfo(list, SlotBonusType.ProjectExp, null, UIGetRewardDirection.Left);
            PageMgr.ShowPage<UIGetReward>(list);
        });
        Shot("toast_a", 20, _ => PromptText.CreatePromptText("已加入生词本"));
        Shot("toast_b", 80, _ => PromptText.CreatePromptText("已加入生词本"));
        // Two prompts raised in the same callback, to show how they appear together; the second
        // passes a key-like string, not a sentence.
        Shot("toast_two", 80, _ => { PromptText.CreatePromptText("钻石不足"); PromptText.CreatePromptText("Diamonds_insufficient"); });
    }
}
