using System.Globalization;
using System.Numerics;
using Engine;
using Engine.UI;

namespace Game.Services;

/// <summary>
/// A test hook for automation scripts, made only when the setting "test.ad_hook" is true: a
/// labelled button that makes a rewarded-advert request and a text that shows each answer
/// ("result: true #1"). Never part of a player's run.
/// </summary>
public sealed class AdTestHook : Component
{
    public const string RootName = "AdTestHook";
    /// <summary>Above the game's fixed pages, below pop-ups, so a shown advert covers it.</summary>
    public const int SortingOrder = 9000;

    private Label? result;
    private int answers;

    public static AdTestHook Create()
    {
        var root = Canvas.CreateScreenCanvas(RootName, SortingOrder);
        GameObject.DontDestroyOnLoad(root);
        var hook = root.AddComponent<AdTestHook>();
        var panel = TestHookWidgets.Child(root.Transform, "panel", new Vector2(0, -640), new Vector2(420, 170));
        panel.GameObject.AddComponent<Image>().Color = new Color(0.1f, 0.1f, 0.1f, 0.85f);
        var title = TestHookWidgets.Child(panel, "title", new Vector2(0, -8), new Vector2(400, 40));
        TestHookWidgets.Text(title, "TEST HOOK · 测试", 26, new Color(1f, 0.85f, 0.2f, 1f));
        var button = TestHookWidgets.Child(panel, "btn_rewarded", new Vector2(0, -52), new Vector2(380, 60));
        button.GameObject.AddComponent<Image>().Color = new Color(0.72f, 0.2f, 0.16f, 1f);
        button.GameObject.AddComponent<Button>().OnClick += hook.RequestRewarded;
        TestHookWidgets.Text(TestHookWidgets.Child(button, "text", Vector2.Zero, new Vector2(380, 60)), "Rewarded advert", 28, Color.White);
        var resultRect = TestHookWidgets.Child(panel, "result", new Vector2(0, -118), new Vector2(400, 40));
        hook.result = TestHookWidgets.Text(resultRect, "result: none", 26, Color.White);
        Log.Info("[AdTestHook] test hook shown (setting " + ServiceSettings.TestAdHook + ")");
        return hook;
    }

    private void RequestRewarded() => ThirdPartMgr.ShowRewardedAd(VideoEventType.getanswer_video, OnAnswer);

    private void OnAnswer(bool earned)
    {
        answers++;
        if (result != null) result.Text = "result: " + (earned ? "true" : "false") + " #" + answers.ToString(CultureInfo.InvariantCulture);
    }
}
