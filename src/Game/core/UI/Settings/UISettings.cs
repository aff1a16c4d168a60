/*
 * Shows and flips the player record's sound, music and vibration switches, and opens the popups
 * for changing edition or resetting progress. Awake wires the buttons and finds the knobs; Refresh
 * then places the knobs from the record and marks the current edition. A tap flips the record's
 * flag first and slides the knob to match, so the record stays the source of the displayed state.
 * Edition changes and the reset happen in their own popups, and a language change comes back
 * through OnLocalize to re-mark the buttons.
 */
using System.Numerics;
using Engine;
using Engine.Tweens;
using Engine.UI;

/// <summary>
/// The settings page: the sound, music and vibration switches of the player record, the four
/// edition buttons (the current edition's is the one that cannot be pressed) and the link that
/// resets the current edition's progress.
/// </summary>
public sealed class UISettings : UIPage
{
    /// <summary>
    /// Local x positions: on is at the left, off at the right. The y position is left as the layout
    /// has it.
    /// </summary>
    public const float KnobOnX = -31f;
    public const float KnobOffX = 31f;
    public const float KnobSlideSeconds = 0.2f;
    public const string KnobOnSprite = "UIAtlas/main/settings_open";
    public const string KnobOffSprite = "UIAtlas/main/settings_close";
    public static readonly Color CurrentEditionText = new(1f, 1f, 1f, 1f);
    public static readonly Color OtherEditionText = Color.FromBytes(0x3A, 0x3A, 0x3A, 0xFF);

    /// <summary>The edition buttons by language, walked in this order.</summary>
    public readonly Dictionary<int, Button> languageBtns = new();

    /// <summary>
    /// Gives UpdateLanguageStatus a fixed walking order, taken from Edition.All, that does not
    /// depend on how the dictionary enumerates.
    /// </summary>
    private static readonly int[] EditionOrder = Edition.All.Select(e => e.Code).ToArray();

    private Button? btnClose;
    private RectTransform? soundKnob, musicKnob, shakeKnob;

    public UISettings() : base(UIType.Fixed, UIMode.DoTweenMenuUI, UICollider.None)
    {
        uiPath = "UIPrefab/UISettings";
    }

    public override void Awake(GameObject go)
    {
        base.Awake(go);
        btnClose = RegistBtnAndClick("Image/ClosBtn", _ => PageMgr.ClosePage<UISettings>(), true);
        RegistBtnAndClick("Image/PlaySoundBox/CtrlBg", _ => OnChangeSound(), false);
        RegistBtnAndClick("Image/PlayMusicBox/CtrlBg", _ => OnChangeMusic(), false);
        RegistBtnAndClick("Image/ShakeBox/CtrlBg", _ => OnChangeShake(), false);
        // A knob that is not found stays null; PlaceKnob and SlideKnob skip it, and its switch
        // still flips the record.
        soundKnob = transform?.Find("Image/PlaySoundBox/CtrlBg/Checkmark");
        musicKnob = transform?.Find("Image/PlayMusicBox/CtrlBg/Checkmark");
        shakeKnob = transform?.Find("Image/ShakeBox/CtrlBg/Checkmark");
        AddEdition(Edition.SimplifiedChinese, "Image/language/ch", _ => OnChangeLangChs());
        AddEdition(Edition.TraditionalChinese, "Image/language/ch_t", _ => OnChangeLangCht());
        AddEdition(Edition.Japanese, "Image/language/jp", _ => OnChangeLangJp());
        AddEdition(Edition.Korean, "Image/language/kr", _ => OnChangeLangKr());
        if (RegistCompent<LinkButton>("Image/btn_clear") is { } link) link.SetButtonCallback(OnBtnClearLevel);
        else Log.Warning("[UISettings] no reset link at Image/btn_clear");
        // Subscribed for the life of the page object (kept for the process).
        LocalizationMgr.OnLocalize += OnLocalize;
        // LocalizationMgr's event would otherwise keep this page referenced and call it after its
        // object is gone.
        go.Destroyed += _ => LocalizationMgr.OnLocalize -= OnLocalize;
    }

    private void AddEdition(int lang, string path, Action<string> onClick)
    {
        // A button missing from the layout gets no entry, which is why UpdateLanguageStatus looks
        // each one up with TryGetValue.
        if (RegistBtnAndClick(path, onClick, true) is { } btn) languageBtns[lang] = btn;
    }

    public override void Active()
    {
        base.Active();
        // Hidden on showing, then popped in by onOpened once the page has opened.
        HideCloseButton(btnClose);
    }

    public override void onOpened()
    {
        PopCloseButton(btnClose);
    }

    public override void Refresh()
    {
        base.Refresh();
        InitState();
        UpdateLanguageStatus();
    }

    /// <summary>Puts each knob where its switch stands, without a slide.</summary>
    public void InitState()
    {
        var record = Global.gPlayerData;
        if (record == null) return;
        PlaceKnob(soundKnob, record.isPlaySound);
        PlaceKnob(musicKnob, record.isPlayMusic);
        PlaceKnob(shakeKnob, record.isShake);
    }

    /// <summary>The current edition's button cannot be pressed and reads white; the others read dark grey.</summary>
    public void UpdateLanguageStatus()
    {
        int current = Global.GetSystemLanguage();
        foreach (int lang in EditionOrder)
        {
            if (!languageBtns.TryGetValue(lang, out var btn)) continue;
            bool isCurrent = lang == current;
            btn.Interactable = !isCurrent;
            // The caption is expected on the button's first child; without a Label there, only the
            // pressable state changes.
            if (btn.Transform.ChildCount > 0 && btn.Transform.GetChild(0).GameObject.GetComponent<Label>() is { } text)
                text.Color = isCurrent ? CurrentEditionText : OtherEditionText;
        }
    }

    public void OnChangeSound()
    {
        if (Global.gPlayerData is not { } record) return;
        // Flipped before the slide, because SlideKnob takes the new state and works out the
        // starting side from it.
        record.isPlaySound = !record.isPlaySound;
        SlideKnob(soundKnob, record.isPlaySound);
    }

    public void OnChangeMusic()
    {
        if (Global.gPlayerData is not { } record) return;
        record.isPlayMusic = !record.isPlayMusic;
        SlideKnob(musicKnob, record.isPlayMusic);
    }

    public void OnChangeShake()
    {
        if (Global.gPlayerData is not { } record) return;
        record.isShake = !record.isShake;
        SlideKnob(shakeKnob, record.isShake);
    }

    public void OnChangeLangChs() => ChangeLangToLang(Edition.SimplifiedChinese);
    public void OnChangeLangCht() => ChangeLangToLang(Edition.TraditionalChinese);
    public void OnChangeLangJp() => ChangeLangToLang(Edition.Japanese);
    public void OnChangeLangKr() => ChangeLangToLang(Edition.Korean);

    /// <summary>
    /// Changes nothing yet: the code travels as the popup's data, and the popup switches the
    /// language only when its OK button is pressed.
    /// </summary>
    public void ChangeLangToLang(int lang) => PageMgr.ShowPage<UIChangeLanConfirm>(lang);

    public void OnBtnClearLevel() => PageMgr.ShowPage<UIClearLevelData>();

    public void OnLocalize(int oldLang) => UpdateLanguageStatus();

    private static void PlaceKnob(RectTransform? knob, bool on)
    {
        if (knob == null) return;
        // A slide still running would go on writing the position and pull the knob away from where
        // it is placed here.
        knob.KillTweens();
        var p = knob.LocalPosition;
        knob.LocalPosition = new Vector2(on ? KnobOnX : KnobOffX, p.Y);
        SetKnobSprite(knob, on);
    }

    // The slide always starts from the old state's place, wherever an earlier slide left the knob.
    private static void SlideKnob(RectTransform? knob, bool nowOn)
    {
        if (knob == null) return;
        knob.KillTweens();
        // Switching on runs from 31 to -31 in 0.2 seconds, switching off the other way. Stopping
        // the earlier slide first keeps quick taps from leaving two tweens moving one knob.
        float from = nowOn ? KnobOffX : KnobOnX;
        float to = nowOn ? KnobOnX : KnobOffX;
        float y = knob.LocalPosition.Y;
        knob.LocalPosition = new Vector2(from, y);
        // The knob is set as the tween's target so that KillTweens on it can find this slide. The
        // sprite changes on completion, so the old state's picture travels with the knob.
        Tweens.Manager.Value(from, to, KnobSlideSeconds, x => knob.LocalPosition = new Vector2(x, y))
            .SetTarget(knob)
            .SetEase(Ease.Linear)
            .OnComplete(() => SetKnobSprite(knob, nowOn));
    }

    private static void SetKnobSprite(RectTransform knob, bool on)
    {
        // LoadSprite ignores the folder part, so "UIAtlas/main/settings_open" is looked up as
        // "settings_open". A knob without an Image keeps only its position.
        if (knob.GameObject.GetComponent<Image>() is { } image) image.Sprite = Game.ResourceMgr.LoadSprite(on ? KnobOnSprite : KnobOffSprite);
    }
}
