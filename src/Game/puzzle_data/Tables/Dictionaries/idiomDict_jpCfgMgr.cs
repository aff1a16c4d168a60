/// <summary>The Japanese idiom dictionary, rows by idiom id.</summary>
public sealed class idiomDict_jpCfgMgr : CfgMgrBase<idiomDict_jpCfgMgr, idiomDict_jpCfg>
{
}
