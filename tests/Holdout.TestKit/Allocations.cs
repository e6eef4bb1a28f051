namespace Holdout.TestKit;

/// <summary>
/// Measures what warm code allocates on the test's thread. The runtime may allocate once while it
/// recompiles a hot method mid-measurement (tiered compilation), so a round is repeated and the
/// least it allocated counts: a real per-frame allocation shows in every round.
/// </summary>
public static class Allocations
{
    public static long LeastOf(int rounds, Action round)
    {
        long least = long.MaxValue;
        for (int i = 0; i < rounds && least > 0; i++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            round();
            least = Math.Min(least, GC.GetAllocatedBytesForCurrentThread() - before);
        }
        return least;
    }
}
