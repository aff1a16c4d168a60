/// <summary>
/// The word notebook over the player record, one list of dictionary ids per game language, and the
/// unsaved list of ids added since the process started that drives the red dots. Language 42
/// stands for the game language.
/// </summary>
public static class WordPadUtils
{
    public const int CurrentLanguage = Edition.Current;

    /// <summary>Per language, the ids added in this run whose rows were not opened yet. Never saved.</summary>
    public static List<WordPadInfo> m_newAddList = new();

    private static int Resolve(int tarLang) => tarLang == CurrentLanguage ? Global.GetSystemLanguage() : tarLang;

    private static List<WordPadInfo>? Saved => Global.gPlayerData?.wordPads;

    private static WordPadInfo? Find(List<WordPadInfo>? list, int tarLang)
    {
        if (list == null) return null;
        int lang = Resolve(tarLang);
        for (int i = 0; i < list.Count; i++)
            if (list[i] != null && list[i].language == lang) return list[i];
        return null;
    }

    public static WordPadInfo? GetWordPadInfo(int tarLang) => Find(Saved, tarLang);

    /// <summary>The id at that place of the language's notebook; -1 past its end or without one.</summary>
    public static int GetWordIdWithIndex(int index, int tarLang)
    {
        var info = GetWordPadInfo(tarLang);
        if (info == null || index < 0 || index >= info.wordIdList.Count) return -1;
        return info.wordIdList[index];
    }

    public static bool IsWordExistInWordPad(int wordId, int tarLang) => GetWordPadInfo(tarLang)?.wordIdList.Contains(wordId) ?? false;

    public static int GetWordCountInWordPad(int tarLang) => GetWordPadInfo(tarLang)?.wordIdList.Count ?? 0;

    /// <summary>Appends the id (the add button keeps it from being added twice) and marks it new.</summary>
    public static void AddWordToWordPad(int wordId, int tarLang)
    {
        var saved = Saved;
        if (saved == null) return;
        var info = Find(saved, tarLang);
        if (info == null)
        {
            info = new WordPadInfo { language = Resolve(tarLang) };
            saved.Add(info);
        }
        info.wordIdList.Add(wordId);
        AddToNewAddWordList(wordId, tarLang);
        ThirdPartTAEventTool.GetInstance().WordPadEvent(WordPadEventType.addWordPad, GetWordCountInWordPad(CurrentLanguage));
    }

    public static bool DeleteFromWordPad(int wordId, int tarLang)
    {
        var info = GetWordPadInfo(tarLang);
        if (info == null || !info.wordIdList.Remove(wordId)) return false;
        ThirdPartTAEventTool.GetInstance().WordPadEvent(WordPadEventType.removeWordPad, info.wordIdList.Count);
        return true;
    }

    public static void ClearWordPad(int tarLang)
    {
        var info = GetWordPadInfo(tarLang);
        if (info == null || info.wordIdList.Count == 0) return;
        info.wordIdList.Clear();
        GetNewAddWordListInfo(tarLang)?.wordIdList.Clear();
        ThirdPartTAEventTool.GetInstance().WordPadEvent(WordPadEventType.clearWordPad, 0);
    }

    public static void AddToNewAddWordList(int wordId, int tarLang)
    {
        if (IsWordExistInNewAddList(wordId, tarLang)) return;
        var info = GetNewAddWordListInfo(tarLang);
        if (info == null)
        {
            info = new WordPadInfo { language = Resolve(tarLang) };
            m_newAddList.Add(info);
        }
        info.wordIdList.Add(wordId);
    }

    public static WordPadInfo? GetNewAddWordListInfo(int tarLang) => Find(m_newAddList, tarLang);

    public static bool IsWordExistInNewAddList(int wordId, int tarLang) => GetNewAddWordListInfo(tarLang)?.wordIdList.Contains(wordId) ?? false;

    /// <summary>True when the id is gone from the new words (also when it was never there).</summary>
    public static bool DeleteFromNewAddWordList(int wordId, int tarLang)
    {
        var info = GetNewAddWordListInfo(tarLang);
        if (info == null || !info.wordIdList.Contains(wordId)) return true;
        return info.wordIdList.Remove(wordId);
    }

    /// <summary>The main menu's notebook dot: the language has new words.</summary>
    public static bool NeedShowRedDot(int tarLang) => (GetNewAddWordListInfo(tarLang)?.wordIdList.Count ?? 0) > 0;

    /// <summary>A row's dot: the word is new.</summary>
    public static bool NeedShowRedDot(int wordId, int tarLang) => IsWordExistInNewAddList(wordId, tarLang);

    /// <summary>Back to a process start: no new words.</summary>
    internal static void Reset() => m_newAddList = new List<WordPadInfo>();
}
