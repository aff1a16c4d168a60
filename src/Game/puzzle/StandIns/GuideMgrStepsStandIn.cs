using Engine;

/// <summary>
/// Stand-in until the tutorial lands: its step and pause calls, over the record's step. The tutorial
/// page is looked up by name, so nothing here needs its class.
/// </summary>
public static class GuideMgrStepsStandIn
{
    /// <summary>The tutorial's last step before it counts as finished.</summary>
    public const int LastStep = 8;

    extension(GuideMgr guide)
    {
        /// <summary>While the tutorial runs: one step on; past the last it is finished (10000).</summary>
        public void nextGuide(bool isRefresh, bool isVisible, List<object>? objects)
        {
            var record = Global.gPlayerData;
            if (record == null || !record.getIsGuide()) return;
            record.guideStep++;
            if (record.guideStep > LastStep)
            {
                record.guideStep = 10000;
                ClosePageNamed("UIGuide");
                return;
            }
            Log.Info("[GuideMgr] tutorial step " + record.guideStep + (isRefresh ? " (no tutorial page yet)" : ""));
        }

        /// <summary>Closes the tutorial page, step unchanged.</summary>
        public void pauseGuide() => ClosePageNamed("UIGuide");
    }

    private static void ClosePageNamed(string name)
    {
        if (PageMgr.allPages != null && PageMgr.allPages.TryGetValue(name, out var page)) PageMgr.ClosePage(page);
    }
}
