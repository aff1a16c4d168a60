/// <summary>Checks that warm frames allocate nothing on the test's thread.</summary>
public static class Allocations
{
    /// <summary>
    /// A steady per-frame allocation shows in every run; a one-off one (the runtime swapping in
    /// optimised code mid-run) in one at most, so the best of three runs is the measure.
    /// </summary>
    public static void AssertSomeRunAllocatesNothing(Action frames)
    {
        var runs = new List<long>(3);
        for (int attempt = 0; attempt < 3; attempt++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            frames();
            runs.Add(GC.GetAllocatedBytesForCurrentThread() - before);
            if (runs[^1] == 0) return;
        }
        Xunit.Assert.Fail("every run allocated: " + string.Join(", ", runs) + " bytes");
    }
}
