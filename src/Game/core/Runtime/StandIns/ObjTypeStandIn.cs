/// <summary>Stand-in until the effects land: the effect the loading page's New Year dressing asks for.</summary>
public enum ObjType
{
    effect_CiHua,
}
