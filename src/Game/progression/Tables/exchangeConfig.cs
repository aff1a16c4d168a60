/*
 * Lists the exchange offers, each a reward kind and amount with its price in butterflies and its
 * weight in the draw.
 */
namespace Config;

/// <summary>The butterfly exchange's 14 offers, keys 101-114; the weights sum to 12000.</summary>
public sealed class exchangeConfig : DesignTable<exchangeConfig, exchangeCell>
{
    protected override int FixedRowNum => 14;

    protected override IEnumerable<(int key, exchangeCell row)> Rows()
    {
        // In a draw over the whole table a weight of 1000 is a chance of 1000 / 12000, or 1 in 12,
        // and 500 is 1 in 24.
        yield return (101, new exchangeCell("item01", 1, 4, 10, 1000));
        yield return (102, new exchangeCell("item03", 3, 10, 10, 1000));
        yield return (103, new exchangeCell("item04", 4, 5, 20, 1000));
        yield return (104, new exchangeCell("item05", 5, 1, 15, 1000));
        yield return (105, new exchangeCell("item06", 6, 3, 10, 1000));
        yield return (106, new exchangeCell("item07", 7, 1, 100, 500));
        yield return (107, new exchangeCell("item08", 8, 1, 30, 500));
        // From here the first seven offers repeat in order with amount and price doubled and the
        // weight kept: 4 for 10 becomes 8 for 20.
        yield return (108, new exchangeCell("item01", 1, 8, 20, 1000));
        yield return (109, new exchangeCell("item03", 3, 20, 20, 1000));
        yield return (110, new exchangeCell("item04", 4, 10, 40, 1000));
        yield return (111, new exchangeCell("item05", 5, 2, 30, 1000));
        yield return (112, new exchangeCell("item06", 6, 6, 20, 1000));
        yield return (113, new exchangeCell("item07", 7, 2, 200, 500));
        yield return (114, new exchangeCell("item08", 8, 2, 60, 500));
    }
}
