/*
 * Runs the slot machine page from payment to prize. A tap on the coin or free button, or a
 * finished video, ends in doGetLotteryOnce, which draws the result first and then plays an
 * animation that lands on it. Awake builds the reel cells once; each spin only swaps their icons
 * and slides the reel contents upwards. When the last tween completes, onSpinStopped opens
 * UISlotGetReward with the row or shows the miss text, and the buttons come back. IsSpinning and
 * the buttons' state guard the whole stretch against a second spin.
 */
using System.Globalization;
using System.Numerics;
using Config;
using Engine;
using Engine.Tweens;
using Engine.UI;

/// <summary>
/// The slot machine: three reels that turn for 5 s and stop on three alike (a prize, which opens
/// the reward popup) or three different icons (a miss). A spin costs 5 diamonds, uses the daily
/// free spin, or once that is used, a rewarded video.
/// </summary>
public sealed partial class UISlotLayer : UIPage
{
    /// <summary>Height of one reel cell; a reel shows three, the middle one pays.</summary>
    public const float CellHeight = 200;
    /// <summary>
    /// Path prefix of a reel; Awake appends the reel number 0 to 2 and then the content node's
    /// name.
    /// </summary>
    public const string ReelPath = "img_slot_bg/slot_items/img_mask";

    private const string AdPlacement = nameof(VideoEventType.freewheel_video);

    /// <summary>
    /// Index of the cell that pays when a reel stops. Cells run from 0 to N + 1, so one cell
    /// remains above it and one below it in the window, which is why the arrays hold N + 2 entries.
    /// </summary>
    private static int N => GameDefine.SlotActItemNum;

    public Button? _btnClose, _btnCoinSlot, _btnFreeSlot;
    public Label? _txtCostDiamond;
    public Label? _textFreeSlot;
    public Image? _imgVideoSlot;
    public RectTransform? _imgDialog, _tipsLayout;
    public Image? festivalitem01Image, festivalitem02Image;

    public readonly RectTransform?[] _slotItemBgs = new RectTransform?[3];
    /// <summary>
    /// Indexed by reel, then by cell from top to bottom; an entry stays null when the prefab lacks
    /// the node.
    /// </summary>
    public RectTransform?[,] _slotItems = new RectTransform?[3, GameDefine.SlotActItemNum + 2];
    /// <summary>
    /// The three icons each reel shows at rest, by reel and then row from the top. The next spin
    /// starts from them, so the jump back to the start position is not seen.
    /// </summary>
    public Sprite?[,] _lastTopSlotSprites = new Sprite?[3, 3];
    /// <summary>
    /// Resting position of a reel content before a spin, with cells 0 to 2 in the window. It is
    /// read from the first reel and used for all three.
    /// </summary>
    public Vector3 _originPos;

    private readonly Image?[,] icons = new Image?[3, GameDefine.SlotActItemNum + 2];
    private readonly Tween?[] reelTweens = new Tween?[3];

    public UISlotLayer() : base(UIType.Fixed, UIMode.DoTween, UICollider.None)
    {
        uiPath = "UIPrefab/UISlotLayer";
        topmode = UITopMode.AddTop;
    }

    /// <summary>The reels are turning: the buttons and the back key wait for them.</summary>
    public bool IsSpinning { get; private set; }

    public override void Awake(GameObject go)
    {
        base.Awake(go);
        go.AddMissingComponent<SlotSpinGuard>();
        PageTexts.LocalizeKeys(transform);
        _btnClose = RegistBtnAndClick("head/headimg/btn_close", onBtnClose);
        _btnCoinSlot = RegistBtnAndClick("buttons/btn_coin_slot", onBtnGetCoinSlot);
        _btnFreeSlot = RegistBtnAndClick("buttons/btn_free_slot", onBtnGetFreeSlot);
        _txtCostDiamond = RegistCompent<Label>("buttons/btn_coin_slot/Text");
        _textFreeSlot = RegistCompent<Label>("buttons/btn_free_slot/text_free_slot");
        _imgVideoSlot = RegistCompent<Image>("buttons/btn_free_slot/img_video_slot");
        _imgDialog = transform?.Find("img_dialog");
        _tipsLayout = transform?.Find("img_dialog/node_layout");

        for (int i = 0; i < 3; i++)
        {
            var content = transform?.Find(ReelPath + i.ToString(CultureInfo.InvariantCulture) + "/node_content");
            _slotItemBgs[i] = content;
            var cell = content?.Find("itembg");
            _slotItems[i, 0] = cell;
            icons[i, 0] = cell?.Find("Image")?.GameObject.GetComponent<Image>();
        }

        var festival = FestivaldecResourcesMgr.GetInstance();
        festivalitem01Image = RegistCompent<Image>("head/headimg/festivalitem/festivalitem01");
        festivalitem02Image = RegistCompent<Image>("head/headimg/festivalitem/festivalitem02");
        festival.SetFestivaldecImage(festivalitem01Image, FestivaldecResourcesType.windec01);
        festival.SetFestivaldecImage(festivalitem02Image, FestivaldecResourcesType.windec02);

        // Measured here, before Refresh or a spin moves the content: the rest position lies one
        // cell height above where the prefab places it.
        if (_slotItemBgs[0] is { } first)
        {
            var p = first.AnchoredPosition;
            _originPos = new Vector3(p.X, p.Y + CellHeight, 0);
        }

        // The reel cells are made once and only change their icons afterwards.
        for (int k = 1; k <= N + 1; k++)
        {
            for (int i = 0; i < 3; i++)
            {
                var source = _slotItems[i, 0];
                var content = _slotItemBgs[i];
                if (source == null || content == null) continue;
                var copy = GameObject.Instantiate(source.GameObject, content).Transform;
                copy.LocalScale = Vector3.One;
                // Cell k hangs k cell heights below cell 0; cell 3, for instance, sits 600 units
                // lower.
                copy.AnchoredPosition = source.AnchoredPosition - new Vector2(0, CellHeight * k);
                _slotItems[i, k] = copy;
                icons[i, k] = copy.Find("Image")?.GameObject.GetComponent<Image>();
            }
        }

        // Builds the prize list from config keys 100 to 107; a key without a row, or one whose row
        // is a miss, gets no entry.
        for (int key = 100; key <= 107; key++)
        {
            var row = slotConfig.getInstace().getCell(key);
            if (row == null || row.type == (int)SlotBonusType.Invalid || _tipsLayout == null) continue;
            var item = Game.ResourceMgr.CreateSlotBonusTipsItem();
            if (item == null) continue;
            item.Transform.SetParent(_tipsLayout);
            item.Transform.LocalScale = Vector3.One;
            item.Init(row);
        }

        UpdateCostDiamond(_txtCostDiamond, GameDefine.SlotCost, true);
    }

    /// <summary>
    /// Puts the reels at their start and fills the three visible cells with random icons. They are
    /// also stored in _lastTopSlotSprites, because showLotteryAction redraws the top cells from
    /// there when the first spin begins.
    /// </summary>
    public override void Refresh()
    {
        base.Refresh();
        for (int i = 0; i < 3; i++) PutReel(i, _originPos);
        for (int r = 0; r < 3; r++)
        {
            for (int i = 0; i < 3; i++)
            {
                var sprite = SlotUtils.getRandomSlotSpriteFrame();
                SetIcon(i, r, sprite);
                _lastTopSlotSprites[i, r] = sprite;
            }
        }
        UpdateShareAndAdButtons();
    }

    public override bool Update(float deltaTime)
    {
        // While the reels turn the back key is left to the pages below.
        if (_btnClose != null && !_btnClose.Interactable) return false;
        return BackKeyClosePage();
    }

    private void onBtnClose(string _) => PageMgr.ClosePage<UISlotLayer>();

    /// <summary>The free label while the day's free spin is there, else the video mark; the menu's dot follows.</summary>
    public void UpdateShareAndAdButtons()
    {
        // Without player data the count is 0, so the video mark is shown.
        int free = Global.gPlayerData?.SpinRewardNum ?? 0;
        _textFreeSlot?.GameObject.SetActive(free > 0);
        _imgVideoSlot?.GameObject.SetActive(free <= 0);
        GameEvents.uiEvent.RefreshSpinDot?.Invoke();
    }

    private void onBtnGetCoinSlot(string _)
    {
        var record = Global.gPlayerData;
        if (record == null || IsSpinning) return;
        // The scaled cost is worked out once, so the amount checked, taken and reported is the
        // same.
        int cost = CSUtils.ScaledDiamondCost(GameDefine.SlotCost);
        if (record.iOwnDiamond < cost)
        {
            DiamondShortage.Tell();
            return;
        }
        // The diamonds must be gone before the spin starts; if the record refuses to take them,
        // there is no spin.
        if (!record.ConsumeDiamond(cost)) return;
        Tovel.Common.Singleton<ThirdPartTAEventTool>.GetInstance().DiamondEvent(DiamondEventType.buy_Wheel, cost);
        UpdateShareAndAdButtons();
        doGetLotteryOnce();
    }

    private void onBtnGetFreeSlot(string _)
    {
        var record = Global.gPlayerData;
        if (record == null || IsSpinning) return;
        if (record.SpinRewardNum > 0)
        {
            // The free spin is used up before the reels start, so the refresh two lines down
            // already shows what is left.
            SpinMgr.ReduceRewardNum();
            SpinMgr.ForceUpdateNextResetTime();
            UpdateShareAndAdButtons();
            doGetLotteryOnce();
            return;
        }
        RewardedVideo.Watch(VideoEventType.freewheel_video, PlayComplete);
    }

    /// <summary>The video's end: a watched video spins, one closed early does nothing.</summary>
    public void PlayComplete(bool rewarded)
    {
        // The spin state is checked again because this runs as a callback, later than the tap that
        // passed the same check.
        if (!rewarded || IsSpinning) return;
        doGetLotteryOnce();
        ThirdPartEventTool.UnitWatchAdEnd(AdPlacement);
        Tovel.Common.Singleton<ThirdPartTAEventTool>.GetInstance().EndVideoEvent(VideoEventType.freewheel_video);
    }

    /// <summary>Starts one spin at no cost; nothing in the game calls it.</summary>
    public void UpdateReward() => doGetLotteryOnce();

    /// <summary>
    /// The result is fixed before anything moves; the animation merely shows it.
    /// PendingSlotSpin.Begin has to come before the popup can open, since UISlotGetReward pays a
    /// row only if PendingSlotSpin.Take accepts it.
    /// </summary>
    private void doGetLotteryOnce()
    {
        var result = GetRandomSlotResultItem();
        PendingSlotSpin.Begin(result);
        showLotteryAction(result, () => onSpinStopped(result));
        SetButtons(false);
    }

    private void showLotteryAction(slotCell result, Action done)
    {
        // Copies the icons of the last stop into cells 0 to 2 and moves the reels back to the
        // start in the same call, so the picture in the window stays the same.
        for (int r = 0; r < 3; r++)
            for (int i = 0; i < 3; i++) SetIcon(i, r, _lastTopSlotSprites[i, r]);
        for (int i = 0; i < 3; i++) PutReel(i, _originPos);

        for (int k = 3; k <= N + 1; k++)
        {
            // One draw supplies one row across the three reels; if the draw is null or too short,
            // the cells it can't fill get no sprite.
            var draw = SlotUtils.getRandValidSlotSpriteFrames(3);
            for (int i = 0; i < 3; i++)
            {
                var sprite = draw != null && i < draw.Count ? draw[i] : null;
                SetIcon(i, k, sprite);
                // The last three cells are the ones in view at the stop, so they are remembered as
                // rows 0 to 2. If N were 20, cells 19, 20 and 21 would map to 0, 1 and 2. This
                // needs N to be at least 4, as the loop starts at cell 3.
                if (k >= N - 1) _lastTopSlotSprites[i, k - N + 1] = sprite;
            }
        }

        // The pay row: the prize's icon on all three reels, or three different icons for a miss.
        var pay = result.type == (int)SlotBonusType.Invalid ? SlotUtils.getRandValidSlotSpriteFrames(3) : null;
        var prizeIcon = pay == null ? SlotUtils.getSlotSpriteFrame(result) : null;
        for (int i = 0; i < 3; i++)
        {
            var sprite = pay != null ? (i < pay.Count ? pay[i] : null) : prizeIcon;
            SetIcon(i, N, sprite);
            // The loop above stored its random icon for cell N as row 1, so the pay icon must
            // replace it here too.
            _lastTopSlotSprites[i, 1] = sprite;
        }

        float from = _originPos.Y;
        // Moving up by N - 1 cells brings cells N - 1, N and N + 1 into the window with N in the
        // middle. If N were 20, the travel would be 19 × 200 = 3800 units.
        float to = _originPos.Y + CellHeight * (N - 1);
        for (int i = 0; i < 3; i++)
        {
            // A tween left from an earlier spin would move the same content as the new one.
            reelTweens[i]?.Kill();
            // The lambda runs after the loop has ended, when i is 3 and outside the arrays, so it
            // needs a copy of its own.
            int reel = i;
            var tween = Tweens.Value(from, to, GameDefine.SlotActionTime, y => PutReel(reel, new Vector3(0, y, 1)))
                .SetEase(Ease.InOutSine)
                .SetLink(gameObject);
            // The reels stop together; the last one reports the stop.
            if (i == 2) tween.OnComplete(done);
            reelTweens[i] = tween;
        }
    }

    /// <summary>
    /// The row is handed to the popup as page data, and the popup does the granting; nothing is
    /// paid here.
    /// </summary>
    private void onSpinStopped(slotCell result)
    {
        if (result.type != (int)SlotBonusType.Invalid) PageMgr.ShowPage<UISlotGetReward>(result);
        else PromptText.CreatePromptText("vd_slotfail");
        SetButtons(true);
        UpdateShareAndAdButtons();
        PendingSlotSpin.Stopped();
    }

    private void SetButtons(bool interactable)
    {
        // The flag and the buttons change together, which lets Update read the close button's
        // state as a sign of a running spin.
        IsSpinning = !interactable;
        if (_btnClose != null) _btnClose.Interactable = interactable;
        if (_btnFreeSlot != null) _btnFreeSlot.Interactable = interactable;
        if (_btnCoinSlot != null) _btnCoinSlot.Interactable = interactable;
    }

    private void PutReel(int reel, Vector3 pos)
    {
        if (_slotItemBgs[reel] is { } content) content.AnchoredPosition = new Vector2(pos.X, pos.Y);
    }

    private void SetIcon(int reel, int index, Sprite? sprite)
    {
        var image = icons[reel, index];
        if (image == null) return;
        image.Sprite = sprite;
        // Sized after the sprite is set, so the image takes the dimensions of the new icon.
        image.SetNativeSize();
    }

    /// <summary>Shows or hides every reel cell except the indexes in <paramref name="exclude"/>; nothing in the game calls it.</summary>
    public void ShowSlotItems(bool visible, int[] exclude)
    {
        // Covers cells 0 to N + 1 on each reel. An empty exclude skips nothing; a null one makes
        // Array.IndexOf throw.
        for (int k = 0; k <= N + 1; k++)
        {
            if (Array.IndexOf(exclude, k) >= 0) continue;
            for (int i = 0; i < 3; i++) _slotItems[i, k]?.GameObject.SetActive(visible);
        }
    }
}
