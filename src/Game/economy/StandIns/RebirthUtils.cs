using Engine;

/// <summary>Stand-in until rebirth lands: the name plate of a character after n rebirths.</summary>
public static class RebirthUtils
{
    private static readonly Color NameColor = new(1f, 0.96f, 0.88f, 1f);

    public static Color GetRoleNameTxtColor(int rebirth) => NameColor;

    /// <summary>No rebirth plates are drawn yet: the layout's plate stays.</summary>
    public static Sprite? GetRoleBgSprite(int rebirth) => null;
}
