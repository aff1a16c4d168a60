/// <summary>One reward of a season-pass level, as the pass page shows it.</summary>
public enum ProjectItemGetState
{
    Lock = 0,
    CanGet = 1,
    NoPay = 2,
    Finish = 3,
}
