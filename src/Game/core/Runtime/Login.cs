using Config;
using Engine;
using Engine.Reactive;
using R3;

/// <summary>
/// The start-up object of the first scene: starts the atlas loading and the platform services,
/// shows the loading page and advances its bar by a fixed step each frame, so the bar takes the same
/// number of frames at any frame rate. It keeps itself across the scene change.
/// </summary>
public sealed class Login : Component
{
    /// <summary>Bar seconds per frame: 125 frames fill the 2 s bar.</summary>
    public const float LoadingStep = 0.016f;

    public static Login? Inst;

    private bool atlasesLoaded;

    protected override void Awake() => Inst = this;

    protected override void OnDestroy()
    {
        if (Inst == this) Inst = null;
    }

    protected override void Start()
    {
        var atlases = AtlasManager.Instance;
        atlases?.Initialize(OnAtlasLoaded);
        AskForFestivalPicture();
        InitThridPart();
        PageMgr.ShowPage<UILoading>();
        // With no atlas files the cache is done at once, before the page above existed to hear it.
        if (atlasesLoaded) PageMgr.GetPage<UILoading>()?.SetLoadFinished();
        if (atlases == null)
        {
            // Without the cache the atlas gate would never open: go on without sprites.
            Log.Error("[Login] the first scene has no atlas cache; the game goes on without sprites");
            OnAtlasLoaded();
        }
        GameObject.DontDestroyOnLoad(GameObject);
        // A desktop has no vibrator to prepare; ShakePhone's calls do nothing here.
        Log.Info("[Login] no vibrator on this device");
    }

    // The loading page's festival picture is the first frame's largest image: asked for now, its
    // atlas decodes on a worker while the services start and the page is built. Quietly: the page
    // itself says so when the picture is missing.
    private static void AskForFestivalPicture()
    {
        var festival = FestivaldecResourcesMgr.GetInstance();
        if (!festival.IsShowFestivaldec() || FestivaldecConfig.getInstace().getCell(festival.festivaldecID) is not { } row) return;
        if (App.Current?.GetService<SpriteCache>() is not { } cache) return;
        if (!cache.IsLoaded) cache.LoadAll();
        if (cache.Contains(row.loading)) cache.GetSprite(row.loading);
    }

    protected override void Update() => PageMgr.GetPage<UILoading>()?.onLoadingProgress(LoadingStep);

    public void InitThridPart()
    {
        Observable.Timer(TimeSpan.FromSeconds(3)).Subscribe(_ => InitAds()).AddTo(this);
        if (GameDefine.EnableThinkingAnalytics) ThirdPartTAEventTool.GetInstance();
        ThirdPartEventTool.Init(Transform);
        ThirdPartNotifacation.RegNotification(Transform);
        InitCheckFirebase();
        // Not bound to this object: the advert manager is wanted whatever becomes of the start-up.
        Observable.Timer(TimeSpan.FromSeconds(8)).Subscribe(static _ =>
        {
            ThirdPartMgr.GetInstance().BindingRewardedAdRevenuePaid();
        });
    }

    /// <summary>Hands the advert service its user id (again after each game-server login).</summary>
    public void InitAds()
    {
        Log.Info("InitAds...");
        MaxADMgr.GetInstance().SetUserId(ThirdPartTA.Instance.GetDeviceId());
    }

    /// <summary>Crash reporting starts only where the platform's store app is installed.</summary>
    public void InitCheckFirebase()
    {
        if (!ScoreCtrl.IsHaveGooglePlay()) return;
        Game.Services.AppServicesCheck.Start(OnTokenReceived);
    }

    /// <summary>Each push token becomes the attribution service's uninstall token.</summary>
    public void OnTokenReceived(string token) => Game.Services.PlatformServices.Current?.Attribution.UpdateServerUninstallToken(token);

    public void OnAtlasLoaded()
    {
        atlasesLoaded = true;
        PageMgr.GetPage<UILoading>()?.SetLoadFinished();
        Log.Info("[AtlasManager] 图集加载完成!");
    }

    /// <summary>Forgets the instance (tests).</summary>
    internal static void Reset() => Inst = null;
}
