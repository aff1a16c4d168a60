using Engine;
using Engine.UI;

namespace Game.Services;

/// <summary>
/// The full-screen overlay of a simulated advert: a card in the player's language that says it
/// stands in for an advert, with a countdown and a close button. Watching to the end tells the simulation (a rewarded advert grants then); the close
/// button ends the advert at any time.
/// </summary>
public sealed class UISimulatedAd : UIPage
{
    /// <summary>The card's wording, a desktop page of its own: not in the game's language sheet.</summary>
    public enum Texts { Banner, Rewarded, Interstitial, Body, RewardIn, EndsIn, Earned }

    private static readonly Dictionary<int, string[]> Wording = new()
    {
        [Edition.SimplifiedChinese] =
        [
            "模拟广告", "激励视频", "插屏广告",
            "这里本应播放一段广告。桌面版没有广告，这张卡片代替它：不播放任何内容，也不产生任何收入。",
            "{0} 秒后获得奖励", "{0} 秒后结束，可随时关闭", "奖励已获得，可以关闭了",
        ],
        [Edition.TraditionalChinese] =
        [
            "模擬廣告", "激勵影片", "插頁廣告",
            "這裡本應播放一段廣告。桌面版沒有廣告，這張卡片代替它：不播放任何內容，也不產生任何收入。",
            "{0} 秒後獲得獎勵", "{0} 秒後結束，可隨時關閉", "獎勵已獲得，可以關閉了",
        ],
        [Edition.Japanese] =
        [
            "広告（シミュレーション）", "リワード動画", "インタースティシャル広告",
            "ここには本来、広告が流れます。デスクトップ版には広告がないため、このカードが代わりに表示されます。何も再生されず、収益も発生しません。",
            "あと{0}秒で報酬を獲得", "あと{0}秒で終了（いつでも閉じられます）", "報酬を獲得しました。閉じてください",
        ],
        [Edition.Korean] =
        [
            "광고 (시뮬레이션)", "보상형 동영상", "전면 광고",
            "원래 이곳에서 광고가 재생됩니다. 데스크톱판에는 광고가 없어 이 카드가 대신 표시됩니다. 아무것도 재생되지 않고 수익도 발생하지 않습니다.",
            "{0}초 후 보상 획득", "{0}초 후 종료 (언제든 닫을 수 있음)", "보상을 받았습니다. 닫아 주세요",
        ],
    };

    /// <summary>Every text of the card in one edition (Simplified Chinese for any other language).</summary>
    public static IReadOnlyList<string> WordingOf(int edition) =>
        Wording.TryGetValue(edition, out var words) ? words : Wording[Edition.SimplifiedChinese];

    /// <summary>A text of the card in the current edition (Simplified Chinese for any other language).</summary>
    public static string Say(Texts text) => WordingOf(Global.GetSystemLanguage())[(int)text];

    private Label? kindText;
    private Label? countdownText;
    private SimulatedAdCountdown? countdown;
    private SimulatedAdShow? current;

    public UISimulatedAd() : base(UIType.PopUp, UIMode.DoNothing, UICollider.None)
    {
        uiPath = "UIPrefab/UISimulatedAd";
        NoBackKey = true;
    }

    public override void Awake(GameObject go)
    {
        base.Awake(go);
        kindText = RegistCompent<Label>("panel/kind");
        var banner = RegistCompent<Label>("banner/text");
        if (banner != null) banner.Text = Say(Texts.Banner);
        var body = RegistCompent<Label>("panel/body/text");
        if (body != null) body.Text = Say(Texts.Body);
        countdownText = RegistCompent<Label>("panel/countdown");
        countdown = gameObject!.GetOrAddComponent<SimulatedAdCountdown>();
        countdown.Label = countdownText;
        countdown.Finished = OnFinished;
        RegistBtnAndClick("panel/body", _ => current?.Clicked?.Invoke());
        RegistBtnAndClick("btn_close", _ => Close());
    }

    public override void Refresh()
    {
        base.Refresh();
        if (m_data is not SimulatedAdShow show || ReferenceEquals(show, current)) return;
        current = show;
        bool rewarded = show.Kind == AdKind.Rewarded;
        if (kindText != null) kindText.Text = Say(rewarded ? Texts.Rewarded : Texts.Interstitial);
        if (countdown != null)
        {
            // The wording goes around the number: "{0} 秒后…", "あと{0}秒…".
            string format = Say(rewarded ? Texts.RewardIn : Texts.EndsIn);
            int at = format.IndexOf("{0}", StringComparison.Ordinal);
            countdown.Prefix = at < 0 ? format + " " : format[..at];
            countdown.Suffix = at < 0 ? "" : format[(at + 3)..];
            countdown.Begin(show.Seconds);
        }
    }

    private void OnFinished()
    {
        var show = current;
        if (show == null) return;
        if (show.Kind == AdKind.Rewarded && countdownText != null) countdownText.Text = Say(Texts.Earned);
        show.Finished?.Invoke();
    }

    private void Close()
    {
        var show = current;
        current = null;
        countdown?.Stop();
        PageMgr.ClosePage<UISimulatedAd>();
        show?.Closed?.Invoke();
    }

    public override void Hide()
    {
        countdown?.Stop();
        base.Hide();
    }
}
