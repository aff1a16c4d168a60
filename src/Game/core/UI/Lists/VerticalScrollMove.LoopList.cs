public sealed partial class VerticalScrollMove
{
    /// <summary>The built rows as a ring: ring order starts at <see cref="curIndex"/> and wraps.</summary>
    public sealed class LoopList
    {
        public int curIndex;
        public int maxCount;
        /// <summary>Rows in build order, each a list of cells.</summary>
        public List<List<ItemCell>> allItemList = new();

        /// <summary>Row <paramref name="i"/> in ring order.</summary>
        public List<ItemCell> RingRow(int i) => allItemList[(curIndex + i) % maxCount];

        public List<ItemCell> getFirst() => RingRow(0);

        public List<ItemCell> getLast() => RingRow(maxCount - 1);

        public void UpMove() => curIndex = maxCount == 0 ? 0 : (curIndex + 1) % maxCount;

        public void DownMove() => curIndex = maxCount == 0 ? 0 : (curIndex - 1 + maxCount) % maxCount;

        /// <summary>Re-binds ring row i, cell k to data index (start + i) × columns + k.</summary>
        public void Refresh(int startYindex, int colCount)
        {
            for (int i = 0; i < maxCount; i++)
            {
                var row = RingRow(i);
                for (int k = 0; k < row.Count; k++) row[k].updateItem((startYindex + i) * colCount + k);
            }
        }

        public void setSelect(ItemCell item)
        {
            foreach (var row in allItemList)
                foreach (var cell in row) cell.setSelect(cell == item);
        }

        public int getCurSelectedIndex()
        {
            for (int i = 0; i < maxCount; i++)
                foreach (var cell in RingRow(i))
                    if (cell.selected) return cell.index;
            return 0;
        }

        public ItemCell? GetItemWithIndex(int index)
        {
            for (int i = 0; i < maxCount; i++)
                foreach (var cell in RingRow(i))
                    if (cell.index == index) return cell;
            return null;
        }

        public void UpdateAllShow()
        {
            foreach (var row in allItemList)
                foreach (var cell in row) cell.updateItem(cell.index);
        }

        public void Clear()
        {
            allItemList.Clear();
            curIndex = 0;
            maxCount = 0;
        }
    }
}
