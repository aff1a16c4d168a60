/// <summary>The Simplified Chinese idiom dictionary, rows by idiom id.</summary>
public sealed class idiomDictCfgMgr : CfgMgrBase<idiomDictCfgMgr, idiomDictCfg>
{
}
