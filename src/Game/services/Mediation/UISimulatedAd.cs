using Engine;
using Engine.UI;

namespace Game.Services;

/// <summary>
/// The full-screen overlay of a simulated advert, labelled as such, with a countdown and a close
/// button. Watching to the end tells the simulation (a rewarded advert grants then); the close
/// button ends the advert at any time.
/// </summary>
public sealed class UISimulatedAd : UIPage
{
    public const string RewardedTitle = "激励视频 · Rewarded video";
    public const string InterstitialTitle = "插屏广告 · Interstitial";
    public const string RewardPrefix = "看完可获得奖励 · Reward in ";
    public const string InterstitialPrefix = "可随时关闭 · Ends in ";
    public const string RewardEarned = "奖励已获得 · Reward earned";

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
        if (kindText != null) kindText.Text = rewarded ? RewardedTitle : InterstitialTitle;
        if (countdown != null)
        {
            countdown.Prefix = rewarded ? RewardPrefix : InterstitialPrefix;
            countdown.Begin(show.Seconds);
        }
    }

    private void OnFinished()
    {
        var show = current;
        if (show == null) return;
        if (show.Kind == AdKind.Rewarded && countdownText != null) countdownText.Text = RewardEarned;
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
