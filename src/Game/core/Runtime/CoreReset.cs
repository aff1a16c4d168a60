/*
 * Returns the core layer's process-wide state to its starting values, through each owner's own
 * reset or by assigning the static directly. GameReset.All runs it as the first of its subsystems.
 */
using Tovel.Common;

/// <summary>The core runtime's statics back to a process start (see <see cref="GameReset"/>).</summary>
internal static class CoreReset
{
    internal static void All()
    {
        GameEvents.common.Reset();
        // Empties the bus, so a listener that should hear events after a reset has to register
        // again.
        GameEvents.Events.Reset();
        GameEvents.uiEvent.Reset();
        EventManager.Reset();
        PageMgr.Reset();
        TimerMgr.Reset();
        // Also clears the initialised flag, without which the next record's InitData would do
        // nothing.
        GameRoot.Reset();
        SceneMgr.Reset();
        Login.Reset();
        FestivaldecResourcesMgr.DestroyInstance();
        PhoneVibrator.Reset();
        PrefabPool.Reset();
        PoolHelper.Reset();
        AtlasManager.Reset();
        GameLayoutComponents.Reset();
        Game.ResourceMgr.Reset();
        Global.Reset();
        DeviceLocale.Reset();
        LocalizationMgr.Reset();
        CSUtils.OtherLanguageIdiomExplainSource = null;
        CSUtils.ResetRandom();
        DebugUtils.Reset();
        SoundMgr.Reset();
        PromptText.Reset();
        SaveNotices.Reset();
        SaveSettle.Reset();
        Singleton<UIAnimationTool>.DestroyInstance();
        SingletonMonoSelfAdd<Tovel.Util.CoroutineUtil.RunCoroutine>.Reset();
        Global.gSceneMgr = null;
        Global.gPoolMgr = null;
        Prefs.Use(null);
        Prefs.Reset();
    }
}
