/*
 * Lists the gift packs under ids that have gaps, so a key is not a row's position, each with its
 * family, price, listing hours and five reward pairs.
 */
namespace Config;

/// <summary>The gift packs: level packs 1-3 (Chinese editions) and 11-13 (the others), the first offer 21, value packs 22-28.</summary>
public sealed class presentConfig : DesignTable<presentConfig, presentCell>
{
    protected override int FixedRowNum => 14;

    protected override IEnumerable<(int key, presentCell row)> Rows()
    {
        yield return (1, new presentCell("小礼包", 1, 0.99f, -1, 3, 60, 4, 15, 5, 5, -1, -1, -1, -1));
        yield return (2, new presentCell("中礼包", 1, 4.99f, -1, 3, 300, 4, 100, 5, 20, -1, -1, -1, -1));
        yield return (3, new presentCell("大礼包", 1, 9.99f, -1, 3, 600, 4, 200, 5, 40, -1, -1, -1, -1));
        // Packs 11 to 13 repeat the prices and rewards of 1 to 3 under type 2, so a change to one
        // set must be made in the other to keep them equal.
        yield return (11, new presentCell("外语小礼包", 2, 0.99f, -1, 3, 60, 4, 15, 5, 5, -1, -1, -1, -1));
        yield return (12, new presentCell("外语中礼包", 2, 4.99f, -1, 3, 300, 4, 100, 5, 20, -1, -1, -1, -1));
        yield return (13, new presentCell("外语大礼包", 2, 9.99f, -1, 3, 600, 4, 200, 5, 40, -1, -1, -1, -1));
        // Packs from here on fill all five pairs and are listed for 4 hours.
        yield return (21, new presentCell("首充礼包", 3, 0.99f, 4, 3, 100, 4, 50, 8, 5, 5, 10, 6, 10));
        yield return (22, new presentCell("超值礼包1", 4, 0.99f, 4, 3, 30, 4, 10, 8, 2, 5, 2, 6, 5));
        // A kind may fill several pairs: kind 3 comes four times here, 30 + 29 + 31 + 32 = 122 in
        // all, so a total by kind has to add them up.
        yield return (23, new presentCell("超值礼包2", 4, 0.99f, 4, 3, 30, 3, 29, 4, 15, 3, 31, 3, 32));
        yield return (24, new presentCell("超值礼包3", 4, 1.99f, 4, 6, 4, 6, 4, 7, 1, 6, 4, 6, 4));
        yield return (25, new presentCell("超值礼包4", 4, 2.99f, 4, 3, 30, 3, 29, 7, 2, 3, 30, 3, 29));
        yield return (26, new presentCell("超值礼包5", 4, 3.99f, 4, 5, 5, 5, 5, 8, 5, 5, 5, 5, 5));
        yield return (27, new presentCell("超值礼包6", 4, 0.99f, 4, 1, 10, 1, 10, 8, 2, 1, 10, 1, 10));
        yield return (28, new presentCell("超值礼包7", 4, 4.99f, 4, 6, 10, 7, 1, 7, 3, 7, 1, 6, 10));
    }
}
