using System.Collections;
using System.Numerics;
using Engine;
using Engine.UI;

/// <summary>
/// A vertical marquee for a text taller than its frame: two copies of the text scroll up one after
/// the other, 2 units a frame, a line at a time: it pauses 2 s whenever a line has reached the top
/// of the frame (so a pause never shows a line cut in half), after each full cycle and after each
/// layout.
/// Touching stops it, releasing restarts it at once; dragging scrolls it by hand, and a long press
/// asks the puzzle screen for an enlarged copy. A text that fits does not move.
/// </summary>
/// <remarks>
/// The object's first child is the frame; the frame's first two children are the texts, anchored
/// at its middle. The texts are made as tall as their wrapped text when laid out.
/// </remarks>
public sealed class AutoScrollText : Component
{
    public const float PauseSeconds = 2;

    public RectTransform? _container;
    public Label[] _texts = new Label[2];
    public int _curFirstTextIndex;
    public float _topBound, _bottomBound;
    /// <summary>Game time from which automatic scrolling may run.</summary>
    public float _startTime;
    /// <summary>Units per frame, whatever the frame time.</summary>
    public float _speed = 2;
    public float _interSection = 40;
    public float _distance;
    public float _offsetLen;
    public float _lastOffset;
    public bool _needScroll, _isTouchDown, _isLongTouch, _isDarging, _inited;
    public float _basePosY0, _basePosY1;

    private readonly List<float> lineStops = new();
    private LocalizationMgr.GameLangDelegate? onLocalize;
    private bool layoutPending;

    private static float Now => (float)(App.Current?.Clock.Time ?? 0);

    private Label Leader => _texts[_curFirstTextIndex];
    private Label Other => _texts[1 - _curFirstTextIndex];

    protected override void Awake() => Init();

    private void Init()
    {
        if (_inited || Transform.ChildCount == 0) return;
        _container = Transform.GetChild(0);
        if (_container.ChildCount < 2)
        {
            Log.Warning("[AutoScrollText] " + Name + ": the frame needs two texts");
            return;
        }
        _texts = [_container.GetChild(0).GameObject.GetComponent<Label>()!, _container.GetChild(1).GameObject.GetComponent<Label>()!];
        if (_texts[0] == null || _texts[1] == null)
        {
            Log.Warning("[AutoScrollText] " + Name + ": the frame's first two children must be texts");
            return;
        }
        _curFirstTextIndex = 0;
        _inited = true;
        var relay = EventTriggerListener.Get(_container.GameObject);
        relay.onDown = _ => _isTouchDown = true;
        relay.onUp = _ => OnTouchUp();
        relay.onLongTouch = _ => OnLongTouch();
        relay.onBeginDrag = _ => _isDarging = true;
        relay.onDrag = OnDragText;
        relay.onEndDrag = _ => _isDarging = false;
    }

    protected override void Start()
    {
        if (!_inited) return;
        LayoutTexts();
        SetLineSpacing();
        onLocalize = _ => SetLineSpacing();
        LocalizationMgr.OnLocalize += onLocalize;
    }

    protected override void OnEnable()
    {
        if (layoutPending) StartCoroutine(LayoutNextFrame());
    }

    protected override void OnDestroy()
    {
        if (onLocalize != null) LocalizationMgr.OnLocalize -= onLocalize;
    }

    private void SetLineSpacing()
    {
        var config = Config.globalConfig.getInstace();
        float spacing = Edition.Pick(Global.GetSystemLanguage(), 1f, 1f, config.jp_fontline, config.kr_fontline);
        foreach (var t in _texts) if (t != null) t.LineSpacing = spacing;
    }

    /// <summary>Shows a text key or finished text; the marquee is laid out again in the next frame.</summary>
    public void SetText(string strTxt)
    {
        Init();
        if (!_inited) return;
        foreach (var t in _texts) Global.SetText(t, strTxt, null, true);
        layoutPending = true;
        if (IsActiveAndEnabled) StartCoroutine(LayoutNextFrame());
    }

    private IEnumerator LayoutNextFrame()
    {
        yield return null;
        if (!layoutPending) yield break;
        layoutPending = false;
        LayoutTexts();
    }

    /// <summary>Decides whether the text scrolls and puts both copies at their starting places.</summary>
    public void LayoutTexts()
    {
        if (!_inited || _container == null) return;
        _startTime = Now + PauseSeconds;
        float p = _texts[0].PreferredHeight;
        float h = _container.Size.Y;
        foreach (var t in _texts) t.Transform.SizeDelta = new Vector2(t.Transform.SizeDelta.X, p);
        _curFirstTextIndex = 0;
        if (p > h)
        {
            _topBound = (p + h) / 2;
            _bottomBound = -(p + h) / 2;
            _needScroll = true;
            _texts[1].GameObject.SetActive(true);
            _offsetLen = 0;
            _distance = p + _interSection;
            SetY(_texts[0], (h - p) / 2);
            SetY(_texts[1], (h - p) / 2 - _distance);
            _basePosY0 = Y(_texts[0]);
            _basePosY1 = Y(_texts[1]);
            FindLineStops(_texts[0]);
        }
        else
        {
            SetY(_texts[0], 0);
            SetY(_texts[1], 0);
            _texts[1].GameObject.SetActive(false);
            _needScroll = false;
        }
    }

    protected override void Update()
    {
        if (_isTouchDown || !_needScroll || Now <= _startTime) return;
        float stop = NextStop();
        float s = stop > _offsetLen ? MathF.Min(_speed, stop - _offsetLen) : _speed;
        Scroll(s);
        // A line has come to the top: rest on it (the cycle's end pauses in Scroll).
        if (_offsetLen > 0 && MathF.Abs(_offsetLen - stop) < 0.01f && !_isTouchDown) _startTime = Now + PauseSeconds;
    }

    /// <summary>Where each line after the first starts, measured from the top of the text.</summary>
    private void FindLineStops(Label text)
    {
        lineStops.Clear();
        var runs = text.Runs;
        if (runs.Count == 0) return;
        float top = runs[0].Y;
        int line = 0;
        foreach (var r in runs)
        {
            if (r.Line == line) continue;
            line = r.Line;
            lineStops.Add(r.Y - top);
        }
    }

    /// <summary>The next line top ahead of the scrolled distance; past the last, the end of the cycle.</summary>
    private float NextStop()
    {
        foreach (var t in lineStops)
            if (t > _offsetLen + 0.01f) return t;
        return float.MaxValue;
    }

    /// <summary>Moves both copies up by <paramref name="s"/> (down when negative).</summary>
    public void Scroll(float s)
    {
        if (!_inited || _container == null) return;
        SetY(_texts[0], Y(_texts[0]) + s);
        SetY(_texts[1], Y(_texts[1]) + s);
        _offsetLen += s;
        if (_offsetLen >= Leader.Transform.Size.Y + _interSection)
        {
            // A whole cycle: snap back to the start and pause.
            _offsetLen = 0;
            if (!_isTouchDown) _startTime = Now + PauseSeconds;
            SetY(Leader, (_container.Size.Y - Leader.Transform.Size.Y) / 2);
            SetY(Other, Y(Leader) - _distance);
        }
        _lastOffset = s;
        SwapIfPassed();
    }

    private void SwapIfPassed()
    {
        if (_lastOffset > 0)
        {
            if (Y(Leader) >= _topBound)
            {
                var old = Leader;
                _curFirstTextIndex = 1 - _curFirstTextIndex;
                SetY(old, Y(Leader) - _distance);
            }
        }
        else if (Y(Other) <= _bottomBound)
        {
            var old = Leader;
            _curFirstTextIndex = 1 - _curFirstTextIndex;
            SetY(Leader, Y(old) + _distance);
        }
    }

    private void OnTouchUp()
    {
        _isTouchDown = false;
        _isLongTouch = false;
        _startTime = 0;
        if (_lastOffset <= 0 && Y(Leader) >= _topBound)
        {
            var old = Leader;
            _curFirstTextIndex = 1 - _curFirstTextIndex;
            SetY(old, Y(Leader) - _distance);
        }
        if (_lastOffset <= 0) _offsetLen = Y(Leader) - _basePosY0;
    }

    private void OnLongTouch()
    {
        _isLongTouch = true;
        if (_needScroll) GameEvents.uiEvent.OnLongTouchIdiomDescAutoScroll?.Invoke();
    }

    private void OnDragText(PointerEventData data)
    {
        if (!_isLongTouch && _isDarging && _needScroll) Scroll(data.WorldDelta.Y);
    }

    private static float Y(Label t) => t.Transform.AnchoredPosition.Y;

    private static void SetY(Label t, float y) => t.Transform.AnchoredPosition = new Vector2(0, y);
}
