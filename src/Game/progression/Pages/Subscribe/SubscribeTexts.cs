/// <summary>The captions of the subscription page's two links, which the language table does not hold.</summary>
public static class SubscribeTexts
{
    public const string Privacy = "subscribe_privacy";
    public const string Terms = "subscribe_terms";

    // Simplified, Traditional, Japanese, Korean.
    private static readonly EditionTexts texts = new(new()
    {
        [Privacy] = ["隐私政策", "隱私政策", "プライバシーポリシー", "개인정보 처리방침"],
        [Terms] = ["使用条款", "使用條款", "利用規約", "이용약관"],
    });

    public static IEnumerable<string> Keys => texts.Keys;

    /// <summary>The caption of key in the game's language; the key itself when unknown.</summary>
    public static string Get(string key, int language = Edition.Current) => texts.Get(key, language);
}
