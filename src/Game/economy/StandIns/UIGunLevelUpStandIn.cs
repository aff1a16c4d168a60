/// <summary>
/// Stand-in until the economy's popups land: the free level-up offer, opened with the levels it
/// adds and the bought character's slot; its plain layout names the offer and closes.
/// </summary>
public sealed class UIGunLevelUp : UIPage
{
    public UIGunLevelUp() : base(UIType.Fixed, UIMode.DoTweenMenuUI, UICollider.None)
    {
        uiPath = "UIPrefab/UIGunLevelUpStandIn";
    }

    /// <summary>The levels on offer and the slot, from the page data.</summary>
    public int upLv { get; private set; }
    public GunItem? item { get; private set; }

    public override void Awake(Engine.GameObject go)
    {
        base.Awake(go);
        RegistBtnAndClick("Image/closebutton", _ => PageMgr.ClosePage<UIGunLevelUp>(), true);
    }

    public override void Refresh()
    {
        base.Refresh();
        if (m_data is List<object> { Count: 2 } data && data[0] is int levels && data[1] is GunItem slot)
        {
            upLv = levels;
            item = slot;
        }
        var text = RegistCompent<Engine.UI.Label>("Image/txt_content");
        if (text != null) text.Text = "+" + upLv + " (" + (item?.GunId ?? 0) + ")";
    }
}
