/*
 * Asks for a rating and turns the answer into what follows. Both buttons record the answer in
 * OpenUIScoreReward and close the page; onClosed then reads it and, after a yes, has ScoreCtrl
 * show the gift page through a timer. A no also calls CancelScore.
 */
using Engine;
using Engine.UI;

/// <summary>The rating question. Its last answer is kept: the back key closes the page on it as it stands.</summary>
public sealed class UIScore : UIPage
{
    public bool OpenUIScoreReward;
    private Button? btnClose;

    public UIScore() : base(UIType.Fixed, UIMode.DoTween, UICollider.None)
    {
        uiPath = "UIPrefab/UiScore";
    }

    public override void Awake(GameObject go)
    {
        base.Awake(go);
        PageTexts.LocalizeKeys(transform);
        RegistBtnAndClick("Image/buttons/diamondbutton", OnRateClick, true);
        RegistBtnAndClick("Image/buttons/videobutton", OnDeclineClick, true);
        btnClose = RegistBtnAndClick("Image/closebutton", OnDeclineClick, true);
    }

    public override void Active()
    {
        base.Active();
        HideCloseButton(btnClose);
    }

    public override void onOpened() => PopCloseButton(btnClose);

    public void OnRateClick(string name)
    {
        // Set before closing, because onClosed decides by this flag whether the gift page follows.
        OpenUIScoreReward = true;
        PageMgr.ClosePage<UIScore>();
    }

    public void OnDeclineClick(string name)
    {
        OpenUIScoreReward = false;
        PageMgr.ClosePage<UIScore>();
        ScoreCtrl.CancelScore();
    }

    public override void onClosed()
    {
        if (OpenUIScoreReward) ScoreCtrl.AfterTimer("OpenUIScoreReward", () => PageMgr.ShowPage<UIScoreReward>());
    }
}
