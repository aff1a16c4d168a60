/*
 * Builds the complete list of sprites for the asset builder. A recipe joins a name, atlas, pixel
 * size and border to a drawing delegate that takes a canvas, a width and a height; All only
 * gathers recipes, and pixels are painted when a delegate is invoked. Fixed entries come first,
 * then the butterfly frames and gun badges made in loops, then the sets that sibling classes such
 * as ScreenRecipes and SettingsRecipes return from their own All. Those siblings refer back to the
 * atlas constants here, and the drawings share helpers such as RewardArt.Item, which paints a
 * token and calls another drawing inside it.
 */
namespace AssetBuilder;

/// <summary>
/// Every sprite the game names, one line each: name, atlas, size, nine-slice border (left,
/// bottom, right, top) and drawing. Add a sprite by adding a line.
/// </summary>
public static class Recipes
{
    /// <summary>
    /// These atlas names are the second argument of a recipe. ScreenRecipes, SettingsRecipes and
    /// ProjectRecipes use the same constants, so changing a value here moves their sprites along
    /// with the ones listed below.
    /// </summary>
    public const string Common = "common";
    public const string Puzzle = "puzzle";
    public const string Guns = "guns";
    public const string Slot = "slot";
    public const string Festival = "festival";
    public const string Butterfly = "butterfly";
    public const string Main = "main";
    public const string Effects = "effects";

    /// <summary>
    /// Makes a new list on each call. An entry passes a drawing method directly when its parameters
    /// are just canvas, width and height, and a lambda when something more must be fixed, such as
    /// the button colours, the star's filled flag or the icon that RewardArt.Item puts on its
    /// token.
    /// </summary>
    public static IReadOnlyList<SpriteRecipe> All()
    {
        // Borders are in pixels of the sprite and must leave a middle to stretch: a 120 by 88
        // button with 30, 38, 30, 28 keeps a centre of 60 by 22. A zero pair means no cut in that
        // direction, so popup_title splits only into columns of 64, 128 and 64. For reward items
        // the optional last number is the icon's share of the token: at 128 pixels the default
        // 0.72 gives a 92 pixel icon, and 0.66 gives 84.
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

            // Reward items by kind ("item0" + the reward kind), the fly-in's side panel, the mission medal.
            new("item01", Slot, 128, 128, Border.None, (c, w, h) => RewardArt.Item(c, w, h, IconArt.Energy)),
            new("item02", Slot, 128, 128, Border.None, (c, w, h) => RewardArt.Item(c, w, h, RewardArt.SealCoin)),
            new("item03", Slot, 128, 128, Border.None, (c, w, h) => RewardArt.Item(c, w, h, RewardArt.CoinHeap)),
            new("item04", Slot, 128, 128, Border.None, (c, w, h) => RewardArt.Item(c, w, h, IconArt.Diamond)),
            new("item05", Slot, 128, 128, Border.None, (c, w, h) => RewardArt.Item(c, w, h, IconArt.Hint)),
            new("item06", Slot, 128, 128, Border.None, (c, w, h) => RewardArt.Item(c, w, h, (c2, w2, h2) => BadgeArt.Draw(c2, w2, h2, 1), 0.66f)),
            new("item07", Slot, 128, 128, Border.None, (c, w, h) => RewardArt.Item(c, w, h, RewardArt.BestCharacter, 0.66f)),
            new("item08", Slot, 128, 128, Border.None, (c, w, h) => RewardArt.Item(c, w, h, RewardArt.BigHint)),
            new("item09", Slot, 128, 128, Border.None, (c, w, h) => RewardArt.Item(c, w, h, RewardArt.ExpMedal)),
            new("reward_panel", Slot, 128, 112, new(40, 40, 40, 40), RewardArt.SidePanel),
            new("vd_missionlevel03", Main, 96, 96, Border.None, RewardArt.MissionMedal),

            // Festival dressing: winter (row 1) and New Year (row 2).
            new("snowflake", Festival, 32, 32, Border.None, FestivalArt.Snowflake),
            new("loading_cover_b", Festival, 480, 854, Border.None, FestivalArt.LoadingCover),
            new("vd_mainbase02b_02", Festival, 192, 192, Border.None, FestivalArt.Snowman),
            new("vd_mainbase02c_01", Festival, 192, 192, Border.None, FestivalArt.NewYearKid),
            new("vd_mainbase02b_01", Festival, 512, 200, Border.None, FestivalArt.WinterTop),
            new("vd_mainbase02c", Festival, 512, 200, Border.None, FestivalArt.NewYearTop),
            new("snowbottom", Festival, 160, 160, Border.All(28), FestivalArt.SnowSlot),
            new("christmas01", Festival, 112, 112, Border.None, FestivalArt.Holly),
            new("christmas02", Festival, 112, 112, Border.None, FestivalArt.Bell),
            new("christmas03", Festival, 512, 96, Border.None, FestivalArt.SnowStrip),
            new("newyear01", Festival, 512, 96, Border.None, FestivalArt.LanternStrip),
            new("buffadd_02", Festival, 160, 160, Border.None, FestivalArt.WinterHead),
            new("buffadd_03", Festival, 160, 160, Border.None, FestivalArt.NewYearHead),
            new("free_up2", Festival, 160, 160, Border.None, FestivalArt.Kite),

            // White particle shapes, tinted by the effects that use them.
            new("fx_glow", Effects, 64, 64, Border.None, EffectArt.Glow),
            new("fx_spark", Effects, 48, 48, Border.None, EffectArt.Spark),
            new("fx_puff", Effects, 64, 64, Border.None, EffectArt.Puff),
            new("fx_ring", Effects, 96, 96, Border.None, EffectArt.Ring),
        };
        // The butterfly's idle flap: the wings close in four frames.
        float[] flap = [1f, 0.78f, 0.52f, 0.3f];
        // The index only numbers the names, from butterfly_Idle_01 for open wings to
        // butterfly_Idle_04 for the narrowest; adding a value to the array adds a frame.
        for (int f = 0; f < flap.Length; f++)
        {
            // Declared inside the loop so that each lambda captures its own width factor. Reading
            // flap[f] in the lambda would use the shared loop variable, which is already past the
            // end of the array once the loop is over.
            float k = flap[f];
            list.Add(new($"butterfly_Idle_{f + 1:00}", Butterfly, 96, 96, Border.None, (c, w, h) =>
            {
                // Squeezes the drawing about its vertical centre line. Canvas transforms reach a
                // point in reverse order of the calls, so x is first moved left by half the width,
                // then scaled, then moved back. At width 96 and factor 0.3 the edges 0 and 96 land
                // on 33.6 and 62.4; without the two moves the wings would shrink towards the left
                // edge.
                c.Translate(w / 2f, 0);
                c.Scale(k, 1);
                c.Translate(-w / 2f, 0);
                IconArt.Butterfly(c, w, h);
            }));
        }
        // Levels count from 1, and the upper bound is included, so BadgeArt.Count alone decides
        // how many gun sprites exist.
        for (int level = 1; level <= BadgeArt.Count; level++)
        {
            // A for loop has one variable for all its rounds, so the lambda needs this copy;
            // otherwise each badge drawn after the loop would ask for level Count + 1.
            int l = level;
            // The name is formatted at once, while the drawing waits. The 00 format pads to at
            // least two digits, so level 7 becomes gun_07.
            list.Add(new($"gun_{l:00}", Guns, 160, 160, Border.None, (c, w, h) => BadgeArt.Draw(c, w, h, l)));
        }
        // Each call adds one family's recipes in the order given here. Names are not compared, so
        // a name used in two families would appear twice in the list.
        list.AddRange(BoardRecipes.All());
        list.AddRange(ScreenRecipes.All());
        list.AddRange(SettingsRecipes.All());
        list.AddRange(FinishRecipes.All());
        list.AddRange(MoneyRecipes.All());
        list.AddRange(MergeRecipes.All());
        list.AddRange(MissionRecipes.All());
        list.AddRange(ShopRecipes.All());
        // ProjectRecipes.All is an iterator, so its body runs while AddRange walks through it.
        list.AddRange(ProjectRecipes.All());
        list.AddRange(PopupRecipes.All());
        list.AddRange(HubRecipes.All());
        list.AddRange(CharacterShopRecipes.All());
        list.AddRange(SlotRecipes.All());
        list.AddRange(ExchangeRecipes.All());
        list.AddRange(DailyRecipes.All());
        list.AddRange(GuideRecipes.All());
        return list;
    }
}
