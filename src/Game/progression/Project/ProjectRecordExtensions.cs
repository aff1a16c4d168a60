/// <summary>The season pass's rules on its saved records, which stay plain data in the player record.</summary>
public static class ProjectRecordExtensions
{
    /// <summary>Claim marks per level: the free reward, then the two paid ones.</summary>
    public const int SlotCount = 3;

    extension(ProjectData data)
    {
        /// <summary>Either list empty: the record counts as missing.</summary>
        public bool IsNull() => data.ProjectItemID == null || data.ProjectItemDatas == null || data.ProjectItemID.Count == 0 || data.ProjectItemDatas.Count == 0;
    }

    extension(ProjectItemData item)
    {
        /// <summary>The live list of the three claim marks, padded to three for a short saved list.</summary>
        public List<bool> GetInfo
        {
            get
            {
                item.getInfo ??= new List<bool>();
                while (item.getInfo.Count < SlotCount) item.getInfo.Add(false);
                return item.getInfo;
            }
        }

        public void Clear()
        {
            var marks = item.GetInfo;
            for (int i = 0; i < marks.Count; i++) marks[i] = false;
        }

        /// <summary>The level's state from its marks, once its experience is reached.</summary>
        public ProjectGetState GetState(bool isPay)
        {
            var marks = item.GetInfo;
            if (!marks[0]) return ProjectGetState.CanGet;
            bool all = true;
            for (int i = 0; i < SlotCount; i++) all &= marks[i];
            if (all) return ProjectGetState.Finish;
            return isPay ? ProjectGetState.AgainGet : ProjectGetState.LockAgainGet;
        }
    }
}
