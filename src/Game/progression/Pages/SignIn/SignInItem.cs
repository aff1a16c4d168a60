using System.Globalization;
using Config;
using Engine;
using Engine.UI;

/// <summary>One day of the sign-in strip: its label, amount (or the claimed text), icon and claimed mark.</summary>
public sealed class SignInItem : Component
{
    public const string IconPath = "UIAtlas/slot/item0{0}";

    public Label? dayTxt;
    public Label? numTxt;
    public Image? iconImg;
    public GameObject? signedInFlag;
    public daysLoginCell? _rewardData;
    public int day;
    private bool bound;

    /// <summary>Stores the row and fills the cell.</summary>
    public void Init(daysLoginCell daysloginDesc)
    {
        _rewardData = daysloginDesc;
        UpdateRewardsInfo();
    }

    private void Bind()
    {
        if (bound) return;
        bound = true;
        var t = Transform;
        dayTxt = t.Find("daybg/dayTxt")?.GameObject.GetComponent<Label>();
        numTxt = t.Find("rewardbg/num")?.GameObject.GetComponent<Label>();
        iconImg = t.Find("rewardbg/icon")?.GameObject.GetComponent<Image>();
        signedInFlag = t.Find("rewardbg/signedInFlag")?.GameObject;
    }

    /// <summary>The day label in the game language, the amount and the icon of the row's kind.</summary>
    public void UpdateRewardsInfo()
    {
        Bind();
        var row = _rewardData;
        if (row == null) return;
        day = row.day;
        if (dayTxt != null)
        {
            string label = Format(Global.GetLanguageText("dayIndex", Edition.Current), day.ToString(CultureInfo.InvariantCulture));
            Global.SetText(dayTxt, label, null, false);
        }
        ShowAmount();
        if (iconImg != null && Game.ResourceMgr.LoadSprite(string.Format(CultureInfo.InvariantCulture, IconPath, row.type)) is { } sprite)
            iconImg.Sprite = sprite;
    }

    /// <summary>A claimed day shows its mark and the claimed text; an open one its amount.</summary>
    public void Refresh()
    {
        Bind();
        bool claimed = UISignIn.IsDayClaimed(day);
        signedInFlag?.SetActive(claimed);
        if (claimed)
        {
            if (numTxt != null) Global.SetText(numTxt, "vd_got");
        }
        else ShowAmount();
    }

    private void ShowAmount()
    {
        if (numTxt == null || _rewardData == null) return;
        Global.SetText(numTxt, "x" + _rewardData.reward.ToString(CultureInfo.InvariantCulture), null, false);
    }

    private static string Format(string text, string value)
    {
        try { return string.Format(CultureInfo.InvariantCulture, text, value); }
        catch (FormatException) { return text; }
    }
}
