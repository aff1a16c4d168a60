using Engine;
using Engine.UI;

/// <summary>
/// The result of a paid exchange: it shows the reward and grants it once (close, accept, the back
/// key), or twice after a video. The butterflies are paid before it opens, so the offer is never
/// lost: leaving the game with it open grants the single reward and saves.
/// </summary>
public sealed class UIExchangeSucceed : UIPage
{
    private const string VideoFailed = "加速广告播放失败";

    private Button? _btnClose;
    private Image? _itemIcon;
    private Label? _itemNum;
    private int _itemId;
    // The multiple of the reward granted for this showing so far: 0 none, 1 single, 2 double.
    private float granted;

    public UIExchangeSucceed() : base(UIType.Fixed, UIMode.DoTween, UICollider.None)
    {
        uiPath = "UIPrefab/UIExchangeSucceed";
    }

    /// <summary>The row id of the offer on show.</summary>
    public int ItemId => _itemId;

    public override void Awake(GameObject go)
    {
        base.Awake(go);
        PageTexts.LocalizeKeys(transform);
        _btnClose = RegistBtnAndClick("Image/btn_close", _ => OnBtnClose(), true);
        RegistBtnAndClick("Image/buttons/btn_accept", _ => OnBtnAccept(), true);
        RegistBtnAndClick("Image/buttons/btn_double_accept", _ => OnBtnDoubleAccept(), true);
        _itemIcon = RegistCompent<Image>("Image/img_bonus");
        _itemNum = RegistCompent<Label>("Image/bonus_num");
        go.AddMissingComponent<ExchangeLeaveGrant>().Page = this;
    }

    public override void Active()
    {
        base.Active();
        if (m_data is int id) _itemId = id;
        else
        {
            // No offer on show: closing grants nothing rather than the last offer again.
            Log.Warning($"[Exchange] the result popup opened without an offer id ({m_data ?? "none"})");
            _itemId = 0;
        }
        granted = 0;
        if (_btnClose != null) _btnClose.Transform.LocalScale = System.Numerics.Vector3.Zero;
    }

    public override void onOpened()
    {
        if (_btnClose != null) Game.GameTool.PlayScaleAnimale(_btnClose.GameObject, 1.2f, 0.15f, 0.15f);
    }

    public override void Refresh()
    {
        base.Refresh();
        UpdateItemInfo();
    }

    /// <summary>The single amount (also when the double is taken later) and the reward's icon at its own size.</summary>
    private void UpdateItemInfo()
    {
        var cell = ExchangeUtils.GetConfigItemData(_itemId);
        if (cell == null) return;
        if (_itemNum != null) _itemNum.Text = "x " + ExchangeItem.AmountText(cell);
        if (_itemIcon == null) return;
        _itemIcon.Sprite = Game.ResourceMgr.LoadSprite("UIAtlas/slot/" + cell.bonusImg);
        if (_itemIcon.Sprite != null) _itemIcon.SetNativeSize();
    }

    /// <summary>Whatever closes the popup (the back key among them) grants the single reward if nothing was granted yet.</summary>
    public override void Hide()
    {
        GrantUpTo(1f);
        base.Hide();
    }

    public void OnBtnClose() => GetExchangeRewardAndClose(_itemId, 1f);

    public void OnBtnAccept() => GetExchangeRewardAndClose(_itemId, 1f);

    public void OnBtnDoubleAccept() => RewardedVideo.Watch(VideoEventType.double_exchangeReward_video, PlayComplete);

    /// <summary>The double video's end: a watched one grants twice and closes; otherwise the popup stays.</summary>
    public void PlayComplete(bool rewarded)
    {
        if (!rewarded)
        {
            Log.Info(VideoFailed);
            return;
        }
        ThirdPartEventTool.UnitWatchAdEnd(nameof(VideoEventType.double_exchangeReward_video));
        ThirdPartTAEventTool.GetInstance().EndVideoEvent(VideoEventType.double_exchangeReward_video);
        GetExchangeRewardAndClose(_itemId, 2f);
    }

    public void GetExchangeRewardAndClose(int itemId, float scale)
    {
        _itemId = itemId;
        GrantUpTo(scale);
        PageMgr.ClosePage<UIExchangeSucceed>();
    }

    /// <summary>
    /// The game is left (focus lost, paused or quit) with the popup up: the single reward is
    /// granted and saved at once. The popup stays, so a player who comes back can still double it.
    /// </summary>
    internal void OnLeaveGame()
    {
        if (SettleOnLeave()) Global.gPlayerData?.SaveData();
    }

    /// <summary>The single reward goes into the record, unsaved, if nothing was granted yet; true when it did.</summary>
    internal bool SettleOnLeave()
    {
        if (!isActive() || granted >= 1f) return false;
        GrantUpTo(1f);
        return true;
    }

    /// <summary>Grants what is still owed up to that multiple: a double after a single adds the second share only.</summary>
    private void GrantUpTo(float scale)
    {
        float owed = scale - granted;
        if (owed <= 0) return;
        granted = scale;
        ExchangeUtils.GetExchangeReward(_itemId, owed);
        GameEvents.uiEvent.UpdateExchangeItemStatus?.Invoke();
    }
}
