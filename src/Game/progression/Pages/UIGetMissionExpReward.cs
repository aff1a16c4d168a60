using Engine;
using Engine.UI;
using GameEvents;

/// <summary>
/// The dialog of a reached mission box: its rewards, a confirm that opens the box and a close that
/// leaves it to be opened later. Shown with the box key as its page data.
/// </summary>
public sealed class UIGetMissionExpReward : UIPage
{
    public const string TitleKey = "freeSpinText1";
    public const string OpenedToastKey = "vd_bonusmission40";
    public const int MaxColumns = 3;

    private string boxId = "";
    private Button? btnClose;
    private LoopCallbackList? rewardList;
    private Label? title;

    public UIGetMissionExpReward() : base(UIType.PopUp, UIMode.DoTweenMenuUI, UICollider.None)
    {
        uiPath = "UIPrefab/UiProjectAcceptall";
        topmode = UITopMode.None;
    }

    public string BoxId => boxId;
    public LoopCallbackList? RewardList => rewardList;

    public override void Awake(GameObject go)
    {
        base.Awake(go);
        btnClose = RegistBtnAndClick("Image/btn_close", OnBtnClose, true);
        RegistBtnAndClick("Image/buttons/btn_ok", OnBtnOK, true);
        rewardList = RegistCompent<LoopCallbackList>("Image/Scroll View");
        rewardList?.Init(UpdateItemCallBack);
        title = RegistCompent<Label>("Image/txt_title_nane");
        if (transform?.Find("Image/txt_title_nane")?.GameObject.GetComponent<TextLocalization>() is { } auto) GameObject.Destroy(auto);
        Global.SetText(title, TitleKey);
    }

    public override void Active()
    {
        base.Active();
        boxId = m_data as string ?? "";
        HideCloseButton(btnClose);
    }

    public override void onOpened() => PopCloseButton(btnClose);

    public override void Refresh()
    {
        base.Refresh();
        // Shown again while open, the dialog takes the new key.
        if (m_data is string key) boxId = key;
        Global.SetText(title, TitleKey);
        InitRewardsList();
    }

    public override void Hide() => base.Hide();

    public void InitRewardsList()
    {
        if (string.IsNullOrEmpty(boxId) || rewardList == null) return;
        int count = MissionsMgr.getInstace().GetExpBoxRewardsList(boxId).Count;
        // A box holds at most one row of rewards: as many columns as rewards keeps them centred.
        rewardList.columns = Math.Clamp(count, 1, MaxColumns);
        rewardList.ShowList(count);
    }

    /// <summary>Binds entry <paramref name="position"/> (from 1) to the box's reward at position − 1.</summary>
    public void UpdateItemCallBack(GameObject entry, int position)
    {
        var reward = MissionsMgr.getInstace().GetExpBoxRewardWithIndex(boxId, position - 1);
        if (reward == null) return;
        var t = entry.Transform;
        MissionRewardText.Bind(t.Find("Image")?.GameObject.GetComponent<Image>(), t.Find("Text")?.GameObject.GetComponent<Label>(), reward);
    }

    /// <summary>Opens the box: its rewards are granted, the bar and the dots follow, and a toast says so.</summary>
    public void OnBtnOK(string _)
    {
        string key = boxId;
        PageMgr.ClosePage<UIGetMissionExpReward>();
        if (string.IsNullOrEmpty(key)) return;
        // A second confirm while the dialog closes finds the box opened already and pays nothing.
        if (!MissionsMgr.getInstace().IsExpRewardBoxAcceptable(key)) return;
        MissionsMgr.getInstace().AcceptExpBoxRewards(key);
        uiEvent.OnMissionExpRewardBoxAccepted?.Invoke(key);
        PromptText.CreatePromptText(Global.GetLanguageText(OpenedToastKey));
    }

    public void OnBtnClose(string _) => PageMgr.ClosePage<UIGetMissionExpReward>();
}
