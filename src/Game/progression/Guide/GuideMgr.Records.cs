using Engine;

public sealed partial class GuideMgr
{
    /// <summary>The live record whose tutorial state was checked (once per record).</summary>
    private static PlayerData? checkedRecord;

    /// <summary>
    /// Mends tutorial states that older builds saved and this tutorial can never leave, once per
    /// record, before the first question about the tutorial is answered:
    /// - the first-wrong-answer flag set while the step was still 1: builds without the tutorial
    ///   set the flag and showed nothing, and kept every record at step 1 (here the first tap of
    ///   a stage ends step 1, before any answer can be wrong); such a player gets the hint once;
    /// - step 1 or 2 with a stage passed: the stage-1 clear was saved before its level-complete
    ///   page came (a crash there), or an older build never moved the step. With exactly one
    ///   stage passed the board steps follow, as after a restart at step 3; with more the board
    ///   steps would never come (they start only after stage 1), so the tutorial is finished;
    /// - step 3 with more than one stage passed: only stage 1's clear leads on to the board, so
    ///   nothing would ever move it on (each puzzle screen would show its finger, keep the way back
    ///   to the menu shut and the hints off, for good). The tutorial is finished.
    /// </summary>
    internal static void CheckRecord(PlayerData? record)
    {
        if (record == null || ReferenceEquals(record, checkedRecord)) return;
        checkedRecord = record;
        if (record.guideStep == 1 && record.FirstAnswerErrorTips)
        {
            record.FirstAnswerErrorTips = false;
            Log.Info("[GuideMgr] the first-wrong-answer flag was saved while the tutorial was at step 1: the hint will show once");
        }
        if (record.guideStep is 1 or 2 && record.GetMaxLangStage() > 0)
        {
            int next = record.GetPassStageId() == 1 ? 3 : Finished;
            Log.Info("[GuideMgr] step " + record.guideStep + " with a stage passed: the tutorial goes on at step " + next);
            record.guideStep = next;
        }
        if (record.guideStep == 3 && record.GetPassStageId() > 1)
        {
            Log.Warning("[GuideMgr] step 3 with " + record.GetPassStageId() + " stages passed can never go on: the tutorial is finished");
            record.guideStep = Finished;
        }
    }
}
