using Config;
using Engine.UI;

namespace Game;

/// <summary>A child's head item, made from the template "ChildPreview"; it shows the sprite baby_ + the row's <c>img</c>.</summary>
public class ChildPreview : LivingObj
{
    public const string ImagePath = "img_child_head";

    public Image? _imgBabyHead;

    protected override void Awake()
    {
        base.Awake();
        _imgBabyHead = PreviewImage.Find(this, ImagePath);
    }

    public void Init(childCell cell) => PreviewImage.Show(_imgBabyHead, cell == null ? null : "UIAtlas/judge/baby/baby_" + cell.img);
}
