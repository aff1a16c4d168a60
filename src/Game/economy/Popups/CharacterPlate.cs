using System.Globalization;
using Engine.UI;

/// <summary>A character's portrait, name and level on a popup, in the rebirth's colours.</summary>
public static class CharacterPlate
{
    /// <summary>The portrait sprite of a level: the atlas names them gun_01 to gun_90.</summary>
    public static string SpritePath(int level) => string.Format(CultureInfo.InvariantCulture, "UIAtlas/man/gun_{0:D2}", level);

    public static void Show(int level, Image? portrait, Image? nameBg, Label? name, Label? levelText)
    {
        var record = Global.gPlayerData;
        int rebirth = record?.iRebirth ?? 0;
        if (portrait != null && Game.ResourceMgr.LoadSprite(SpritePath(level)) is { } sprite)
        {
            portrait.Sprite = sprite;
            portrait.SetNativeSize();
        }
        var menu = PageMgr.GetPage<UIMainMenu>();
        Global.SetText(name, menu == null ? "" : menu.mergeGunMgr.GetGunName(level), null, false);
        if (levelText != null) levelText.Text = level.ToString(CultureInfo.InvariantCulture);
        var color = RebirthUtils.GetRoleNameTxtColor(rebirth);
        if (name != null) name.Color = color;
        if (levelText != null) levelText.Color = color;
        if (nameBg != null && RebirthUtils.GetRoleBgSprite(rebirth) is { } plate) nameBg.Sprite = plate;
    }
}
