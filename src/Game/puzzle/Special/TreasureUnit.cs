using System.Globalization;
using Engine;
using Engine.Reactive;
using Engine.Tweens;
using Engine.UI;
using R3;
using Tovel.Common;

/// <summary>
/// One treasure pickup: its icons take the kind's sprite, wait for the burst to play, then fly
/// one by one, 0.1 s apart, to the side panel's icon; the last arrival tells the panels and the
/// screen to show the new stock.
/// </summary>
public sealed class TreasureUnit : Component
{
    public const float SingleWait = 0.7f;
    public const float PluralWait = 0.9f;
    public const float IconStagger = 0.1f;
    public const float FlightSeconds = 0.4f;

    public TreasureType _treasureType = TreasureType.NULL;
    public Game.WordData? wordData;
    public TreasureNumType treasureNumType;
    public SimpleAnimator? animator;
    public List<Image> images = new();

    public void SetTreasureType(TreasureType treasureType) => _treasureType = treasureType;

    public void SetWordData(Game.WordData data) => wordData = data;

    protected override void Awake() => animator = GetComponent<SimpleAnimator>();

    protected override void Start()
    {
        images.Clear();
        var sprite = Game.ResourceMgr.LoadSprite(TreasureCtrl.SpritePath(_treasureType));
        for (int i = 0; i < Transform.ChildCount; i++)
        {
            var image = Transform.GetChild(i).GameObject.GetComponent<Image>();
            // A child that is not an icon (a glow) cannot fly; it stays with the burst.
            if (image == null) continue;
            images.Add(image);
            if (sprite != null) image.Sprite = sprite;
        }
        treasureNumType = images.Count < 2 ? TreasureNumType.Single : TreasureNumType.Plural;
        if (wordData != null) Singleton<UIGameTreasureMgr>.GetInstance().StartShow(wordData, _treasureType);
        float wait = treasureNumType == TreasureNumType.Single ? SingleWait : PluralWait;
        Observable.Timer(TimeSpan.FromSeconds(wait)).Subscribe(_ => StartMove(0L)).AddTo(GameObject);
    }

    public void StartMove(long _)
    {
        var mgr = Singleton<UIGameTreasureMgr>.GetInstance();
        var panel = wordData != null && mgr.IsShowLeft(wordData) ? mgr.GetLeftTreasureInfo : mgr.GetRightTreasureInfo;
        var target = panel?.icon?.Transform;
        if (animator != null) animator.Enabled = false;
        if (images.Count == 0 || target == null || target.IsDestroyed)
        {
            MoveFinish();
            return;
        }
        for (int i = 0; i < images.Count; i++)
        {
            var image = images[i];
            image.GameObject.Name = i.ToString(CultureInfo.InvariantCulture);
            Observable.Timer(TimeSpan.FromSeconds(i * IconStagger)).Subscribe(_ => FlyIcon(image, target)).AddTo(this);
        }
    }

    private void FlyIcon(Image image, RectTransform target)
    {
        if (image.IsDestroyed || target.IsDestroyed) return;
        image.Transform.SetParent(target, worldPositionStays: true);
        image.Transform.TweenMove(target.Position, FlightSeconds).OnComplete(() => Arrived(image));
    }

    private void Arrived(Image image)
    {
        bool last = image.GameObject.Name == (images.Count - 1).ToString(CultureInfo.InvariantCulture);
        // The icon has landed in the panel; it is not needed there any more.
        image.GameObject.SetActive(false);
        GameObject.Destroy(image.GameObject);
        if (last) MoveFinish();
    }

    public void MoveFinish() => GameEvents.Events.DispatchEvnet(GameEventType.Event_UpdateTruesure.ToString(), _treasureType);
}
