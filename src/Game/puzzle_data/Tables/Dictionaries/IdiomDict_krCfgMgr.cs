/// <summary>The Korean idiom dictionary, rows by idiom id.</summary>
public sealed class IdiomDict_krCfgMgr : CfgMgrBase<IdiomDict_krCfgMgr, IdiomDict_krCfg>
{
}
