using Engine;

/// <summary>Stand-in for the general helpers of <c>CSUtils</c> that the UI code calls.</summary>
public static class CSUtils
{
    /// <summary>The text split at the delimiter, every empty piece 0 (so "" gives [0]).</summary>
    public static List<int> Str2IntList(string str, char delimiter)
    {
        var parts = (str ?? "").Split(delimiter);
        var list = new List<int>(parts.Length);
        foreach (var p in parts) list.Add(p.Length == 0 ? 0 : int.Parse(p, System.Globalization.CultureInfo.InvariantCulture));
        return list;
    }

    /// <summary>Destroys and detaches every child of the transform.</summary>
    public static void ClearAllChild(RectTransform? transform)
    {
        if (transform == null) return;
        for (int i = transform.ChildCount - 1; i >= 0; i--) GameObject.DestroyImmediate(transform.GetChild(i).GameObject);
    }

    public static float GetCostDiamondScaleFactor() => 1f;
}
