using Engine;
using Engine.Reactive;
using Engine.UI;
using R3;

/// <summary>
/// The small pop-up shown while a rewarded advert loads (and while a stage table loads). It gives
/// up after 5 s of game time with the toast "AD_Fail"; the back key closes nothing while it is up.
/// </summary>
public sealed class UIWaitAd : UIPage
{
    public const float TimeoutSeconds = 5f;

    /// <summary>Raised when the page gave up waiting (after it closed and the toast showed).</summary>
    public static event Action? TimedOut;

    private GameObject? bg;
    private Image? rotImg;
    private Label? titleText;
    private IDisposable? idDisposable;

    public UIWaitAd() : base(UIType.PopUp, UIMode.DoNothing, UICollider.None)
    {
        uiPath = "UIPrefab/UIWaitAd";
        NoBackKey = true;
    }

    public override void Awake(GameObject go)
    {
        base.Awake(go);
        bg = transform?.Find("bg")?.GameObject;
        rotImg = RegistCompent<Image>("bg/rotImg");
        titleText = RegistCompent<Label>("titleText");
        titleText?.GameObject.SetActive(false);
    }

    /// <summary>Each show while closed starts the one timeout; a refresh while open leaves it running.</summary>
    public override void Refresh()
    {
        base.Refresh();
        if (idDisposable != null || gameObject == null) return;
        bg?.SetActive(true);
        idDisposable = Observable.Timer(TimeSpan.FromSeconds(TimeoutSeconds)).Subscribe(_ => OnTimeout()).AddTo(gameObject);
    }

    public override void Hide()
    {
        idDisposable?.Dispose();
        idDisposable = null;
        base.Hide();
    }

    private void OnTimeout()
    {
        PageMgr.ClosePage<UIWaitAd>();
        idDisposable = null;
        PromptText.CreatePromptText("AD_Fail");
        TimedOut?.Invoke();
    }

    /// <summary>Forgets who listens for the timeout (tests).</summary>
    internal static void Reset() => TimedOut = null;
}
