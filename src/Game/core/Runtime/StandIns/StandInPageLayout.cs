/*
 * Builds one shared screen from an embedded JSON layout and fills its texts for a page. A page
 * calls Ensure from its Active override before the base call, as UIMainMenu does, so the base
 * finds an object to show. The first call creates the objects and hands them to the page's
 * gameObject and transform. Later calls reuse them and only write the texts again, through Set,
 * which finds labels by path. Coins and energy are therefore as fresh as the last Ensure call, not
 * live.
 */
using System.Globalization;
using Engine;
using Engine.UI;

/// <summary>
/// The look shared by the stand-in pages of the game scene until their own screens land: a paper
/// screen with a title ribbon and the player's coins and energy, built from a layout in code.
/// </summary>
internal static class StandInPageLayout
{
    /// <summary>
    /// Ensure looks up "title/text", "money/coinTxt", "money/energyTxt" and "note" by these names.
    /// Renaming or moving one here without changing its path there raises no error: the label just
    /// keeps the text given in the layout.
    /// </summary>
    private const string Json = """
        {
          "name": "PAGE",
          "rect": { "stretch": true },
          "components": { "Image": { "color": "#f4ead5" } },
          "children": [
            { "name": "title", "rect": { "anchor": [0.5, 1], "pivot": [0.5, 1], "pos": [0, -120], "size": [640, 120] },
              "components": { "Image": { "sprite": "popup_title", "type": "Sliced" } },
              "children": [
                { "name": "text", "rect": { "stretch": true, "offsetMin": [70, 26], "offsetMax": [-70, -4] },
                  "components": { "Text": { "text": "", "fontSize": 52, "color": "#fff6e0", "alignment": "MiddleCenter", "bestFit": true, "minSize": 20, "maxSize": 52 } } }
              ] },
            { "name": "money", "rect": { "anchor": [0.5, 1], "pivot": [0.5, 1], "pos": [0, -290], "size": [600, 260] },
              "components": { "Image": { "sprite": "panel_paper", "type": "Sliced" } },
              "children": [
                { "name": "coinIcon", "rect": { "anchor": [0, 1], "pivot": [0.5, 0.5], "pos": [110, -80], "size": [84, 84] },
                  "components": { "Image": { "sprite": "icon_coin", "preserveAspect": true } } },
                { "name": "coinTxt", "rect": { "anchor": [0, 1], "pivot": [0, 0.5], "pos": [180, -80], "size": [360, 70] },
                  "components": { "Text": { "text": "0", "fontSize": 46, "color": "#2b2118", "alignment": "MiddleLeft" } } },
                { "name": "energyIcon", "rect": { "anchor": [0, 1], "pivot": [0.5, 0.5], "pos": [110, -180], "size": [84, 84] },
                  "components": { "Image": { "sprite": "icon_energy", "preserveAspect": true } } },
                { "name": "energyTxt", "rect": { "anchor": [0, 1], "pivot": [0, 0.5], "pos": [180, -180], "size": [360, 70] },
                  "components": { "Text": { "text": "0", "fontSize": 46, "color": "#2b2118", "alignment": "MiddleLeft" } } }
              ] },
            { "name": "note", "rect": { "anchor": [0.5, 0], "pivot": [0.5, 0], "pos": [0, 120], "size": [640, 60] },
              "components": { "Text": { "text": "", "fontSize": 28, "color": "#8a2b1d", "alignment": "MiddleCenter" } } }
          ]
        }
        """;

    /// <summary>Builds the screen for <paramref name="page"/> in its layer, once, and fills it from the live record.</summary>
    public static void Ensure(UIPage page, string title)
    {
        // The page's own gameObject marks whether the screen is built, so a page that already has
        // one gets no second screen, only new texts.
        if (page.gameObject == null)
        {
            // The layer is fixed here and does not follow page.type.
            var layer = UIRoot.Instance.fixedRoot;
            var go = LayoutLoader.Build(Json, page.name + " stand-in", layer);
            // A failed build leaves the page without an object, so the next call tries again.
            if (go == null) return;
            // The object takes the page's plain name because UIPage builds its per-frame chain key
            // from it; the name must be settled before the page registers.
            go.Name = page.name;
            page.gameObject = go;
            page.transform = go.Transform;
        }
        Set(page, "title/text", title);
        var record = GlobalStandIn.gPlayerData;
        // With no player record yet, both amounts keep the last text written, at first the "0" of
        // the layout.
        if (record != null)
        {
            Set(page, "money/coinTxt", record.nOwnMoney.getShowLabel());
            Set(page, "money/energyTxt", record.physical.ToString(CultureInfo.InvariantCulture));
        }
        Set(page, "note", page.name);
    }

    private static void Set(UIPage page, string path, string text)
    {
        // A missing transform, path or Label is skipped silently.
        if (page.transform?.Find(path)?.GameObject.GetComponent<Label>() is { } label) label.Text = text;
    }
}
