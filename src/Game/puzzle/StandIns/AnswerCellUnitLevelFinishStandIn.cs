using GameEvents;

namespace Game;

// Stand-in until the level finish lands: instead of the level-complete page, the stage that was
// cleared moves straight on to the next one, the way its Next button does.
public partial class AnswerCellUnit
{
    public void CheckToShowIntersAd() { }

    public void LevelFinish()
    {
        var record = Global.gPlayerData;
        if (record == null) return;
        record.buyStage();
        uiEvent.initGameCells?.Invoke();
    }
}
