using Config;
using Engine;
using Engine.UI;

/// <summary>The list of official ranks, one row per rank, each saying whether the passed stages have reached it.</summary>
public sealed class UIOfficer : UIPage
{
    public Button? _btnClose;
    public GameObject? m_scrollView;
    public VerticalScrollMove? _officerList;

    public UIOfficer() : base(UIType.Fixed, UIMode.DoTween, UICollider.None)
    {
        uiPath = "UIPrefab/UIOfficer";
    }

    public override void Awake(GameObject go)
    {
        base.Awake(go);
        _btnClose = RegistBtnAndClick("btnClose", _ => PageMgr.ClosePage<UIOfficer>(), true);
        _officerList = RegistCompent<VerticalScrollMove>("scrollView");
        if (_officerList == null) return;
        _officerList.InitListData<OfficerItem>(positionConfig.getInstace().RowNum);
        m_scrollView = _officerList.GameObject;
    }

    public override void Refresh()
    {
        base.Refresh();
        // The passed stages may have grown since the last show.
        _officerList?.Refresh();
    }

    public override void Active()
    {
        base.Active();
        HideCloseButton(_btnClose);
    }

    public override void onOpened() => PopCloseButton(_btnClose);

    public override void Hide() => base.Hide();
}
