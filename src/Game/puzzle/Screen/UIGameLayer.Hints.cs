using System.Globalization;
using Engine;
using Engine.UI;
using Tovel.Common;

public sealed partial class UIGameLayer
{
    /// <summary>Shows the hint buttons the unlock stage allows and their free counts or prices.</summary>
    public void updateHelpBtn()
    {
        var record = Global.gPlayerData;
        if (record == null || transform == null) return;
        int unlock = record.GetUnlockStageId();
        int free = record.freeTipsNum;
        int superFree = record.superFreeTipsNum;
        string freeText = free.ToString(CultureInfo.InvariantCulture);

        bool video = HintPrices.ShowsVideoHint(unlock);
        _btnHelp?.GameObject.SetActive(video);
        if (video)
        {
            SetCount("ch_node/btn_help/Text", freeText, free > 0);
            Show("ch_node/btn_help/Text2", free > 0);
            Show("ch_node/btn_help/Text1", free <= 0);
        }

        bool diamond = HintPrices.ShowsDiamondHint(unlock);
        _btnHelpdiamond?.GameObject.SetActive(diamond);
        if (diamond)
        {
            SetCount("no_ch_node/btn_help/Text", freeText, free > 0);
            SetCount("no_ch_node/btn_helpdiamond/Text", freeText, free > 0);
            Show("no_ch_node/btn_helpdiamond/free", free > 0);
            Show("no_ch_node/btn_helpdiamond/diamondimg", free <= 0);
            Show("no_ch_node/btn_help/Text1", free <= 0);
            Show("no_ch_node/btn_help/Text2", free > 0);
            // The button on the main node shows the same stock and price.
            SetCount("ch_node/btn_helpdiamond/Text", freeText, free > 0);
            Show("ch_node/btn_helpdiamond/free", free > 0);
            Show("ch_node/btn_helpdiamond/diamondimg", free <= 0);
        }

        bool big = HintPrices.ShowsBigHint(unlock);
        _btn_bighelp?.GameObject.SetActive(big);
        if (big)
        {
            SetCount("ch_node/btn_bighelp/Text", superFree.ToString(CultureInfo.InvariantCulture), superFree > 0);
            Show("ch_node/btn_bighelp/free", superFree > 0);
            Show("ch_node/btn_bighelp/diamondimg", superFree <= 0);
        }
    }

    private void SetCount(string path, string text, bool shown)
    {
        var label = RegistCompent<Label>(path);
        if (label == null) return;
        label.Text = text;
        label.GameObject.SetActive(shown);
    }

    private void Show(string path, bool shown) => transform?.Find(path)?.GameObject.SetActive(shown);

    private static bool HasFocus() => (GameEvents.uiEvent.getMatrixCurFocusIndex?.Invoke() ?? -1) != -1;

    /// <summary>A hint answers the focused cell: without one the player is asked to choose a cell.</summary>
    private static bool RequireFocus()
    {
        if (HasFocus()) return true;
        PromptText.CreatePromptText(Global.GetLanguageText("vd_wordfull"));
        return false;
    }

    /// <summary>Spends a free hint when one is left; the buttons then show the new count.</summary>
    private bool TakeFreeHint(PlayerData record)
    {
        if (record.freeTipsNum <= 0) return false;
        record.SubtractFreeTipsNum(1);
        updateHelpBtn();
        return true;
    }

    /// <summary>The help button: a free hint when one is left, else a rewarded video.</summary>
    private void onBtnHelp()
    {
        var record = Global.gPlayerData;
        if (!RequireFocus() || record == null) return;
        if (TakeFreeHint(record))
        {
            GameEvents.uiEvent.autoBigMakeIdiomAnswer?.Invoke(GameTipType.Video);
            return;
        }
        RewardedVideo.Watch(VideoEventType.getanswer_video, PlayComplete);
    }

    /// <summary>The end of the help button's video: the hint runs only when the reward was earned.</summary>
    public void PlayComplete(bool rewarded)
    {
        Log.Info("PlayComplete: " + (rewarded ? "True" : "False"));
        if (!rewarded)
        {
            Log.Info("自动提示广告播放失败");
            return;
        }
        GameEvents.uiEvent.autoBigMakeIdiomAnswer?.Invoke(GameTipType.Video);
        ThirdPartEventTool.UnitWatchAdEnd("getanswer_video");
        Singleton<ThirdPartTAEventTool>.GetInstance().EndVideoEvent(VideoEventType.getanswer_video);
    }

    /// <summary>The diamond button: a free hint when one is left, else 5 diamonds.</summary>
    private void onHelpdiamond()
    {
        var record = Global.gPlayerData;
        if (!RequireFocus() || record == null) return;
        if (!TakeFreeHint(record))
        {
            int cost = HintPrices.SmallHint;
            if (!record.ConsumeDiamond(cost)) return;
            Singleton<ThirdPartTAEventTool>.GetInstance().DiamondEvent(DiamondEventType.buy_LittleTip, cost);
        }
        GameEvents.uiEvent.autoBigMakeIdiomAnswer?.Invoke(GameTipType.Normal);
    }

    /// <summary>
    /// The big-hint button: a free big hint when one is left, else 10 diamonds. A board with no
    /// cell a big hint may answer (all woolly, covered or filled) takes nothing and starts nothing,
    /// so the screen is never left blocked by a hint that cannot land.
    /// </summary>
    private void OnBighelpClick()
    {
        var record = Global.gPlayerData;
        if (record == null) return;
        if (matrixCtrl != null && !matrixCtrl.HasBigHintTarget())
        {
            Log.Info("[UIGameLayer] big hint: no cell to answer; nothing taken");
            return;
        }
        if (record.superFreeTipsNum > 0)
        {
            record.superFreeTipsNum -= 1;
            updateHelpBtn();
        }
        else
        {
            if (!record.ConsumeDiamond(HintPrices.BigHint)) return;
            Singleton<ThirdPartTAEventTool>.GetInstance().DiamondEvent(DiamondEventType.buy_BigTip, HintPrices.BigHint);
        }
        GameEvents.uiEvent.autoBigMakeIdiomAnswer?.Invoke(GameTipType.BIG);
    }
}
