using System.Globalization;
using System.Numerics;
using Config;
using Engine;
using Engine.UI;
using Tovel.Common;

/// <summary>The prize of a spin: its picture and amount; accepting or closing it grants the prize.</summary>
public sealed class UISlotGetReward : UIPage
{
    public Button? _btnClose, _btnAccept;
    public Image? m_BonusImage;
    public Label? m_BonusValue;

    public UISlotGetReward() : base(UIType.Fixed, UIMode.DoTweenMenuUI, UICollider.None)
    {
        uiPath = "UIPrefab/UISlotGetReward";
    }

    public override void Awake(GameObject go)
    {
        base.Awake(go);
        go.AddMissingComponent<SlotSpinGuard>();
        PageTexts.LocalizeKeys(transform);
        _btnClose = RegistBtnAndClick("Image/btn_close", OnAcceptReward);
        _btnAccept = RegistBtnAndClick("Image/buttons/btn_accept", OnAcceptReward);
        m_BonusImage = RegistCompent<Image>("Image/img_bonus");
        m_BonusValue = RegistCompent<Label>("Image/bonus_num");
    }

    public override void Refresh()
    {
        base.Refresh();
        InitRewordInfo();
    }

    public override void Active()
    {
        base.Active();
        HideCloseButton(_btnClose);
    }

    public override void onOpened() => PopCloseButton(_btnClose);

    public override bool Update(float deltaTime)
    {
        var row = m_data as slotCell;
        if (!base.Update(deltaTime)) return false;
        // The back key closes the popup like its buttons do: the spin was paid for, so it pays out.
        Grant(row);
        return true;
    }

    private void InitRewordInfo()
    {
        if (m_data is not slotCell row) return;
        if (m_BonusImage != null)
        {
            m_BonusImage.Sprite = SlotUtils.getSlotSpriteFrame(row);
            m_BonusImage.SetNativeSize();
        }
        string amount = row.type == (int)SlotBonusType.BonusGold
            ? Singleton<AwardTool>.GetInstance().GetMinuteMoneyText(row.num)
            : row.num.ToString(CultureInfo.InvariantCulture);
        Global.SetText(m_BonusValue, row.name, amount);
    }

    /// <summary>Grants the shown prize (once) and closes the popup.</summary>
    public void OnAcceptReward(string _)
    {
        var row = m_data as slotCell;
        Grant(row);
        PageMgr.ClosePage<UISlotGetReward>();
    }

    private void Grant(slotCell? row)
    {
        // The popup's row is taken once: a second tap during the close animation grants nothing.
        m_data = null;
        string shown = m_BonusValue?.Text ?? "";
        if (row == null)
        {
            UISlotLayer.GrantRow(null);
            return;
        }
        if (PendingSlotSpin.Take(row)) UISlotLayer.GetSlotRewardResult(row, shown);
        else UISlotLayer.Feedback(shown);
    }
}
