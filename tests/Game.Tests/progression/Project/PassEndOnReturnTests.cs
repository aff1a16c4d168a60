using Game.Tests.economy.Popups;

namespace Game.Tests.progression.Project;

/// <summary>The pass period's end is tested the moment the game comes back, with the mission resets.</summary>
public sealed class PassEndOnReturnTests
{
    [Theory]
    [InlineData("pause")]
    [InlineData("focus")]
    public void APeriodThatEndedWhileAwayIsOverAsSoonAsTheGameIsBack(string away)
    {
        using var rig = new MenuRig(r =>
        {
            r.iProjectExp = 500;
            r.iProjectData = new ProjectData
            {
                EndTime = Game.Tests.core.Runtime.RuntimeRig.Start.AddHours(1).ToString(ProjectMgr.EndTimeFormat, System.Globalization.CultureInfo.InvariantCulture),
                IsPay = true,
                ProjectItemID = [.. Enumerable.Range(0, 31)],
                ProjectItemDatas = [.. Enumerable.Range(0, 31).Select(_ => new ProjectItemData { getInfo = [false, false, false] })],
            };
        });
        Assert.Equal(ProjectGetState.CanGet, ProjectMgr.GetInstance().GetItemState(1));

        if (away == "pause") rig.Game.App.SetPaused(true);
        else rig.Game.Driver.Focus(false);
        rig.Game.Frames(1);
        rig.Game.Driver.Clock(7200);
        if (away == "pause") rig.Game.App.SetPaused(false);
        else rig.Game.Driver.Focus(true);

        // No frame has run since the return: the return itself ended the period.
        Assert.Equal(0, rig.Record.iProjectExp);
        Assert.False(ProjectMgr.GetInstance().IsPay);
        Assert.Equal(ProjectGetState.Lock, ProjectMgr.GetInstance().GetItemState(1));
    }
}
