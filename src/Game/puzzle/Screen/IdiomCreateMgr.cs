/// <summary>The start of a stage from the main menu: refreshes the puzzle page if it exists, else shows it.</summary>
public sealed class IdiomCreateMgr
{
    public void StartGame()
    {
        GameEvents.common.NextStage = NextStage;
        StartStage();
    }

    public void StartStage()
    {
        var page = PageMgr.GetPage<UIGameLayer>();
        if (page != null)
        {
            page.SetStageText();
            GameEvents.uiEvent.initGameCells?.Invoke();
            return;
        }
        PageMgr.ShowPage<UIGameLayer>();
    }

    public void ResetCurrentStage() { }

    public void NextStage() { }

    public void Update(float deltaTime) { }
}
