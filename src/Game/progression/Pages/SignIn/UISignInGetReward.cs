/*
 * Shows the reward a sign-in claim has just paid and offers the same reward again for a rewarded
 * video. Active takes the row from m_data and draws it. The double button goes through
 * OnVideoClick to RewardedVideo.Watch, which reports to PlayComplete; that grants the row held in
 * curDayData and starts CloseLater, while the close button shuts the page at once.
 */
using System.Collections;
using System.Globalization;
using Config;
using Engine;
using Engine.UI;
using Tovel.Common;

/// <summary>After a sign-in claim: the reward just taken, and one more copy of it for a video.</summary>
public sealed class UISignInGetReward : UIPage
{
    public daysLoginCell? curDayData;
    public Button? doubleButton, _btnClose;
    public Image? _BonusImg;
    public Label? _BonusText;

    public UISignInGetReward() : base(UIType.Fixed, UIMode.DoTweenMenuUI, UICollider.None)
    {
        uiPath = "UIPrefab/UISignInGetReward";
    }

    public override void Awake(GameObject go)
    {
        base.Awake(go);
        PageTexts.LocalizeKeys(transform);
        _btnClose = RegistBtnAndClick("Image/btn_close", OnCloseClick, true);
        doubleButton = RegistBtnAndClick("Image/buttons/doubleButton", OnVideoClick, true);
        _BonusImg = RegistCompent<Image>("Image/img_bonus");
        _BonusText = RegistCompent<Label>("Image/bonus_num");
    }

    public override void Active()
    {
        base.Active();
        // Page data that is null or of another type leaves the row already held in curDayData in
        // place.
        if (m_data is daysLoginCell row) curDayData = row;
        if (curDayData != null)
        {
            if (_BonusText != null) _BonusText.Text = "X " + curDayData.reward.ToString(CultureInfo.InvariantCulture);
            // A picture that fails to load leaves the image's sprite as it was; the amount above
            // is set regardless.
            if (_BonusImg != null && Game.ResourceMgr.LoadSprite(string.Format(CultureInfo.InvariantCulture, SignInItem.IconPath, curDayData.type)) is { } sprite)
                _BonusImg.Sprite = sprite;
        }
        HideCloseButton(_btnClose);
    }

    public override void onOpened() => PopCloseButton(_btnClose);

    public void OnCloseClick(string name) => PageMgr.ClosePage<UISignInGetReward>();

    public void OnVideoClick(string name) => RewardedVideo.Watch(VideoEventType.login_video, PlayComplete);

    /// <summary>A watched video grants the day's reward once more (no mission step, the claim unchanged), then the page closes.</summary>
    public void PlayComplete(bool rewarded)
    {
        if (!rewarded) return;
        ThirdPartEventTool.UnitWatchAdEnd(nameof(VideoEventType.login_video));
        Singleton<ThirdPartTAEventTool>.GetInstance().EndVideoEvent(VideoEventType.login_video);
        var row = curDayData;
        if (row == null) return;
        UISignIn.GetSignInRewardResult(row.type, row.reward);
        // The button hosts the coroutine, so it is started only while the button is active in the
        // hierarchy; otherwise the page waits for its close button.
        if (doubleButton != null && doubleButton.GameObject.ActiveInHierarchy) doubleButton.StartCoroutine(CloseLater());
    }

    private static IEnumerator CloseLater()
    {
        yield return new WaitForSeconds(UISignIn.FollowUpDelay);
        PageMgr.ClosePage<UISignInGetReward>();
    }
}
