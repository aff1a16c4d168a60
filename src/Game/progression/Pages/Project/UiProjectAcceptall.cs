/*
 * Lists the claimable rewards in a popup and claims them together. Refresh takes the sums from
 * ProjectMgr and keeps their kinds in a list, which gives each entry its position; the reward list
 * then calls UpdateCallBack to fill the entries. ClickGetBtn claims, closes and tells the pass
 * page to redraw.
 */
using Engine;
using Engine.UI;

/// <summary>Everything the pass has to claim now, summed by kind, claimed with one press.</summary>
public sealed class UiProjectAcceptall : UIPage
{
    public const string DoneToastKey = "vd_bonusmission40";

    private Button? btnClose;
    private LoopCallbackList? rewardList;
    private Dictionary<int, int> itemDataDic = new();
    private List<int> keylist = new();

    public UiProjectAcceptall() : base(UIType.PopUp, UIMode.DoTween, UICollider.None)
    {
        uiPath = "UIPrefab/UiProjectAcceptall";
        topmode = UITopMode.None;
    }

    public LoopCallbackList? RewardList => rewardList;
    public IReadOnlyList<int> Kinds => keylist;

    public override void Awake(GameObject go)
    {
        base.Awake(go);
        btnClose = RegistBtnAndClick("Image/btn_close", _ => PageMgr.ClosePage<UiProjectAcceptall>(), true);
        RegistBtnAndClick("Image/buttons/btn_ok", ClickGetBtn, true);
        rewardList = RegistCompent<LoopCallbackList>("Image/Scroll View");
        // The callback has to be in place before Refresh calls ShowList, which has the entries
        // filled through it.
        rewardList?.Init(UpdateCallBack);
        GameEvents.Events.RegistEvent<Dictionary<int, int>>("Event_GetProjectAcceptAllFinish", GetProjectAcceptAllFinish);
    }

    public override void Active()
    {
        base.Active();
        HideCloseButton(btnClose);
    }

    public override void onOpened() => PopCloseButton(btnClose);

    public override void Refresh()
    {
        base.Refresh();
        itemDataDic = ProjectMgr.GetInstance().GetAllRewardItem();
        // Taken together with the sums, so that each kind listed has its amount; replacing one
        // without the other would show wrong or zero amounts.
        keylist = new List<int>(itemDataDic.Keys);
        rewardList?.ShowList(keylist.Count);
    }

    public void UpdateCallBack(GameObject entry, int n)
    {
        // Entries count from 1: n = 1 reads keylist[0], and a number outside the list leaves the
        // entry untouched.
        if (n < 1 || n > keylist.Count) return;
        int kind = keylist[n - 1];
        ProjectRewardText.Bind(entry, kind, itemDataDic.GetValueOrDefault(kind));
    }

    public void ClickGetBtn(string _)
    {
        var mgr = ProjectMgr.GetInstance();
        // A second press while the popup closes finds nothing left to claim.
        if (!mgr.IsHaveCanGet()) return;
        mgr.GetAllRewards();
        ClosePage();
        // Raised after GetAllRewards, since the pass page reads the claim states anew when it
        // hears this.
        GameEvents.Events.DispatchEvnet("Event_ProjectAcceptAll");
        PromptText.CreatePromptText(DoneToastKey);
    }

    /// <summary>Hints and big hints fly in from the left; other kinds go straight to their counters.</summary>
    public void GetProjectAcceptAllFinish(Dictionary<int, int> map)
    {
        var list = new List<GetRewardInfo>();
        foreach (var kind in map.Keys)
            if (kind == (int)SlotBonusType.SuperAnswer || kind == (int)SlotBonusType.FreeAnswer)
                UIGetReward.AddGetRewardInfo(list, (SlotBonusType)kind, null, UIGetRewardDirection.Left);
        // Without a hint among the kinds the list stays empty and no reward page opens.
        if (list.Count > 0) PageMgr.ShowPage<UIGetReward>(list);
    }
}
