using System.Collections;
using Engine;
using Engine.UI;

/// <summary>
/// The root of the page objects, kept across scene changes: a screen canvas "UIRoot" with the
/// camera stand-in "UICamera" and four full-screen layers, "NormalRoot", "FixedRoot", "PopupRoot"
/// and "promptRoot" (toasts). Built on first use.
/// </summary>
public sealed class UIRoot : Component
{
    /// <summary>Draw order of the toast layer: above every page, pop-ups included.</summary>
    public const int PromptOrder = 30000;
    /// <summary>Real seconds the asynchronous show waits for its layout.</summary>
    public const double AsyncTimeoutSeconds = 10;

    public static UIRoot? m_Instance;
    public static float CanvasW = 750;
    public static float CanvasH = 1334;

    public RectTransform? root;
    public RectTransform? fixedRoot;
    public RectTransform? normalRoot;
    public RectTransform? popupRoot;
    public RectTransform? promptRoot;
    public GameObject? uiCamera;

    private App? app;

    public static UIRoot Instance
    {
        get
        {
            // A root left from an earlier app (tests run many) is not this run's root.
            if (m_Instance == null || m_Instance.IsDestroyed || m_Instance.app != App.Current) InitRoot();
            return m_Instance!;
        }
    }

    public static void InitRoot()
    {
        var app = App.Require;
        UISystem.Install(app);
        var go = Canvas.CreateScreenCanvas("UIRoot");
        GameObject.DontDestroyOnLoad(go);
        var ui = go.AddComponent<UIRoot>();
        ui.app = app;
        ui.root = go.Transform;
        ui.uiCamera = new GameObject("UICamera");
        ui.uiCamera.Transform.SetParent(go.Transform);
        ui.normalRoot = Layer(go, "NormalRoot");
        ui.fixedRoot = Layer(go, "FixedRoot");
        ui.popupRoot = Layer(go, "PopupRoot");
        ui.promptRoot = Layer(go, "promptRoot");
        var prompt = ui.promptRoot.GameObject.AddComponent<Canvas>();
        prompt.OverrideSorting = true;
        prompt.SortingOrder = PromptOrder;
        m_Instance = ui;
    }

    private static RectTransform Layer(GameObject parent, string name)
    {
        var layer = new GameObject(name);
        layer.Transform.SetParent(parent.Transform);
        layer.Transform.Stretch();
        return layer.Transform;
    }

    /// <summary>The layer a page of that type hangs in; None pages stay where they are.</summary>
    public RectTransform? LayerOf(UIType type) => type switch
    {
        UIType.Normal => normalRoot,
        UIType.Fixed => fixedRoot,
        UIType.PopUp => popupRoot,
        _ => null,
    };

    protected override void OnDestroy()
    {
        if (m_Instance == this) m_Instance = null;
    }

    internal void ShowAsync(UIPage page, Action? callback) => StartCoroutine(AsyncShow(page, callback));

    private IEnumerator AsyncShow(UIPage page, Action? callback)
    {
        if (page.gameObject == null)
        {
            GameObject? delivered = null;
            bool done = false;
            PageMgr.delegateAsyncLoadUI?.Invoke(page.uiPath, go => { delivered = go; done = true; });
            double start = App.Require.Clock.UnscaledTime;
            while (!done)
            {
                if (App.Require.Clock.UnscaledTime - start > AsyncTimeoutSeconds)
                {
                    Log.Error("[UI] WTF async load your ui prefab timeout!");
                    yield break;
                }
                yield return null;
            }
            if (delivered == null)
            {
                Log.Error("[UI] Cant sync load your ui prefab.");
                yield break;
            }
            var copy = GameObject.Instantiate(delivered, page.type == UIType.None ? null : LayerOf(page.type));
            copy.Name = delivered.Name;
            page.FinishAsyncLoad(copy);
        }
        page.Active();
        page.Refresh();
        PageMgr.PopNode(page);
        callback?.Invoke();
    }
}
