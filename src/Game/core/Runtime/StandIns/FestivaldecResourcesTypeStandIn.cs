/// <summary>Stand-in until the festival decorations land: the decoration slots the loading page dresses.</summary>
public enum FestivaldecResourcesType
{
    loading = 0,
    loadingdec = 1,
}
