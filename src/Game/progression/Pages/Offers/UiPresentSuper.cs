using System.Numerics;
using Config;
using Engine;
using Engine.UI;
using Engine.Reactive;
using R3;

/// <summary>
/// The timed offers: one card per listed offer, soonest end first, in a paged carousel with
/// arrows. Cards are reused: a taken offer's card is hidden and kept for the next showing.
/// </summary>
public sealed class UiPresentSuper : UIPage
{
    public const string TemplatePath = "Image/Scroll View/Content/gift";

    private Button? _leftButton, _rightButton;
    private ScrollPage? _scrollPage;
    private ScrollRect? _scrollRect;
    private PresentSuperItem? _presentSuperItem;
    private readonly Dictionary<int, PresentSuperItem> _presentSuperItems = new();
    /// <summary>Spare cards by their object, for reuse.</summary>
    private readonly Dictionary<GameObject, PresentSuperItem> cacheItems = new(ReferenceEqualityComparer.Instance);
    private IDisposable? arrowUpdate;

    public UiPresentSuper() : base(UIType.Fixed, UIMode.DoTweenMenuUI, UICollider.None)
    {
        uiPath = "UIPrefab/UiPresentSuper";
    }

    /// <summary>The cards showing offers, by offer id.</summary>
    public IReadOnlyDictionary<int, PresentSuperItem> Cards => _presentSuperItems;
    public PresentSuperItem? Template => _presentSuperItem;
    public ScrollPage? Pager => _scrollPage;

    public override void Awake(GameObject go)
    {
        base.Awake(go);
        var template = transform?.Find(TemplatePath);
        if (template == null) Log.Error("[UiPresentSuper] the layout has no card at " + TemplatePath);
        else _presentSuperItem = template.GameObject.GetComponent<PresentSuperItem>() ?? template.GameObject.AddComponent<PresentSuperItem>();
        _scrollPage = RegistCompent<ScrollPage>("Image/Scroll View");
        _scrollRect = RegistCompent<ScrollRect>("Image/Scroll View");
        _leftButton = RegistBtnAndClick("Image/leftBtn", LeftBtnClick, true);
        _rightButton = RegistBtnAndClick("Image/rightBtn", RightBtnClick, true);
        if (_scrollPage != null) _scrollPage.PageChangeAction = PageChangeAction;
        GameEvents.Events.RegistEvent<int>(PresentSuperItem.PayGiftFinishEvent, PayGiftFinish);
        // One binding for every arrow update to come: binding each would pile up a handler per showing.
        if (gameObject != null) Disposable.Create(this, static page => page.arrowUpdate?.Dispose()).AddTo(gameObject);
    }

    public override void Refresh()
    {
        base.Refresh();
        Init();
    }

    public override void onOpened()
    {
        foreach (var card in _presentSuperItems.Values) card.OpenFinish();
    }

    /// <summary>Rebuilds the cards from the list, reusing hidden ones.</summary>
    public void Init()
    {
        var mgr = PresentSuperMgr.GetInstance();
        mgr.OpenUiPresentSuper();
        Clear();
        var template = _presentSuperItem;
        var list = mgr.PresentSuperList;
        var table = presentConfig.getInstace();
        bool templateUsed = false;
        for (int i = 0; i < list.Count && template != null; i++)
        {
            int id = list[i].id;
            var row = table.getCell(id);
            if (row == null)
            {
                Log.Warning($"[UiPresentSuper] offer {id} is not in the gift table; no card");
                continue;
            }
            // The first offer with a row takes the template, so a bad entry leaves no blank or stale card.
            var card = templateUsed ? TakeSpare(template) : template;
            templateUsed = true;
            if (card != template)
            {
                card.Transform.SetParent(template.Transform.Parent, false);
                card.Transform.LocalScale = Vector3.One;
            }
            card.Init(row, id);
            _presentSuperItems[id] = card;
        }
        if (template != null && !templateUsed) template.GameObject.SetActive(false);
        if (_scrollRect != null)
        {
            _scrollRect.Enabled = _presentSuperItems.Count > 1;
            _scrollRect.HorizontalNormalizedPosition = 0;
        }
        // Every showing starts on the first card, whatever page the last one was left on.
        _scrollPage?.ChangePage(0);
        arrowUpdate?.Dispose();
        if (_presentSuperItems.Count == 0) Log.Warning("[UiPresentSuper] no listed offer has a card; the page closes");
        if (gameObject != null) arrowUpdate = Observable.NextFrame().Subscribe(this, static (_, page) => page.AfterBuild());
    }

    // With nothing to show (every listed offer unknown to the table) the page does not stay open empty.
    private void AfterBuild()
    {
        if (_presentSuperItems.Count == 0 && isActive()) PageMgr.ClosePage<UiPresentSuper>();
        else SetNextBtn();
    }

    private PresentSuperItem TakeSpare(PresentSuperItem template)
    {
        foreach (var pair in cacheItems)
        {
            cacheItems.Remove(pair.Key);
            return pair.Value;
        }
        var copy = GameObject.Instantiate(template.GameObject, template.Transform.Parent);
        return copy.GetComponent<PresentSuperItem>()!;
    }

    /// <summary>Every card but the template goes back to the spares, hidden.</summary>
    public void Clear()
    {
        foreach (var card in _presentSuperItems.Values)
        {
            if (card == _presentSuperItem) continue;
            cacheItems.TryAdd(card.GameObject, card);
            card.GameObject.SetActive(false);
        }
        _presentSuperItems.Clear();
    }

    /// <summary>The pager counts its pages a few frames after a rebuild; the arrows keep up with it.</summary>
    public override bool Update(float deltaTime)
    {
        bool used = base.Update(deltaTime);
        SetNextBtn();
        return used;
    }

    public void SetNextBtn()
    {
        _leftButton?.GameObject.SetActive(_scrollPage is { HaveLastPage: true });
        _rightButton?.GameObject.SetActive(_scrollPage is { HaveNextPage: true });
    }

    public void LeftBtnClick(string _)
    {
        _scrollPage?.LastPage();
        SetNextBtn();
    }

    public void RightBtnClick(string _)
    {
        _scrollPage?.NextPage();
        SetNextBtn();
    }

    public void PageChangeAction() => SetNextBtn();

    /// <summary>A taken offer's card hides; with no card left the page closes.</summary>
    public void PayGiftFinish(int id)
    {
        if (_presentSuperItems.TryGetValue(id, out var card)) card.GameObject.SetActive(false);
        foreach (var c in _presentSuperItems.Values)
            if (c.GameObject.ActiveSelf)
            {
                SetNextBtn();
                return;
            }
        PageMgr.ClosePage<UiPresentSuper>();
    }

    public void OnCancel() => PageMgr.ClosePage<UiPresentSuper>();
}
