using Engine;

/// <summary>
/// What the player is told, in the game's language, about their saved progress: that a new game
/// started because the save could not be read (the old one is kept), and that progress can't be
/// saved right now (a full or read-only disk), once until a save works again.
/// </summary>
public static class SaveNotices
{
    private static App? failingIn;

    public static string FreshStartText(int lang) => LanguageTexts.Pick(lang,
        "存档无法读取，已开始新游戏；原存档已另外保留",
        "存檔無法讀取，已開始新遊戲；原存檔已另外保留",
        "セーブデータを読み込めなかったため、新しいゲームを始めました。元のデータは別に保存してあります",
        "저장 데이터를 읽을 수 없어 새 게임을 시작했습니다. 원래 데이터는 따로 보관했습니다");

    public static string CannotSaveText(int lang) => LanguageTexts.Pick(lang,
        "进度无法保存：磁盘已满或不可写入",
        "進度無法儲存：磁碟已滿或無法寫入",
        "進行状況を保存できません。ディスクがいっぱいか、書き込みできません",
        "진행 상황을 저장할 수 없습니다. 디스크가 가득 찼거나 쓸 수 없습니다");

    /// <summary>The stored record could not be read and a new game started.</summary>
    /// <summary>Back to a process start (tests).</summary>
    internal static void Reset() => failingIn = null;

    public static void FreshStart() => Show(FreshStartText(Global.GetSystemLanguage()));

    /// <summary>A save of the record reached the disk or not; the first failure of a run of them is told.</summary>
    public static void Saved(bool written)
    {
        var app = App.Current;
        if (written)
        {
            failingIn = null;
            return;
        }
        if (app == null || failingIn == app) return;
        failingIn = app;
        Show(CannotSaveText(Global.GetSystemLanguage()));
    }

    private static void Show(string text)
    {
        if (App.Current == null) return;
        try
        {
            PromptText.CreatePromptText(text);
        }
        catch (Exception e) when (e is InvalidOperationException or NullReferenceException)
        {
            Log.Warning("[SaveNotices] the notice could not be shown: " + e.Message);
        }
    }
}
