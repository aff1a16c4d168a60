namespace Game.Services;

/// <summary>
/// The desktop store's own texts, one per edition (the design's language table has no such rows):
/// purchases not available here, and the simulated purchase page's labels.
/// </summary>
public static class StoreTexts
{
    public const string Unavailable = "store_unavailable";
    public const string SimulatedTitle = "store_simulated";
    public const string SimulatedNote = "store_simulated_note";
    public const string SimulatedConfirm = "store_simulated_confirm";

    // Simplified, Traditional, Japanese, Korean.
    private static readonly EditionTexts texts = new(new()
    {
        [Unavailable] = ["此版本不支持购买", "此版本不支援購買", "このバージョンでは購入できません", "이 버전에서는 구매할 수 없습니다"],
        [SimulatedTitle] = ["模拟购买", "模擬購買", "購入シミュレーション", "모의 구매"],
        [SimulatedNote] = ["这是模拟购买，不会收取任何费用。", "這是模擬購買，不會收取任何費用。", "これは購入のシミュレーションです。料金はかかりません。", "모의 구매입니다. 요금이 청구되지 않습니다."],
        [SimulatedConfirm] = ["确认购买", "確認購買", "購入する", "구매 확인"],
    });

    public static IEnumerable<string> Keys => texts.Keys;

    /// <summary>The text of key in the game's language (Simplified until one is chosen); the key itself when unknown.</summary>
    public static string Get(string key, int language = Edition.Current) => texts.Get(key, language);
}
