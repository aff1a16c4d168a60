using System.Globalization;
using Engine;
using Engine.Tweens;
using Engine.UI;

/// <summary>One treasure side panel: its object, the icon "Image" and the stock text "num".</summary>
public sealed class TreasureInfo
{
    public GameObject? Obj;
    public Image? icon;
    public Label? num;
    public MoveTween? TweenerMove;
    public TreasureType _treasureType = TreasureType.NULL;

    public TreasureInfo(GameObject? obj)
    {
        Obj = obj;
        icon = obj?.Transform.Find("Image")?.GameObject.GetComponent<Image>();
        num = obj?.Transform.Find("num")?.GameObject.GetComponent<Label>();
        if (obj != null && (icon == null || num == null)) Log.Warning("[Treasure] side panel " + obj.Name + " lacks its Image or num child");
    }

    /// <summary>Shows the kind's icon at its own size and the player's stock of it.</summary>
    public void SetInfo(TreasureType treasureType)
    {
        _treasureType = treasureType;
        if (icon != null)
        {
            icon.Sprite = Game.ResourceMgr.LoadSprite(TreasureCtrl.SpritePath(treasureType));
            icon.SetNativeSize();
        }
        ShowData();
    }

    /// <summary>The count shows the current stock; every call ends with a light buzz.</summary>
    public void ShowData()
    {
        var record = Global.gPlayerData;
        if (num != null && record != null)
        {
            string? text = _treasureType switch
            {
                TreasureType.diamondtruesure => record.iOwnDiamond.ToString(CultureInfo.InvariantCulture),
                TreasureType.cointruesure => record.nOwnMoney.getShowLabel(),
                TreasureType.energytruesure => record.physical.ToString(CultureInfo.InvariantCulture),
                TreasureType.hinttruesure => record.freeTipsNum.ToString(CultureInfo.InvariantCulture),
                TreasureType.bighinttruesure => record.superFreeTipsNum.ToString(CultureInfo.InvariantCulture),
                _ => null,
            };
            if (text != null) num.Text = text;
        }
        ShakePhone.ShakeLight();
    }
}
