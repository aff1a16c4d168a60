using Engine.UI;

/// <summary>
/// Stand-in until the festival decorations land: no festival is ever active, so every image keeps
/// its everyday picture and the seasonal decoration slot is hidden.
/// </summary>
public sealed class FestivaldecResourcesMgr
{
    private static FestivaldecResourcesMgr? instance;

    public static FestivaldecResourcesMgr GetInstance() => instance ??= new FestivaldecResourcesMgr();

    public bool IsSonwman => false;
    public bool IsNewYear => false;

    public bool IsShowFestivaldec() => false;

    public void SetFestivaldecImage(Image? image, FestivaldecResourcesType type)
    {
        if (image == null) return;
        if (type == FestivaldecResourcesType.loadingdec) image.GameObject.SetActive(false);
    }
}
