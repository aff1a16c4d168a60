using Engine;

public partial class PlayerData
{
    public int GetDiamond => iOwnDiamond;

    public bool JudgeDiamondIsFull(int consumeDiamond) => iOwnDiamond >= consumeDiamond;

    /// <summary>
    /// Adds a change of either sign with no bound (rewards and refunds) but the ends of the count,
    /// where it stays instead of wrapping round. The hook runs first, with the old count; the
    /// change is added to the count held after it.
    /// </summary>
    public void ChangeDiamond(int diamond, bool RefreshDiamondText)
    {
        if (RefreshDiamondText) GameEvents.uiEvent.RefreshDiamondText?.Invoke(iOwnDiamond, diamond);
        iOwnDiamond = Saturated(iOwnDiamond, diamond);
    }

    /// <summary>
    /// Spends diamonds. Too few: nothing is taken, the player is told (<see cref="DiamondShortage"/>)
    /// and the answer is false. A negative cost is a caller's fault and is refused without the page.
    /// </summary>
    public bool ConsumeDiamond(int consumeDiamond)
    {
        if (consumeDiamond < 0)
        {
            Log.Error($"player record: a spend of {consumeDiamond} diamonds was refused (negative cost)");
            return false;
        }
        if (iOwnDiamond < consumeDiamond)
        {
            DiamondShortage.Tell();
            return false;
        }
        int old = iOwnDiamond;
        iOwnDiamond = Math.Max(0, old - consumeDiamond);
        GameEvents.uiEvent.RefreshDiamondText?.Invoke(old, -consumeDiamond);
        return true;
    }

    public MoneyData GetMoneyData => nOwnMoney;

    /// <summary>Adds coins; the money bar animates the change.</summary>
    public void ChangeMoney(MoneyData c) => AddMoney(c, true);

    /// <summary>Adds coins without the animation (each slot's income payment).</summary>
    public void ChangeMoney2(MoneyData c) => AddMoney(c, false);

    private void AddMoney(MoneyData c, bool animate)
    {
        var old = nOwnMoney;
        nOwnMoney = old + c;
        GameEvents.uiEvent.RefreshOwnMoneyText?.Invoke(old, c, animate);
    }

    /// <summary>Takes coins without checking the balance: the callers check first.</summary>
    public void ConsumeMoney(MoneyData c)
    {
        var old = nOwnMoney;
        nOwnMoney = old - c;
        GameEvents.uiEvent.RefreshOwnMoneyText?.Invoke(old, new MoneyData("-" + (c.Value ?? "0")), true);
    }

    public void AddFreeTipsNum(int num) => freeTipsNum = Saturated(freeTipsNum, num);

    /// <summary>No bound: the callers check the stock first.</summary>
    public void SubtractFreeTipsNum(int num) => freeTipsNum -= num;

    public int GetFreeTipsNum => freeTipsNum;

    public void AddsuperFreeTipsNum(int num) => superFreeTipsNum = Saturated(superFreeTipsNum, num);

    public int GetsuperFreeTipsNum => superFreeTipsNum;

    public void AddButterfly(int num)
    {
        iButterfly += num;
        SetUserData(UserDataType.butterfly, iButterfly);
    }

    public int GetButterfly => iButterfly;

    /// <summary>Season-pass experience; setting it refreshes the pass button and the analytics properties.</summary>
    public int ProjectExp
    {
        get => iProjectExp;
        set
        {
            iProjectExp = value;
            GameEvents.Events.DispatchEvnet("Event_UpdateProjectBtn");
            SetUserData(UserDataType.project_exp, iProjectExp);
            SetUserData(UserDataType.project_level, ProjectMgr.GetInstance().UnlockLevel());
        }
    }

    public int AddProjectExp(int add)
    {
        ProjectExp = iProjectExp + add;
        return iProjectExp;
    }

    public bool isSpeedUpTime => iOwnSpeedBuffTime > 0;

    public bool isSpeedUpTime5 => iOwnSpeedBuffTime5 > 0;

    /// <summary>
    /// The summed buff fraction of a kind: 1 the price discount (prices × (1 − v)), 2 the earnings
    /// bonus (earnings × (1 + v)); from collections, token coins and power-ups.
    /// </summary>
    public float GetTotalBuffValue(int type)
    {
        float value = CollectMgr.GetCollectAddBuffValue(type);
        if (type == 1) value += TokenCoinMgr.getInstance().GetTokenDataAddBuffValue(TokenCoinType.Discount);
        else if (type == 2) value += TokenCoinMgr.getInstance().GetTokenDataAddBuffValue(TokenCoinType.Profit);
        value += PowerUpMgr.GetPowerUpBuff(type == 1 ? PowerUpMgr.PowerUpEnum.PowerUp01 : PowerUpMgr.PowerUpEnum.PowerUp02);
        return value;
    }
}
