using Config;
using Engine;
using Engine.UI;
using Tovel.Common;

/// <summary>
/// Seasonal dressing of marked images. The first call that finds a festival window open (on the
/// local clock) remembers that festival for the rest of the run; while none is open every call
/// looks again.
/// </summary>
public sealed class FestivaldecResourcesMgr : ISingleton
{
    /// <summary>The key of the festival found open; empty until one is.</summary>
    public string festivaldecID = "";
    public string resourcesPath = "Festivaldec/";

    /// <summary>The one service, made on first use.</summary>
    public static FestivaldecResourcesMgr GetInstance() => Singleton<FestivaldecResourcesMgr>.GetInstance();

    /// <summary>Forgets the service (tests: a new run).</summary>
    public static void DestroyInstance() => Singleton<FestivaldecResourcesMgr>.DestroyInstance();

    public void Init() { }

    public bool IsSonwman => festivaldecID == "1";
    public bool IsNewYear => festivaldecID == "2";

    public bool IsShowFestivaldec()
    {
        if (!string.IsNullOrWhiteSpace(festivaldecID)) return true;
        var table = FestivaldecConfig.getInstace();
        if (table.RowNum <= 0)
        {
            festivaldecID = "";
            return false;
        }
        var app = App.Current;
        if (app == null) return false;
        var now = app.Clock.Now;
        foreach (var (key, row) in table.AllData)
        {
            if (!Window(row, now, out var start, out var end))
            {
                Log.Error("[Festivaldec] row " + key + " has an unreadable window " + row.starttime + " - " + row.endtime + "; skipped");
                continue;
            }
            if (start < now && now < end)
            {
                festivaldecID = key;
                return true;
            }
        }
        festivaldecID = "";
        return false;
    }

    /// <summary>Midnights of the window's start and end around <paramref name="now"/>; a window may cross the year end.</summary>
    private static bool Window(FestivaldecCell row, DateTime now, out DateTime start, out DateTime end)
    {
        start = end = default;
        try
        {
            var s = CSUtils.Str2IntList(row.starttime, ',');
            var e = CSUtils.Str2IntList(row.endtime, ',');
            if (s.Count < 2 || e.Count < 2) return false;
            start = new DateTime(now.Year, s[0], s[1], 0, 0, 0, DateTimeKind.Local);
            end = new DateTime(now.Year, e[0], e[1], 0, 0, 0, DateTimeKind.Local);
            if (e[0] < s[0])
            {
                if (now.Month < s[0]) start = start.AddYears(-1);
                else if (e[0] < now.Month) end = end.AddYears(1);
            }
            return true;
        }
        catch (Exception ex) when (ex is FormatException or OverflowException or ArgumentOutOfRangeException)
        {
            return false;
        }
    }

    /// <summary>Gives the image its festival picture, or leaves it undressed (hidden or as it was, by slot).</summary>
    public void SetFestivaldecImage(Image? image, FestivaldecResourcesType festivaldecResourcesType)
    {
        if (image == null) return;
        if (IsShowFestivaldec() && GetResourcesSprite(festivaldecResourcesType) is { } sprite)
        {
            image.GameObject.SetActive(true);
            image.Sprite = sprite;
            return;
        }
        ResourcesNullHide(image, festivaldecResourcesType);
    }

    /// <summary>The active festival's picture of a slot, or none.</summary>
    public Sprite? GetResourcesSprite(FestivaldecResourcesType festivaldecResourcesType)
    {
        if (string.IsNullOrWhiteSpace(festivaldecID)) return null;
        var row = FestivaldecConfig.getInstace().getCell(festivaldecID);
        if (row == null) return null;
        var name = festivaldecResourcesType switch
        {
            FestivaldecResourcesType.loading => row.loading,
            FestivaldecResourcesType.loadingdec => row.loadingdec,
            FestivaldecResourcesType.gametopimg => row.gametopimg,
            FestivaldecResourcesType.gametopimgtiny => row.gametopimgtiny,
            FestivaldecResourcesType.windec01 => row.windec01,
            FestivaldecResourcesType.windec02 => row.windec02,
            FestivaldecResourcesType.windecbottom => row.windecbottom,
            FestivaldecResourcesType.windecbottom2 => row.windecbottom2,
            FestivaldecResourcesType.man => row.man,
            FestivaldecResourcesType.kite => row.kite,
            FestivaldecResourcesType.combinebottom => row.combinebottom,
            _ => throw new ArgumentOutOfRangeException(nameof(festivaldecResourcesType), festivaldecResourcesType, "not a picture slot"),
        };
        return Game.ResourceMgr.LoadTexture2DSprite(resourcesPath + name);
    }

    /// <summary>Outside a festival the winter ornaments (the loading ornament, slots 3 to 7) are hidden; the rest keep their everyday picture.</summary>
    public void ResourcesNullHide(Image image, FestivaldecResourcesType festivaldecResourcesType)
    {
        if (festivaldecResourcesType == FestivaldecResourcesType.loadingdec
            || festivaldecResourcesType is >= FestivaldecResourcesType.gametopimgtiny and <= FestivaldecResourcesType.windecbottom2)
            image.GameObject.SetActive(false);
    }

    /// <summary>Puts the festival's weather effect across the top of <paramref name="parent"/>, drawn last.</summary>
    public void SetMainMenuEddect(RectTransform? parent)
    {
        if (parent == null || !IsShowFestivaldec()) return;
        var row = FestivaldecConfig.getInstace().getCell(festivaldecID);
        if (row == null) return;
        var effect = Game.ResourceMgr.GetEffect(row.weather);
        if (effect == null) return;
        effect.SetParent(parent);
        effect.LocalPosition = new System.Numerics.Vector2(0, parent.Size.Y);
        effect.LocalScale = System.Numerics.Vector3.One;
        effect.SetAsLastSibling();
    }
}
