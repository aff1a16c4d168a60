using System.Collections;
using System.Globalization;
using System.Numerics;
using Config;
using Engine;
using Engine.UI;
using Tovel.Common;

/// <summary>
/// The sign-in page: the seven-day strip, the plain claim and its video double. A claim shows the
/// follow-up page half a second later, which offers one more copy for another video.
/// </summary>
public sealed partial class UISignIn : UIPage
{
    public const float FollowUpDelay = 0.5f;
    public const string ItemPath = "Image/panel/Item";

    public bool canSignIn;
    public readonly List<SignInItem> items = new();
    public daysLoginCell? curDayData;
    public Button? signInButton, doubleButton, _btnClose;
    public Label? SignInText;
    public GameObject? redDot;
    private LocalizationMgr.GameLangDelegate? onLocalize;

    public UISignIn() : base(UIType.Fixed, UIMode.DoTweenMenuUI, UICollider.None)
    {
        uiPath = "UIPrefab/UISignIn";
    }

    public override void Awake(GameObject go)
    {
        base.Awake(go);
        PageTexts.LocalizeKeys(transform);
        SignInText = RegistCompent<Label>("Image/bottom_btns/signInButton/txt");
        _btnClose = RegistBtnAndClick("Image/closebutton", OnCloseClick, true);
        signInButton = RegistBtnAndClick("Image/bottom_btns/signInButton", OnSigninClick, true);
        doubleButton = RegistBtnAndClick("Image/bottom_btns/doubleButton", OnVideoClick, true);
        redDot = transform?.Find("Image/bottom_btns/signInButton/dot")?.GameObject;
        var table = daysLoginConfig.getInstace();
        for (int k = 1; k <= 7; k++)
        {
            var item = AddCompentInChildren<SignInItem>(ItemPath + k.ToString(CultureInfo.InvariantCulture));
            var row = table.getCell(k);
            if (item == null || row == null) continue;
            item.Init(row);
            items.Add(item);
        }
        onLocalize = OnLocalize;
        LocalizationMgr.OnLocalize += onLocalize;
    }

    public override void Active()
    {
        base.Active();
        RefreshUI();
        HideCloseButton(_btnClose);
    }

    public override void onOpened() => PopCloseButton(_btnClose);

    private void OnLocalize(int oldLang)
    {
        foreach (var item in items) item.UpdateRewardsInfo();
    }

    /// <summary>The state check, the buttons and the seven cells; the main menu's dots follow.</summary>
    public void RefreshUI()
    {
        CheckState();
        foreach (var item in items) item.Refresh();
    }

    private void CheckState()
    {
        var row = CheckSignInState();
        canSignIn = row != null;
        if (row != null) curDayData = row;
        if (SignInText != null) Global.SetText(SignInText, canSignIn ? "vd_get" : "signIned");
        if (signInButton != null) signInButton.Interactable = canSignIn;
        if (doubleButton != null) doubleButton.Interactable = canSignIn;
        redDot?.SetActive(canSignIn);
        GameEvents.uiEvent.RefreshLoginDot?.Invoke();
    }

    public void OnCloseClick(string name) => PageMgr.ClosePage<UISignIn>();

    public void OnSigninClick(string name)
    {
        if (!canSignIn) return;
        Claim(doubled: false, signInButton);
    }

    public void OnVideoClick(string name)
    {
        if (!canSignIn) return;
        RewardedVideo.Watch(VideoEventType.login_video, PlayComplete);
    }

    /// <summary>The double claim's video: only a watched one claims, twice the day's reward.</summary>
    public void PlayComplete(bool rewarded)
    {
        if (!rewarded) return;
        ThirdPartEventTool.UnitWatchAdEnd(nameof(VideoEventType.login_video));
        Singleton<ThirdPartTAEventTool>.GetInstance().EndVideoEvent(VideoEventType.login_video);
        Claim(doubled: true, doubleButton);
    }

    private void Claim(bool doubled, Button? on)
    {
        // Refused (nothing granted) when today was claimed meanwhile.
        var row = ClaimToday(doubled);
        if (row == null) return;
        curDayData = row;
        RefreshUI();
        // The follow-up runs on the button, so a page closed first shows none; the grant stands.
        if (on != null && on.GameObject.ActiveInHierarchy) on.StartCoroutine(FollowUp(row));
    }

    private static IEnumerator FollowUp(daysLoginCell row)
    {
        yield return new WaitForSeconds(FollowUpDelay);
        PageMgr.ClosePage<UISignIn>();
        PageMgr.ShowPage<UISignInGetReward>(row);
    }
}
