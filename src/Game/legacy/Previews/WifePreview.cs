using Config;
using Engine.UI;

namespace Game;

/// <summary>A wife's portrait item, made from the template "WifePreview"; it shows the sprite named by the row's <c>img</c>.</summary>
public class WifePreview : LivingObj
{
    public const string ImagePath = "img_wife";

    public Image? _imgWife;

    protected override void Awake()
    {
        base.Awake();
        _imgWife = PreviewImage.Find(this, ImagePath);
    }

    public void Init(wifeCell cell) => PreviewImage.Show(_imgWife, cell == null ? null : "UIAtlas/woman/" + cell.img);
}
