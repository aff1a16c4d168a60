/*
 * Checks how the festival dressing follows the calendar: which season a date falls in, which
 * sprite or hidden state an ornament then gets, and what is added to the main menu and to pages. A
 * test first calls At, which swaps the rig for one whose clock stands at the given UTC time, and
 * then drives the manager through Festival. The season is worked out on demand and then kept, so
 * the clock has to be set before the first call that asks for it.
 */
using Engine;
using Engine.UI;

namespace Game.Tests.core.UI.Festival;

public sealed class FestivalTests : IDisposable
{
    /// <summary>
    /// The only sprite names the test atlas holds. "everyday" is the picture an image starts with,
    /// so finding it afterwards means the festival code left the sprite alone.
    /// </summary>
    private static readonly string[] FestivalSprites =
    [
        "loading_cover_b", "vd_mainbase02b_02", "vd_mainbase02c_01", "vd_mainbase02b_01", "vd_mainbase02c", "snowbottom",
        "christmas01", "christmas02", "christmas03", "newyear01", "buffadd_02", "buffadd_03", "free_up2", "everyday",
    ];

    /// <summary>
    /// Not readonly, because At replaces it. At disposes the earlier rig, so Dispose has only the
    /// latest one to release.
    /// </summary>
    private UIRig rig = new();

    public void Dispose() => rig.Dispose();

    private void At(int year, int month, int day, int hour = 12, int minute = 0, int second = 0)
    {
        rig.Dispose();
        rig = new UIRig(new DateTime(year, month, day, hour, minute, second, DateTimeKind.Utc));
        rig.UseAtlases(("festival", FestivalSprites));
    }

    /// <summary>
    /// Fetched at each use instead of being held in a field, so a test does not keep an instance it
    /// got before At changed the rig.
    /// </summary>
    private static FestivaldecResourcesMgr Festival => FestivaldecResourcesMgr.GetInstance();

    private static Image NewImage(string sprite = "everyday")
    {
        var img = new GameObject("img").AddComponent<Image>();
        img.Sprite = AtlasManager.Lookup(sprite);
        return img;
    }

    /// <summary>
    /// Key "1" runs from 10 December to 14 January, across the year's end, and key "2" from 15
    /// January to 19 February. The rows probe both sides of each boundary, for example 14 January
    /// 23:59 gives "1" and 15 January gives "2". IsShowFestivaldec must be asserted first, since
    /// that call fills in the key and both flags.
    /// </summary>
    [Theory]
    [InlineData(12, 9, 12, 0, 0, "")]
    [InlineData(12, 10, 0, 0, 1, "1")]
    [InlineData(12, 31, 12, 0, 0, "1")]
    [InlineData(1, 14, 23, 59, 0, "1")]
    [InlineData(1, 15, 12, 0, 0, "2")]
    [InlineData(2, 19, 23, 59, 0, "2")]
    [InlineData(2, 20, 0, 0, 1, "")]
    [InlineData(6, 1, 12, 0, 0, "")]
    public void TheFestivalWindowsOpenAndCloseOnTheirDates(int month, int day, int hour, int minute, int second, string key)
    {
        At(2026, month, day, hour, minute, second);

        Assert.Equal(key.Length > 0, Festival.IsShowFestivaldec());
        Assert.Equal(key, Festival.festivaldecID);
        Assert.Equal(key == "1", Festival.IsSonwman);
        Assert.Equal(key == "2", Festival.IsNewYear);
    }

    [Fact]
    public void AFestivalFoundOpenStaysForTheRestOfTheRun()
    {
        // 14 January plus 40 days is 23 February, outside both windows. A fresh look at the date
        // would find no festival, so the later asserts pass only if the first answer is kept.
        At(2027, 1, 14, 23, 59);
        Assert.True(Festival.IsShowFestivaldec());
        rig.Clock.MoveWallClock(TimeSpan.FromDays(40));
        Assert.True(Festival.IsShowFestivaldec());
        Assert.True(Festival.IsSonwman);
    }

    [Fact]
    public void NoFestivalIsKnownBeforeTheFirstCall()
    {
        At(2026, 12, 25);
        Assert.False(Festival.IsSonwman);
        Festival.IsShowFestivaldec();
        Assert.True(Festival.IsSonwman);
    }

    [Fact]
    public void OutsideTheFestivalsOrnamentsHideAndEverydayPicturesStay()
    {
        At(2026, 12, 9);
        // weather is left out because it is no picture slot: GetResourcesSprite throws for it, as
        // the winter test below shows.
        var slots = Enum.GetValues<FestivaldecResourcesType>().Where(t => t != FestivaldecResourcesType.weather).ToList();
        var images = slots.ToDictionary(t => t, _ => NewImage());

        foreach (var (slot, img) in images) Festival.SetFestivaldecImage(img, slot);

        var hidden = images.Where(p => !p.Value.GameObject.ActiveSelf).Select(p => p.Key).ToHashSet();
        Assert.Equal(new HashSet<FestivaldecResourcesType>
        {
            FestivaldecResourcesType.loadingdec, FestivaldecResourcesType.gametopimgtiny, FestivaldecResourcesType.windec01,
            FestivaldecResourcesType.windec02, FestivaldecResourcesType.windecbottom, FestivaldecResourcesType.windecbottom2,
        }, hidden);
        // The hidden images are included here: hiding an ornament switches its object off and does
        // not touch its sprite.
        Assert.All(images.Values, img => Assert.Equal("everyday", img.Sprite!.Name));

        var parent = new GameObject("top");
        Festival.SetMainMenuEddect(parent.Transform);
        Assert.Equal(0, parent.Transform.ChildCount);
    }

    [Fact]
    public void TheNewYearHidesTheTinyTopOrnamentAndLeavesTheKiteAlone()
    {
        // The three slots cover three outcomes in one season: a new sprite, a hidden object, and
        // no change at all. IsShowFestivaldec is not called first, so SetFestivaldecImage has to
        // find the season itself.
        At(2026, 2, 1);
        var top = NewImage();
        var tiny = NewImage();
        var kite = NewImage();

        Festival.SetFestivaldecImage(top, FestivaldecResourcesType.gametopimg);
        Festival.SetFestivaldecImage(tiny, FestivaldecResourcesType.gametopimgtiny);
        Festival.SetFestivaldecImage(kite, FestivaldecResourcesType.kite);

        Assert.Equal("vd_mainbase02c", top.Sprite!.Name);
        Assert.False(tiny.GameObject.ActiveSelf);
        Assert.True(kite.GameObject.ActiveSelf);
        Assert.Equal("everyday", kite.Sprite!.Name);
    }

    [Fact]
    public void InWinterAHiddenOrnamentIsShownWithItsPicture()
    {
        At(2026, 12, 24);
        var holly = NewImage();
        // Starts switched off, as an ornament is after a call outside the festivals, to show that
        // the winter call turns it on again as well as changing its sprite.
        holly.GameObject.SetActive(false);

        Festival.SetFestivaldecImage(holly, FestivaldecResourcesType.windec01);

        Assert.True(holly.GameObject.ActiveSelf);
        Assert.Equal("christmas01", holly.Sprite!.Name);
        Assert.Throws<ArgumentOutOfRangeException>(() => Festival.GetResourcesSprite(FestivaldecResourcesType.weather));
    }

    [Fact]
    public void TheSnowFallsFromTheTopOfTheMainMenuInAFestival()
    {
        At(2026, 12, 24);
        var canvas = Canvas.CreateScreenCanvas("TestCanvas");
        var top = new GameObject("img_top");
        top.Transform.SetParent(canvas.Transform);
        top.Transform.SizeDelta = new System.Numerics.Vector2(750, 300);
        // An existing child makes the order matter: the snow has to be added after it, as the last
        // child.
        new GameObject("other").Transform.SetParent(top.Transform);

        Festival.SetMainMenuEddect(top.Transform);

        var snow = top.Transform.GetChild(top.Transform.ChildCount - 1);
        Assert.StartsWith("effec_snow", snow.GameObject.Name);
        // The height of 300 comes from img_top's own SizeDelta, so the snow's start moves with the
        // size of the object it is given.
        Assert.Equal(new System.Numerics.Vector2(0, 300), snow.LocalPosition);
    }

    /// <summary>
    /// Each season has its own bottom image under "Image/". The season's one must be shown with its
    /// sprite while the other stays hidden, so a page never wears both.
    /// </summary>
    [Theory]
    [InlineData(12, 24, "festivalbase", "christmas03")]
    [InlineData(2, 1, "festvaldown", "newyear01")]
    public void EveryPageDressesItsBottomWindowOnce(int month, int day, string shown, string sprite)
    {
        At(2026, month, day);
        Festival.IsShowFestivaldec();

        PageMgr.ShowPage<UIConfirm>(new StConfirmParam("t", "c", null));
        var page = PageMgr.GetPage<UIConfirm>()!;

        var image = page.RegistCompent<Image>("Image/" + shown)!;
        Assert.True(image.GameObject.ActiveSelf);
        Assert.Equal(sprite, image.Sprite!.Name);
        var other = shown == "festivalbase" ? "festvaldown" : "festivalbase";
        Assert.False(page.RegistCompent<Image>("Image/" + other)!.GameObject.ActiveSelf);
    }
}
