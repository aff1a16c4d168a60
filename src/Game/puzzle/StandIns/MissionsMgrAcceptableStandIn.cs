// Stand-in until the missions land: the acceptable-mission counts the level-complete page reads.
public sealed partial class MissionsMgr
{
    /// <summary>Acceptable daily and weekly missions; tests set them.</summary>
    public static int AcceptableDaily, AcceptableWeekly;

    /// <summary>The numbers of acceptable daily and weekly missions.</summary>
    public static int[] GetAcceptableMissionCount() => [AcceptableDaily, AcceptableWeekly];

    /// <summary>More than two daily or more than two weekly missions can be accepted.</summary>
    public static bool GetAcceptableMissionWeakGuide() => AcceptableDaily > 2 || AcceptableWeekly > 2;
}
