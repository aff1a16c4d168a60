using Engine;
using Engine.UI;

/// <summary>
/// A screen for the main menu until its own layout lands: while "UIPrefab/UIMainMenu" has no
/// layout file, the page loader gets a
/// paper screen with a title ribbon and a play button instead (the page's money bar shows the
/// coins and energy), so the road from
/// launch into the game scene ends on something a player can see.
/// </summary>
public static class StandInScreens
{
    private static readonly Dictionary<string, GameObject> templates = new(StringComparer.Ordinal);
    private static App? templatesApp;

    /// <summary>A page loader that falls back to the stand-in screens, then to <paramref name="loader"/>.</summary>
    public static Func<string, GameObject?> WithStandIns(Func<string, GameObject?>? loader) => path =>
    {
        if (IsStandIn(path) && !File.Exists(AssetPaths.Get(path + ".json"))) return Template(path);
        return loader != null ? loader(path) : UIResources.Load(path);
    };

    /// <summary>Back to a process start (tests).</summary>
    internal static void Reset()
    {
        templates.Clear();
        templatesApp = null;
    }

    private static bool IsStandIn(string path) => path is "UIPrefab/UIMainMenu";

    private static GameObject? Template(string path)
    {
        var app = App.Current;
        if (app != templatesApp)
        {
            templates.Clear();
            templatesApp = app;
        }
        if (templates.TryGetValue(path, out var kept) && !kept.IsDestroyed) return kept;
        string name = path[(path.LastIndexOf('/') + 1)..];
        var template = LayoutLoader.Build(Json.Replace("PAGE", name, StringComparison.Ordinal), name + " stand-in");
        if (template == null) return null;
        template.AddComponent<StandInScreen>().IsPuzzle = name == "UIGameLayer";
        templates[path] = template;
        return template;
    }

    private const string Json = """
        {
          "name": "PAGE",
          "rect": { "stretch": true },
          "components": { "Image": { "color": "#f4ead5" } },
          "children": [
            { "name": "title", "rect": { "anchor": [0.5, 1], "pivot": [0.5, 1], "pos": [0, -160], "size": [640, 120] },
              "components": { "Image": { "sprite": "popup_title", "type": "Sliced" } },
              "children": [
                { "name": "text", "rect": { "stretch": true, "offsetMin": [70, 26], "offsetMax": [-70, -4] },
                  "components": { "Text": { "text": "", "fontSize": 52, "color": "#fff6e0", "alignment": "MiddleCenter", "bestFit": true, "minSize": 20, "maxSize": 52 } } }
              ] },
            { "name": "play", "rect": { "anchor": [0.5, 0.5], "pos": [0, -120], "size": [320, 120] },
              "components": { "Image": { "sprite": "btn_green", "type": "Sliced" }, "Button": { "transition": "Scale" } },
              "children": [
                { "name": "text", "rect": { "stretch": true, "offsetMin": [20, 24], "offsetMax": [-20, -10] },
                  "components": { "Text": { "text": "", "fontSize": 48, "color": "#fff6e0", "alignment": "MiddleCenter", "bestFit": true, "minSize": 20, "maxSize": 48, "raycastTarget": false } } }
              ] },
            { "name": "note", "rect": { "anchor": [0.5, 0], "pivot": [0.5, 0], "pos": [0, 120], "size": [640, 60] },
              "components": { "Text": { "text": "PAGE", "fontSize": 28, "color": "#8a2b1d", "alignment": "MiddleCenter" } } }
          ]
        }
        """;

    /// <summary>Fills the stand-in screen from the live record each time it is shown.</summary>
    private sealed class StandInScreen : Component
    {
        // A field, not the object's name: copies wake before the page names them.
        public bool IsPuzzle;
        private bool wired;

        protected override void OnEnable()
        {
            var play = Transform.Find("play");
            play?.GameObject.SetActive(!IsPuzzle);
            if (!IsPuzzle && !wired && play?.GameObject.GetComponent<Button>() is { } button)
            {
                wired = true;
                button.OnClick += Play;
            }
            var record = Global.gPlayerData;
            int lang = Global.GetSystemLanguage();
            string stage = (record?.GetUnlockStageId() ?? 1).ToString(System.Globalization.CultureInfo.InvariantCulture);
            string title = IsPuzzle
                ? string.Format(System.Globalization.CultureInfo.InvariantCulture, Global.GetLanguageText("Level_title", lang), stage)
                : LanguageTexts.Pick(lang, "主菜单", "主選單", "メインメニュー", "메인 메뉴");
            Set("title/text", title, lang);
            Set("play/text", LanguageTexts.Pick(lang, "开始", "開始", "スタート", "시작"), lang);
        }

        /// <summary>
        /// The menu's play button: a stage in progress starts at once; a finished one costs an
        /// energy point and moves the unlocked stage on first, and with none left the
        /// out-of-energy page opens instead.
        /// </summary>
        private static void Play()
        {
            var record = Global.gPlayerData;
            if (record == null) return;
            if (record.GetPassStageId() >= record.GetUnlockStageId())
            {
                if (!record.reducePhysical())
                {
                    PageMgr.ShowPage<UIEnergyNotEnough>();
                    return;
                }
                record.buyStage();
            }
            PageMgr.ClosePage<UIMainMenu>();
            GameEvents.uiEvent.StartGame?.Invoke(record.GetUnlockStageId());
        }

        private void Set(string path, string text, int lang)
        {
            if (Transform.Find(path)?.GameObject.GetComponent<Label>() is not { } label) return;
            label.Font = LocalizationMgr.GetFont(lang);
            label.Text = text;
        }
    }
}
