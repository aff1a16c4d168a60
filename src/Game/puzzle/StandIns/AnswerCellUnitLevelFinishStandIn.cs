using Engine.Reactive;
using GameEvents;
using R3;

namespace Game;

// Stand-in until the level finish lands: instead of the level-complete page, the cleared board
// stays in view for a moment and then the next stage starts, the way that page's Next would.
public partial class AnswerCellUnit
{
    /// <summary>Seconds the cleared board stays before the next stage starts.</summary>
    public const float LevelFinishStandInDelay = 1.5f;

    public void CheckToShowIntersAd() { }

    public void LevelFinish()
    {
        Observable.Timer(TimeSpan.FromSeconds(LevelFinishStandInDelay)).Subscribe(static _ =>
        {
            var record = Global.gPlayerData;
            if (record == null) return;
            record.buyStage();
            uiEvent.initGameCells?.Invoke();
        });
    }
}
