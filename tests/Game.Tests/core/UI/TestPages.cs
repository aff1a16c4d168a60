using Engine;

namespace Game.Tests.core.UI;

// Test pages with the attributes of the game pages they are named after.

/// <summary>Records its lifecycle calls in one shared list.</summary>
public class RecordingPage : UIPage
{
    public static readonly List<string> Calls = new();

    public RecordingPage(UIType type, UIMode mode) : base(type, mode, UICollider.None) => uiPath = "UIPrefab/" + name;

    public override void Awake(GameObject go) { Calls.Add(name + ".Awake"); base.Awake(go); }
    public override void Active() { Calls.Add(name + ".Active"); base.Active(); }
    public override void Refresh() { Calls.Add(name + ".Refresh"); base.Refresh(); }
    public override void Hide() { Calls.Add(name + ".Hide"); base.Hide(); }
    public override void onOpened() => Calls.Add(name + ".onOpened");
    public override void onClosed() => Calls.Add(name + ".onClosed");
}

public sealed class PopA : RecordingPage { public PopA() : base(UIType.PopUp, UIMode.DoNothing) { } }
public sealed class PopB : RecordingPage { public PopB() : base(UIType.PopUp, UIMode.DoNothing) { } }
public sealed class FixedA : RecordingPage { public FixedA() : base(UIType.Fixed, UIMode.DoNothing) { } }
public sealed class FixedB : RecordingPage { public FixedB() : base(UIType.Fixed, UIMode.DoNothing) { } }
public sealed class TweenPage : RecordingPage { public TweenPage() : base(UIType.Fixed, UIMode.DoTween) { } }
public sealed class MenuPage : RecordingPage { public MenuPage() : base(UIType.Fixed, UIMode.DoTweenMenuUI) { } }

/// <summary>Like the settings page: a menu-style page that closes on the back key.</summary>
public sealed class UISettings : RecordingPage { public UISettings() : base(UIType.Fixed, UIMode.DoTweenMenuUI) { } }

/// <summary>Like the character shop: a tweened page with the money bar.</summary>
public sealed class UIShop : RecordingPage
{
    public UIShop() : base(UIType.Fixed, UIMode.DoTween) => topmode = UITopMode.AddTop;
}

/// <summary>Like the coin exchange: hides the main menu while open, and ignores the back key.</summary>
public sealed class UICoinExchange : RecordingPage
{
    public UICoinExchange() : base(UIType.Fixed, UIMode.DoTween)
    {
        topmode = UITopMode.AddTop;
        openMode = OpenMode.CloseGameMain;
    }
}

/// <summary>A page whose layout file does not exist.</summary>
public sealed class NoLayoutPage : UIPage
{
    public NoLayoutPage() : base(UIType.Fixed, UIMode.DoNothing, UICollider.None) => uiPath = "UIPrefab/NoSuchLayout";
}

/// <summary>Wires its buttons and counts the clicks that got through.</summary>
public sealed class ButtonPage : RecordingPage
{
    public readonly List<string> Clicked = new();
    public Engine.UI.Button? Ok, Close, NotAButton, Missing;

    public ButtonPage() : base(UIType.Fixed, UIMode.DoNothing) { }

    public override void Awake(GameObject go)
    {
        base.Awake(go);
        Ok = RegistBtnAndClick("Image/btn_ok", Clicked.Add);
        Close = RegistBtnAndClick("Image/btn_close", Clicked.Add, isScaleAnim: false);
        NotAButton = RegistBtnAndClick("Image/btn_text", Clicked.Add);
        Missing = RegistBtnAndClick("Image/btn_nothing", Clicked.Add);
    }
}
