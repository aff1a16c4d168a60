using System.Globalization;
using Engine.Reactive;
using R3;
using Tovel.Common;

public sealed partial class UIGameLayer
{
    /// <summary>The grant lands this long after the pickup is made.</summary>
    public const float TreasureGrantDelay = 0.05f;

    /// <summary>A treasure cell was solved: draw its amount, grant it shortly, and fly the pickup.</summary>
    public void Get_Truesure(Game.CellUnit cell)
    {
        var data = cell?.getData();
        if (cell == null || data == null) return;
        var kind = data.Treasure;
        int amount = TreasureGrant.PickAmount(kind);
        if (gameObject != null)
        {
            Observable.Timer(TimeSpan.FromSeconds(TreasureGrantDelay)).Subscribe(_ =>
            {
                var record = Global.gPlayerData;
                if (record != null) TreasureGrant.Apply(record, kind, amount);
            }).AddTo(gameObject);
        }
        Singleton<TreasureCtrl>.GetInstance().CreatTreasure(cell.Transform, data, amount, kind);
    }

    /// <summary>The pickup's icons arrived: the counters of that kind show the new stock.</summary>
    public void UpdateTruesure(TreasureType kind)
    {
        var record = Global.gPlayerData;
        if (record == null) return;
        switch (kind)
        {
            case TreasureType.diamondtruesure:
                if (gemNum != null) gemNum.Text = record.iOwnDiamond.ToString(CultureInfo.InvariantCulture);
                break;
            case TreasureType.hinttruesure:
            case TreasureType.bighinttruesure:
                // The whole button set, so a stock that was empty also swaps its price label for the count.
                updateHelpBtn();
                break;
        }
        if (kind != TreasureType.NULL) MissionsMgr.getInstace().AddSubMissionCompleteNum(MissionsMgr.MissionsSubType.GetTreasure, 1);
    }
}
