/*
 * Offers a small diamond gift for watching a video. The video button reports the start and
 * requests the ad, handing over PlayComplete, which grants the diamonds and closes the page only
 * when the ad reports a reward. The close button leaves without a grant.
 */
using System.Numerics;
using Engine;
using Engine.UI;

/// <summary>Offered on leaving the diamond shop empty-handed: 3 diamonds for a rewarded video.</summary>
public sealed class UiFreecoins : UIPage
{
    /// <summary>
    /// The caption, the grant and the reported amount all use this number, so they change together.
    /// </summary>
    public const int Diamonds = 3;
    private const string AdEvent = "Freecoins_video";

    private Button? btnClose;

    public UiFreecoins() : base(UIType.PopUp, UIMode.DoTweenMenuUI, UICollider.None)
    {
        uiPath = "UIPrefab/UiFreecoins";
    }

    public override void Awake(GameObject go)
    {
        base.Awake(go);
        PageTexts.LocalizeKeys(transform);
        btnClose = RegistBtnAndClick("Image/closebutton", _ => PageMgr.ClosePage(this), true);
        RegistBtnAndClick("Image/buttons/videobutton", _ => onBtnVideo(), true);
        var num = RegistCompent<Label>("Image/num");
        if (num != null) num.Text = "x" + Diamonds.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    public override void Active()
    {
        base.Active();
        HideCloseButton(btnClose);
    }

    public override void onOpened() => PopCloseButton(btnClose);

    private void onBtnVideo()
    {
        // The start is reported before the ad is requested, so a video without a reward leaves a
        // start with no matching end.
        ThirdPartEventTool.UnitWatchAd(AdEvent);
        ThirdPartTAEventTool.GetInstance().StartVideoEvent(VideoEventType.freediamond_video);
        ThirdPartMgr.ShowRewardedAd(VideoEventType.freediamond_video, PlayComplete);
    }

    /// <summary>The video's end: a watched one grants the diamonds and closes; otherwise the popup stays.</summary>
    public void PlayComplete(bool rewarded)
    {
        // Returning before the end reports and the grant leaves the popup open, so the player can
        // press the video button again.
        if (!rewarded) return;
        ThirdPartEventTool.UnitWatchAdEnd(AdEvent);
        ThirdPartTAEventTool.GetInstance().EndVideoEvent(VideoEventType.freediamond_video);
        Global.gPlayerData?.ChangeDiamond(Diamonds, true);
        PageMgr.ClosePage(this);
        ThirdPartTAEventTool.GetInstance().GetDiamondEvent(DiamondEventType.get_Look_video, Diamonds);
    }
}
