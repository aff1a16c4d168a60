/*
 * Builds the numbered record that the kill test saves over and over. Make derives its values from
 * the number alone, so the same number gives the same record, and then seals it by storing the
 * digest of its own text in the player name. Stage fills the puzzle boards for the main language
 * and the others.
 */
using Engine;

/// <summary>A record of some 30 KB whose every list depends on its number, so each save rewrites most bytes.</summary>
internal static class KillRecord
{
    public static PlayerData Make(int seq)
    {
        var record = new PlayerData
        {
            iButterfly = seq,
            iOwnDiamond = seq % 100_000,
            nOwnMoney = new MoneyData(seq.ToString(System.Globalization.CultureInfo.InvariantCulture) + "000000000"),
            curLanguage = 40,
            iPassStage = seq,
            iUnlockStage = seq + 1,
            curStage = Stage(seq),
        };
        for (int i = 0; i < 12; i++) record.curItemGunId.Add((seq + i) % 91);
        int[] languages = [22, 23, 41];
        foreach (int lang in languages)
            record.otherStages.Add(new LangStageData { language = lang, iPassStage = seq % lang, iUnlockStage = seq % lang + 1, curStage = Stage(seq + lang) });
        foreach (int lang in new[] { 22, 23, 40, 41 })
        {
            var pad = new WordPadInfo { language = lang };
            // Between 150 and 249 words, so the length of the text changes too: number 1 with
            // language 22 gives 150 + 23 = 173.
            int count = 150 + (seq + lang) % 100;
            for (int i = 0; i < count; i++) pad.wordIdList.Add(seq * 7 + i * lang);
            record.wordPads.Add(pad);
        }
        // The digest must come last and with the name empty; a field changed after it would make
        // the checker reject the record.
        record.sPlayerName = "";
        record.sPlayerName = PlayerDataStore.Describe(RecordSerializer.ToJson(record));
        return record;
    }

    private static Game.StageData Stage(int seq)
    {
        var stage = new Game.StageData { stageIndex = seq, idiomNum = 8, blankNum = seq % 30 };
        // A 9 x 9 board filled row by row: cell 10 is x 1, y 1.
        for (int i = 0; i < 81; i++)
        {
            stage.wordArr.Add(new Game.WordData
            {
                x = i % 9,
                y = i / 9,
                state = (seq + i) % 5,
                word = ((char)(0x4E00 + (seq * 31 + i) % 20000)).ToString(),
                fillWord = i % 3 == 0 ? "" : ((char)(0x4E00 + (seq + i) % 20000)).ToString(),
                isWool = (seq + i) % 7 == 0,
                Treasure = (seq + i) % 11 == 0 ? TreasureType.diamondtruesure : TreasureType.NULL,
            });
        }
        return stage;
    }
}
