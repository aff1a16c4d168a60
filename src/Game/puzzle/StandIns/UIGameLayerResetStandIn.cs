/// <summary>Stand-in until the puzzle screen lands: its restart, through the hook the screen owns.</summary>
public static class UIGameLayerResetStandIn
{
    extension(UIGameLayer page)
    {
        public void ResetCurrentStage() => GameEvents.uiEvent.ResetCurrentStage?.Invoke();
    }
}
