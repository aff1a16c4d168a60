namespace AssetBuilder;

/// <summary>
/// Every sprite the game names, one line each: name, atlas, size, nine-slice border (left,
/// bottom, right, top) and drawing. Add a sprite by adding a line.
/// </summary>
public static class Recipes
{
    public const string Common = "common";
    public const string Puzzle = "puzzle";
    public const string Guns = "guns";

    public static IReadOnlyList<SpriteRecipe> All()
    {
        var list = new List<SpriteRecipe>
        {
            // Buttons and frames (nine-slice).
            new("btn_red", Common, 120, 88, new(30, 38, 30, 28), (c, w, h) => UiArt.Button(c, w, h, ButtonColors.Red)),
            new("btn_green", Common, 120, 88, new(30, 38, 30, 28), (c, w, h) => UiArt.Button(c, w, h, ButtonColors.Green)),
            new("btn_yellow", Common, 120, 88, new(30, 38, 30, 28), (c, w, h) => UiArt.Button(c, w, h, ButtonColors.Yellow)),
            new("btn_grey", Common, 120, 88, new(30, 38, 30, 28), (c, w, h) => UiArt.Button(c, w, h, ButtonColors.Grey)),
            new("btn_close", Common, 72, 72, Border.None, UiArt.Close),
            new("panel_paper", Common, 128, 128, new(36, 40, 36, 34), UiArt.PaperPanel),
            new("panel_inset", Common, 64, 64, Border.All(20), UiArt.InsetPanel),
            new("popup_frame", Common, 192, 192, new(64, 72, 64, 64), UiArt.PopupFrame),
            new("popup_title", Common, 256, 80, new(64, 0, 64, 0), UiArt.TitleRibbon),
            new("toast_bg", Common, 128, 64, new(32, 32, 32, 30), UiArt.Toast),
            new("loading_bar_bg", Common, 96, 40, new(20, 19, 20, 19), UiArt.BarBackground),
            new("loading_bar_fill", Common, 96, 32, new(16, 15, 16, 15), UiArt.BarFill),
            new("dot_red", Common, 28, 28, Border.None, UiArt.Dot),

            // Icons.
            new("icon_coin", Common, 96, 96, Border.None, IconArt.Coin),
            new("icon_diamond", Common, 96, 96, Border.None, IconArt.Diamond),
            new("icon_energy", Common, 96, 96, Border.None, IconArt.Energy),
            new("icon_hint", Common, 96, 96, Border.None, IconArt.Hint),
            new("icon_butterfly", Common, 96, 96, Border.None, IconArt.Butterfly),
            new("icon_treasure", Common, 96, 96, Border.None, IconArt.Treasure),
            new("icon_tick", Common, 64, 64, Border.None, IconArt.Tick),
            new("icon_cross", Common, 64, 64, Border.None, IconArt.Cross),
            new("icon_lock", Common, 64, 64, Border.None, IconArt.Lock),
            new("icon_star", Common, 64, 64, Border.None, (c, w, h) => IconArt.Star(c, w, h, filled: true)),
            new("icon_star_empty", Common, 64, 64, Border.None, (c, w, h) => IconArt.Star(c, w, h, filled: false)),
            new("icon_arrow", Common, 64, 64, Border.None, IconArt.Arrow),

            // The crossword.
            new("cell_blank", Puzzle, 96, 96, Border.All(24), CellArt.Blank),
            new("cell_given", Puzzle, 96, 96, Border.All(24), CellArt.Given),
            new("cell_right", Puzzle, 96, 96, Border.All(24), CellArt.Right),
            new("cell_wrong", Puzzle, 96, 96, Border.All(24), CellArt.Wrong),
            new("cell_focused", Puzzle, 96, 96, Border.All(24), CellArt.Focused),
            new("answer_block", Puzzle, 96, 96, new(28, 32, 28, 24), CellArt.AnswerBlock),
        };
        for (int level = 1; level <= BadgeArt.Count; level++)
        {
            int l = level;
            list.Add(new($"gun_{l:00}", Guns, 160, 160, Border.None, (c, w, h) => BadgeArt.Draw(c, w, h, l)));
        }
        return list;
    }
}
