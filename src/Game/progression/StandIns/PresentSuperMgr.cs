/// <summary>Stand-in until the gift offers land: the manager the root object creates.</summary>
public sealed class PresentSuperMgr
{
    private static PresentSuperMgr? instance;

    public static PresentSuperMgr GetInstance() => instance ??= new PresentSuperMgr();
}
