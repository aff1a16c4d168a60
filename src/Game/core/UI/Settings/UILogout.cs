using System.Numerics;
using Engine;
using Engine.UI;
using Engine.Reactive;
using R3;

/// <summary>
/// The exit prompt the back key opens on the main menu. Yes sends the game to the background
/// (on a desktop: minimises the window) a moment after the prompt closes; the game keeps running
/// and the pause that follows saves the record.
/// </summary>
public sealed class UILogout : UIPage
{
    public const float LeaveDelaySeconds = 0.3f;

    private Button? btnClose;

    public UILogout() : base(UIType.Fixed, UIMode.DoTweenMenuUI, UICollider.None)
    {
        uiPath = "UIPrefab/UILogout";
        topmode = UITopMode.None;
    }

    public override void Awake(GameObject go)
    {
        base.Awake(go);
        RegistBtnAndClick("Image/buttons/yesbutton", _ => OkClick(), true);
        RegistBtnAndClick("Image/buttons/nobutton", _ => CancelClick(), true);
        btnClose = RegistBtnAndClick("Image/closebutton", _ => CancelClick(), true);
    }

    public override void Active()
    {
        base.Active();
        if (btnClose != null) btnClose.Transform.LocalScale = Vector3.Zero;
    }

    public override void onOpened()
    {
        if (btnClose != null) Game.GameTool.PlayScaleAnimale(btnClose.GameObject, UIConfirm.CloseButtonPop, UIConfirm.CloseButtonPopSeconds, UIConfirm.CloseButtonPopSeconds, null);
    }

    public void OkClick()
    {
        PageMgr.ClosePage<UILogout>();
        if (gameObject == null) return;
        Observable.Timer(TimeSpan.FromSeconds(LeaveDelaySeconds))
            .Subscribe(_ => MoveToBackground())
            .AddTo(gameObject);
    }

    public void CancelClick() => PageMgr.ClosePage<UILogout>();

    private static void MoveToBackground()
    {
        if (App.Current is not { } app)
        {
            Log.Warning("[UILogout] no running app to send to the background");
            return;
        }
        Log.Info("[UILogout] moving the game to the background");
        app.RequestMinimize();
    }
}
