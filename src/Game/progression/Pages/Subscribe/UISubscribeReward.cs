using System.Globalization;
using Engine;
using Engine.Reactive;
using Engine.UI;
using R3;

/// <summary>
/// The subscriber's daily reward, offered when the main menu is made: either button claims 40
/// diamonds and 4 hints and closes. The back key closes without claiming, so it stays due; the
/// earnings hook the board left to this page follows every close.
/// </summary>
public sealed class UISubscribeReward : UIPage
{
    /// <summary>The preference key of the last claim's local date and time.</summary>
    public const string SubscribeRewardTime = PlayerData.SubscribeRewardTimeKey;

    private Button? btnClose;
    private IDisposable? lift;
    private bool claimed;

    public UISubscribeReward() : base(UIType.Fixed, UIMode.DoTween, UICollider.None)
    {
        uiPath = "UIPrefab/UISubscribeReward";
    }

    public override void Awake(GameObject go)
    {
        base.Awake(go);
        PageTexts.LocalizeKeys(transform);
        btnClose = RegistBtnAndClick("Image/btn_close", _ => Claim(), true);
        RegistBtnAndClick("Image/buttons/btn_accept", _ => Claim(), true);
        var bonus = RegistCompent<Label>("Image/bonus_num");
        if (bonus != null) bonus.Text = "x " + SubscribeReward.Diamonds.ToString(CultureInfo.InvariantCulture);
        var hints = RegistCompent<Label>("Image/hint_num");
        if (hints != null) hints.Text = "x " + SubscribeReward.Hints.ToString(CultureInfo.InvariantCulture);
        // One binding for every lift to come: binding each would pile up a handler per showing.
        if (gameObject != null) Disposable.Create(this, static page => page.lift?.Dispose()).AddTo(gameObject);
    }

    public override void Active()
    {
        base.Active();
        claimed = false;
        HideCloseButton(btnClose);
    }

    public override void Hide()
    {
        base.Hide();
        // A claim raises the hook itself; a close without one must still let the board's checks run.
        if (!claimed) SubscribeReward.RaiseEarningsSoon();
    }

    public override void onOpened() => PopCloseButton(btnClose);

    public override void Refresh()
    {
        base.Refresh();
        // The board shows this page while the main menu is still being made, and the menu, a page
        // of the same layer, then takes its order above it: once it has, this page lifts itself.
        lift?.Dispose();
        lift = Observable.NextFrame().Subscribe(this, static (_, page) =>
        {
            if (page.isActive() && !PageMgr.IsPageMaxOrder<UISubscribeReward>()) page.SetOrder();
        });
    }

    /// <summary>Claims the day's reward (the earnings hook follows 0.5 s later) and closes.</summary>
    public void Claim()
    {
        claimed = SubscribeReward.Claim();
        if (!claimed) Log.Info("[UISubscribeReward] no reward due; the page just closes");
        PageMgr.ClosePage<UISubscribeReward>();
    }
}
