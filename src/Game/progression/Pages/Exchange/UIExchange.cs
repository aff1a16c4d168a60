using System.Globalization;
using System.Numerics;
using Engine;
using Engine.UI;

/// <summary>
/// The butterfly exchange: three offer cards, the butterflies in hand, the time to the next draw
/// and a video that draws fresh offers at once.
/// </summary>
public sealed class UIExchange : UIPage
{
    public const string CardPath = "Image/item_nodes/item0";
    private const int CardCount = 3;
    private const string RefreshFailed = "加速广告播放失败";

    private Button? m_closeBtn;
    private Label? m_refreshCd;
    private Label? m_butterflyNum;
    private List<ExchangeItem>? m_itemList;
    private int shownCd = int.MinValue;
    private int shownLanguage = -1;

    public UIExchange() : base(UIType.Fixed, UIMode.DoTweenMenuUI, UICollider.None)
    {
        uiPath = "UIPrefab/UIExchange";
    }

    /// <summary>The cards in their order on the page.</summary>
    public IReadOnlyList<ExchangeItem> Items => m_itemList ?? [];

    public override void Awake(GameObject go)
    {
        base.Awake(go);
        PageTexts.LocalizeKeys(transform);
        m_closeBtn = RegistBtnAndClick("Image/btn_close", OnBtnClose, true);
        RegistBtnAndClick("Image/btn_refresh", OnBtnRrefresh, true);
        m_refreshCd = RegistCompent<Label>("Image/txt_refresh_cd");
        m_butterflyNum = RegistCompent<Label>("Image/butterflyNum_bg/butterfly_num");
        // Kept for the whole run: the cards follow the count even while the page is hidden.
        GameEvents.uiEvent.UpdateButterFlyResource += OnUpdateButterFlyResource;
        GameEvents.uiEvent.UpdateExchangeItemStatus += OnExchangeItemStatusChange;
        InitExchangeItems();
    }

    private void InitExchangeItems()
    {
        if (m_itemList != null)
        {
            Log.Warning("m_itemList can not be init twice");
            return;
        }
        m_itemList = new List<ExchangeItem>(CardCount);
        for (int n = 1; n <= CardCount; n++)
        {
            var node = transform?.Find(CardPath + n.ToString(CultureInfo.InvariantCulture));
            if (node == null) continue;
            var item = new ExchangeItem();
            item.Init(node.GameObject);
            m_itemList.Add(item);
        }
    }

    public override void Active()
    {
        base.Active();
        HideCloseButton(m_closeBtn);
    }

    public override void onOpened() => PopCloseButton(m_closeBtn);

    public override void Refresh()
    {
        base.Refresh();
        UpdateButterflyNum();
        RefreshAllItems();
        shownCd = int.MinValue;
    }

    /// <summary>The back key, then the time to the next draw (redrawing when it has run out).</summary>
    public override bool Update(float deltaTime)
    {
        bool used = base.Update(deltaTime);
        UpdateRefreshCd();
        return used;
    }

    private void UpdateRefreshCd()
    {
        bool redrawn = ExchangeUtils.UpdateCdTime();
        if (redrawn) RefreshAllItems();
        int cd = ExchangeUtils.GetCurrentExhangeInfo().cdTime;
        int language = Global.gPlayerData?.curLanguage ?? -1;
        // Written only when the second or the language changes: no text is built on other frames.
        if (cd == shownCd && language == shownLanguage) return;
        shownCd = cd;
        shownLanguage = language;
        if (m_refreshCd != null) m_refreshCd.Text = RefreshCdText(cd);
    }

    /// <summary>"{0} hours {1} minutes {2} seconds" in the current language, each part at least two digits.</summary>
    public static string RefreshCdText(int seconds)
    {
        var parts = CSUtils.ChageSecondsToHourMinutes(seconds).Split(':');
        string text = Global.GetLanguageText("vd_exchange04", Edition.Current);
        try { return string.Format(CultureInfo.InvariantCulture, text, parts[0], parts[1], parts[2]); }
        catch (FormatException) { return text; }
    }

    /// <summary>Each card takes the offer at its place.</summary>
    public void RefreshAllItems()
    {
        var info = ExchangeUtils.GetCurrentExhangeInfo();
        if (m_itemList == null || info.exItems == null || info.exItems.Count == 0) return;
        int count = Math.Min(info.exItems.Count, m_itemList.Count);
        for (int i = 0; i < count; i++) m_itemList[i].UpdateState(info.exItems[i]);
    }

    /// <summary>The count and the cards (nothing calls it).</summary>
    public void UpdateUIInfo()
    {
        UpdateButterflyNum();
        RefreshAllItems();
    }

    private void UpdateButterflyNum()
    {
        if (m_butterflyNum != null)
            m_butterflyNum.Text = (Global.gPlayerData?.iButterfly ?? 0).ToString(CultureInfo.InvariantCulture);
    }

    private void OnUpdateButterFlyResource() => UpdateUIInfo();

    private void OnExchangeItemStatusChange() => UpdateUIInfo();

    private void OnBtnClose(string _) => PageMgr.ClosePage<UIExchange>();

    /// <summary>Fresh offers for a video, whatever the time left.</summary>
    private void OnBtnRrefresh(string _) => RewardedVideo.Watch(VideoEventType.refreshExchange_video, PlayComplete);

    /// <summary>The refresh video's end: a watched one draws three new offers.</summary>
    public void PlayComplete(bool rewarded)
    {
        if (!rewarded)
        {
            Log.Info(RefreshFailed);
            return;
        }
        ThirdPartEventTool.UnitWatchAdEnd(nameof(VideoEventType.refreshExchange_video));
        ThirdPartTAEventTool.GetInstance().EndVideoEvent(VideoEventType.refreshExchange_video);
        ExchangeUtils.ResetCurrentExhangeInfo();
        RefreshAllItems();
        GameEvents.uiEvent.UpdateExchangeItemStatus?.Invoke();
    }
}
