/// <summary>The Traditional Chinese idiom dictionary, rows by idiom id.</summary>
public sealed class IdiomTraditionalDictCfgMgr : CfgMgrBase<IdiomTraditionalDictCfgMgr, IdiomTraditionalDictCfg>
{
}
