using System.Globalization;
using System.Text;
using Game.Tests.puzzle_data;

namespace Game.Tests.puzzle;

/// <summary>
/// The scripts that play stage 1 and stage 2 of an edition through the puzzle screen, written
/// from the edition's stage rows: each blank is tapped to focus it, then the block showing its
/// character is tapped. scripts/puzzle-&lt;edition&gt;.txt are these texts; the "-shots" variants
/// also take pictures of stage 2 before and after.
/// </summary>
public static class PuzzleScripts
{
    public const string Page = "UIRoot/FixedRoot/UIGameLayer";

    public static string FileName(GeneratedData.EditionInfo e, bool shots) => $"puzzle-{e.Name}{(shots ? "-shots" : "")}.txt";

    public static string Text(GeneratedData.EditionInfo e, bool shots)
    {
        var stages = GeneratedData.Rows<StageRowCfg>(e.Prefix + "01");
        var sb = new StringBuilder();
        sb.Append("# Plays stage 1 and stage 2 of the ").Append(e.Language.ToString(CultureInfo.InvariantCulture))
          .Append(" edition by tapping each blank and then the block with its character (written from the stage rows")
          .Append(" by tests/Game.Tests/puzzle/PuzzleScripts.cs), on a profile past the tutorial (guideStep 10000,")
          .Append(" as PuzzleScriptTests seeds it).\n");
        sb.Append("wait 3\nexpect-visible ").Append(Page).Append("/img_words_bg\n");
        for (int s = 0; s < 2; s++)
        {
            var row = stages[s];
            sb.Append("# Stage ").Append(row.id.ToString(CultureInfo.InvariantCulture)).Append(": ").Append(row.idioms).Append('\n');
            sb.Append("expect-text ").Append(Page).Append("/head/textStageLevel ")
              .Append(string.Format(CultureInfo.InvariantCulture, TitleFormat(e.Language), row.id)).Append('\n');
            if (shots && s == 1) sb.Append("screenshot ../shots/puzzle-").Append(e.Name).Append("-stage2-before.png\n");
            var words = row.allWords.Split(',');
            foreach (var blank in row.wordsZone.Split(','))
            {
                int i = int.Parse(blank, CultureInfo.InvariantCulture);
                sb.Append("tap ").Append(Page).Append("/img_words_bg/").Append(i.ToString(CultureInfo.InvariantCulture)).Append('\n');
                sb.Append("frames 4\n");
                sb.Append("tap-text ").Append(Page).Append("/img_idioms_bg ").Append(words[i]).Append('\n');
                sb.Append("frames 4\n");
            }
            if (shots && s == 1) sb.Append("wait 0.8\nscreenshot ../shots/puzzle-").Append(e.Name).Append("-stage2-after.png\n");
            // The level-complete page follows the last pop; Next spends an energy point and opens the next stage.
            sb.Append("wait 3\nexpect-visible UIRoot/FixedRoot/UILevelClear\n");
            // Stage 2's page points at its idiom list first; the first touch anywhere dismisses the tip.
            if (s == 1) sb.Append("tap UIRoot/FixedRoot/UILevelClear/base/buttons/nextbtn\nwait 0.5\n");
            sb.Append("tap UIRoot/FixedRoot/UILevelClear/base/buttons/nextbtn\nwait 2\n");
        }
        sb.Append("expect-text ").Append(Page).Append("/head/textStageLevel ")
          .Append(string.Format(CultureInfo.InvariantCulture, TitleFormat(e.Language), 3)).Append('\n');
        return sb.ToString();
    }

    private static string TitleFormat(int language) => Global.GetLanguageText("Level_title", language);
}
