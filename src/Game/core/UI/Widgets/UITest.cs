using Engine;
using Engine.UI;

/// <summary>
/// Puts every text under the element, hidden ones too, on the plain font, then removes itself.
/// The game draws with one font family per edition, whose Latin letters serve as the plain font.
/// </summary>
public sealed class UITest : Component
{
    public Label[] AllText = Array.Empty<Label>();

    protected override void Start()
    {
        AllText = GameObject.GetComponentsInChildren<Label>(includeInactive: true).ToArray();
        foreach (var t in AllText) t.Font = "";
        GameObject.Destroy(this);
    }
}
