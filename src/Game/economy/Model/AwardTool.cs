using Tovel.Common;

/// <summary>Display labels of minutes of base income.</summary>
public sealed class AwardTool : ISingleton
{
    public void Init() { }

    /// <summary>The label of num minutes of base income: what a minutes-of-income reward shows and pays.</summary>
    public string GetMinuteMoneyText(int num) => (PowerUpMgr.get1MinuteEarningMoneyData() * num).getShowLabel();
}
