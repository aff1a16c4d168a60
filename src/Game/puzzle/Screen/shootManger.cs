using Engine;
using Engine.UI;

/// <summary>
/// The game scene's start glue: owns the stage-start hook the main menu raises and opens the
/// puzzle page through <see cref="IdiomCreateMgr"/>.
/// </summary>
public sealed class shootManger : Component
{
    public static shootManger? _inst;

    public IdiomCreateMgr? _idiomMgr;
    /// <summary>A per-frame callback slot nothing fills.</summary>
    public Action<float>? BulletUpdate;
    public SimpleAnimator? shakeCameraAni;
    public bool isVictory;

    /// <summary>The instance, added to the root object when none exists.</summary>
    public static shootManger? Inst
    {
        get
        {
            if (_inst != null && !_inst.IsDestroyed) return _inst;
            var root = GameRoot.Inst?.GameObject;
            return root == null ? null : root.GetOrAddComponent<shootManger>();
        }
    }

    public IdiomCreateMgr? IdiomMgr => _idiomMgr;

    protected override void Awake()
    {
        if (_inst == null || _inst.IsDestroyed) _inst = this;
        GameEvents.uiEvent.StartGame = StartGame;
        GameEvents.uiEvent.ResetCurrentStage = static () => { };
        _idiomMgr = new IdiomCreateMgr();
    }

    protected override void OnDestroy()
    {
        if (_inst == this) _inst = null;
    }

    protected override void Update() => BulletUpdate?.Invoke(App.Current?.Clock.DeltaTime ?? 0);

    /// <summary>The stage number is not needed: the page plays the unlocked stage.</summary>
    public void StartGame(int stage)
    {
        _idiomMgr?.StartGame();
        PageMgr.ShowPage<UIGameLayer>();
        Enabled = true;
        isVictory = false;
    }

    public void ClearCurGunScene() { }

    public void PlayShakeAni() => shakeCameraAni?.Play("cameraShake");

    /// <summary>Back to a process start (tests).</summary>
    internal static void Reset() => _inst = null;
}
