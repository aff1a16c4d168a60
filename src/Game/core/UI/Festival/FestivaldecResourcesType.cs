/// <summary>The decoration slots; each reads the festival table's column of the same name.</summary>
public enum FestivaldecResourcesType
{
    loading = 0,
    loadingdec = 1,
    gametopimg = 2,
    gametopimgtiny = 3,
    windec01 = 4,
    windec02 = 5,
    windecbottom = 6,
    windecbottom2 = 7,
    man = 8,
    kite = 9,
    weather = 10,
    combinebottom = 11,
}
