using Engine;
using Engine.UI;

namespace Game;

/// <summary>The portrait image the preview items share: found once by path, then given a sprite at its own size.</summary>
internal static class PreviewImage
{
    public static Image? Find(Component owner, string path)
    {
        var child = owner.Transform.Find(path);
        if (child == null)
        {
            Log.Warning(path);
            return null;
        }
        return child.GameObject.GetComponent<Image>();
    }

    /// <summary>The sprite of <paramref name="spritePath"/> at its native size (none when the atlases lack it); a missing row or image changes nothing.</summary>
    public static void Show(Image? image, string? spritePath)
    {
        if (spritePath == null)
        {
            Log.Warning("[Preview] no row to show");
            return;
        }
        if (image == null) return;
        image.Sprite = ResourceMgr.LoadSprite(spritePath);
        image.SetNativeSize();
    }
}
