using System.Globalization;
using Config;
using Engine;
using Engine.UI;

namespace Game;

/// <summary>One row of the slot page's prize list: three reel icons, the prize's picture and its amount.</summary>
public class SlotBonusTipsItem : LivingObj
{
    private const string SlotAtlas = "UIAtlas/slot/";

    public readonly Image?[] _imgIcons = new Image?[3];
    public Image? _imgBonus;
    public Label? _textNum;

    protected override void Awake()
    {
        base.Awake();
        for (int i = 0; i < _imgIcons.Length; i++) _imgIcons[i] = RegistCompent<Image>("img_icon" + i.ToString(CultureInfo.InvariantCulture));
        _imgBonus = RegistCompent<Image>("img_bonus");
        _textNum = RegistCompent<Label>("txt_num");
    }

    public void Init(slotCell row)
    {
        if (row == null) return;
        var icon = Game.ResourceMgr.LoadSprite(SlotAtlas + row.slotImg);
        foreach (var image in _imgIcons) Show(image, icon);
        Show(_imgBonus, Game.ResourceMgr.LoadSprite(SlotAtlas + row.bonusImg));
        if (_textNum != null) _textNum.Text = string.Format(CultureInfo.InvariantCulture, "x{0:D}", row.num);
    }

    private static void Show(Image? image, Sprite? sprite)
    {
        if (image == null) return;
        image.Sprite = sprite;
        image.SetNativeSize();
    }

    /// <summary>The component of the child at <paramref name="path"/>; a missing child is logged with its path.</summary>
    public T? RegistCompent<T>(string path) where T : class => ChildWidgets.Find<T>(Transform, path, "");

    /// <summary>Wires the child's button through the shared click debounce and the button sound; nothing calls it.</summary>
    public Button? RegistBtnAndClick(string path, Action<string> onClick) => ChildWidgets.Wire(Transform, path, "", onClick, "button");
}
