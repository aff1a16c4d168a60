using Engine;
using Engine.UI;
using Game.Tests.core.UI;

namespace Game.Tests.economy.Shop;

/// <summary>
/// A UI rig with the shop's layouts, a record past the tutorial with coins, and a board that owns
/// the creation hook: it fills the record's slots from the first free one and answers none when
/// all twelve are taken.
/// </summary>
internal sealed class ShopRig : IDisposable
{
    public readonly List<(int level, CreateGunType type)> Created = new();

    public ShopRig(int highest = 10, string coins = "1000000")
    {
        Ui = new UIRig();
        GameLayoutComponents.Register();
        Record.curLanguage = Edition.SimplifiedChinese;
        Record.iMaxLockedGunId = highest;
        Record.nOwnMoney = new MoneyData(coins);
        Record.curItemGunId = [0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0];
        GameEvents.uiEvent.CreateGun = (level, type, done) =>
        {
            int slot = Record.curItemGunId.FindIndex(l => l <= 0);
            if (slot < 0) { done(null); return; }
            Record.curItemGunId[slot] = level;
            Created.Add((level, type));
            done(Game.Tests.economy.Board.LooseSlot.Of(level));
        };
    }

    public UIRig Ui { get; }
    public PlayerData Record => Ui.Record;

    public UIShop Open()
    {
        PageMgr.ShowPage<UIShop>();
        Ui.Seconds(0.5);
        return PageMgr.GetPage<UIShop>()!;
    }

    public static IEnumerable<T> Cells<T>(VerticalScrollMove? list) where T : ItemCell =>
        list?.loopPrefabList?.allItemList.SelectMany(r => r).OfType<T>() ?? [];

    /// <summary>The built characters row of a level.</summary>
    public ShopItem Row(int level)
    {
        Shop._GunsList!.MakeItemScrollToCenter(level - 1);
        Ui.Frames(2);
        return Cells<ShopItem>(Shop._GunsList).Single(c => c._gunId == level && c.gameObject!.ActiveSelf);
    }

    public UIShop Shop => PageMgr.GetPage<UIShop>()!;

    /// <summary>A fresh row of the characters tab made from the page's template and bound to a level.</summary>
    public ShopItem Fixture(int level)
    {
        var template = Shop._GunsList!.prefab!;
        var copy = GameObject.Instantiate(template.GameObject, template.Parent);
        copy.SetActive(true);
        var cell = new ShopItem();
        cell.Init(copy);
        cell.updateItem(level - 1);
        return cell;
    }

    public static bool Shown(ItemCell cell, string path) => cell.transform!.Find(path)!.GameObject.ActiveSelf;

    public static string Text(ItemCell cell, string path) => cell.transform!.Find(path)!.GameObject.GetComponent<Label>()!.Text;

    public static Button Btn(ItemCell cell, string path) => cell.transform!.Find(path)!.GameObject.GetComponent<Button>()!;

    /// <summary>Clicks a page button past the shared click debounce.</summary>
    public void Click(UIPage page, string path)
    {
        Ui.Seconds(0.2);
        page.RegistCompent<Button>(path)!.Click();
        Ui.Frames(1);
    }

    public void Dispose() => Ui.Dispose();
}

internal static class Toasts
{
    /// <summary>The texts of the toasts on screen.</summary>
    public static List<string> Shown() => UIRoot.Instance.promptRoot!.Children.Where(c => !c.GameObject.IsDestroyed)
        .Select(c => c.Find("text")!.GameObject.GetComponent<Label>()!.Text).ToList();
}
