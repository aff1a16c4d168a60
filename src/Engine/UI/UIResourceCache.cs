namespace Engine.UI;

/// <summary>
/// Per-app home of layout templates: an inactive object kept across scene changes under which
/// templates are built and parked (so their components never wake and nothing draws them), and the
/// templates by path.
/// </summary>
internal sealed class UIResourceCache
{
    private GameObject? parking;
    public readonly Dictionary<string, GameObject> Templates = new(StringComparer.Ordinal);

    public static UIResourceCache Get(App app)
    {
        var c = app.GetService<UIResourceCache>();
        if (c == null) { c = new UIResourceCache(); app.SetService(c); }
        return c;
    }

    public RectTransform Parking
    {
        get
        {
            if (parking == null || parking.IsDestroyed)
            {
                parking = new GameObject("[ui templates]");
                parking.SetActive(false);
                GameObject.DontDestroyOnLoad(parking);
            }
            return parking.Transform;
        }
    }
}
