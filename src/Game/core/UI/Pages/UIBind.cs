using Engine.UI;

/// <summary>Points the page registry at the engine's layouts, once.</summary>
public static class UIBind
{
    public static bool isBind;

    public static void Bind()
    {
        if (isBind) return;
        isBind = true;
        GameLayoutComponents.Register();
        PageMgr.delegateSyncLoadUI = UIResources.Load;
    }
}
