/// <summary>
/// Stand-in until the subscription lands: the daily subscriber reward page the board opens when a
/// reward is due. It has no layout yet; closing it does what the real page's close does, so the
/// offline check still runs.
/// </summary>
public sealed class UISubscribeReward : UIPage
{
    public UISubscribeReward() : base(UIType.PopUp, UIMode.DoTweenMenuUI, UICollider.None)
    {
        uiPath = "UIPrefab/UISubscribeReward";
    }

    /// <summary>Times the board asked for the page (tests).</summary>
    public static int Shows;

    public override void Refresh()
    {
        base.Refresh();
        Shows++;
    }

    public override void Hide()
    {
        base.Hide();
        GameEvents.uiEvent.GetAllGunEarnings?.Invoke(PowerUpMgr.getEarningMoneyData());
    }

    /// <summary>Back to a process start (tests).</summary>
    internal static void Reset() => Shows = 0;
}
