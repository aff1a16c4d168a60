using Engine;
using Engine.UI;

/// <summary>
/// The stage title that sweeps over the board when a stage starts fresh; its data is the text.
/// It stays until the puzzle screen closes it.
/// </summary>
public sealed class UIScreenHint : UIPage
{
    public const string ShowClip = "show";

    private Label? text;
    private SimpleAnimator? animator;

    public UIScreenHint() : base(UIType.PopUp, UIMode.DoNothing, UICollider.None)
    {
        uiPath = "UIPrefab/UIScreenHint";
        topmode = UITopMode.None;
        NoBackKey = true;
    }

    public override void Awake(GameObject go)
    {
        base.Awake(go);
        text = RegistCompent<Label>("Text");
        animator = go.GetComponent<SimpleAnimator>();
        var head = RegistCompent<Image>("UI");
        if (head != null) FestivaldecResourcesMgr.GetInstance().SetFestivaldecImage(head, FestivaldecResourcesType.man);
    }

    public override void Refresh()
    {
        base.Refresh();
        // At the floor of the pop-up layer, beneath every pop-up: the title decorates the board and
        // must never cover a page that waits for the player, such as the big-hint offer opened
        // in the same frame.
        SetOrder(PageMgr.PopUpBaseOrder);
        if (text != null) text.Text = m_data?.ToString() ?? "";
        animator?.Play(ShowClip);
        // The middle of the show plays "wind" and starts a waiting big-hint offer's countdown.
        if (gameObject != null) LevelStartAction.FollowTitle(gameObject);
    }
}
