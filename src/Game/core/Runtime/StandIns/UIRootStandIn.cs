/*
 * Creates the root canvas on the first read of Instance and gives pages their parent layers.
 * InitRoot builds the canvas, adds this component, fills the layer fields and records the result
 * in m_Instance. Later reads return that root until it is destroyed, after which the next read
 * builds a new, empty one.
 */
using Engine;
using Engine.UI;

/// <summary>
/// Stand-in until the page framework lands: the root canvas "UIRoot", kept across scene changes,
/// with the page layers "NormalRoot", "FixedRoot", "PopupRoot" and "promptRoot".
/// </summary>
public sealed class UIRoot : Component
{
    public static UIRoot? m_Instance;
    public static int CanvasW = 750;
    public static int CanvasH = 1334;

    public RectTransform root = null!;
    public RectTransform fixedRoot = null!;
    public RectTransform normalRoot = null!;
    public RectTransform popupRoot = null!;
    public RectTransform promptRoot = null!;

    public static UIRoot Instance
    {
        get
        {
            if (m_Instance == null || m_Instance.IsDestroyed) InitRoot();
            return m_Instance!;
        }
    }

    private static void InitRoot()
    {
        var go = Canvas.CreateScreenCanvas("UIRoot");
        var ui = go.AddComponent<UIRoot>();
        ui.root = go.Transform;
        ui.normalRoot = Layer(go, "NormalRoot");
        ui.fixedRoot = Layer(go, "FixedRoot");
        ui.popupRoot = Layer(go, "PopupRoot");
        ui.promptRoot = Layer(go, "promptRoot");
        GameObject.DontDestroyOnLoad(go);
        // Recorded last, once the layers are set. Code called earlier in this method must not read
        // Instance, or it would start a second root.
        m_Instance = ui;
    }

    private static RectTransform Layer(GameObject parent, string name)
    {
        var layer = new GameObject(name);
        layer.Transform.SetParent(parent.Transform);
        layer.Transform.Stretch();
        return layer.Transform;
    }

    protected override void OnDestroy()
    {
        // A root that is no longer the recorded one must not clear its successor.
        if (m_Instance == this) m_Instance = null;
    }

    /// <summary>Forgets the root (tests).</summary>
    internal static void Reset() => m_Instance = null;
}
