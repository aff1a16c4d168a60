/// <summary>
/// Stand-in until the main menu lands: its start of the puzzle, as its play button does. A stage
/// in progress starts at once; a finished one costs an energy point and moves the unlocked stage
/// on first, and with none left the out-of-energy page opens instead.
/// </summary>
public static class UIMainMenuGameLayerStandIn
{
    extension(UIMainMenu menu)
    {
        public void GoToGameLayer(string from)
        {
            var record = Global.gPlayerData;
            if (record == null) return;
            if (record.GetPassStageId() >= record.GetUnlockStageId())
            {
                if (!record.reducePhysical())
                {
                    PageMgr.ShowPage<UIEnergyNotEnough>();
                    return;
                }
                record.buyStage();
            }
            PageMgr.ClosePage<UIMainMenu>();
            GameEvents.uiEvent.StartGame?.Invoke(record.GetUnlockStageId());
        }
    }
}
