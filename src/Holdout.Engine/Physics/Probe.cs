/*
 * Keeps process-wide running totals that Reset sets back to zero and Report turns into per-frame
 * averages, so the frame count passed in should span the time since the last Reset.
 */
namespace Holdout.Engine;
public static class Probe
{
    public static long Moves, Pieces, Casts, Hits, Inside, PushCalls, Pushed, Gathers, Visits, Candidates, Accepted, Syncs, SyncBelowCalls, Resyncs, CellChanges, Overlaps;
    public static void Reset() { Moves = Pieces = Casts = Hits = Inside = PushCalls = Pushed = Gathers = Visits = Candidates = Accepted = Syncs = SyncBelowCalls = Resyncs = CellChanges = Overlaps = 0; }
    /// <summary>
    /// Dividing as double keeps fractions and makes zero frames print NaN or infinity instead of
    /// throwing; 90 over 60 frames shows as 1.5 under the 0.0 format.
    /// </summary>
    public static string Report(int frames) => $"moves {Moves/(double)frames:0} pieces {Pieces/(double)frames:0} casts {Casts/(double)frames:0} hits {Hits/(double)frames:0} inside {Inside/(double)frames:0.0} pushcalls {PushCalls/(double)frames:0.0} pushed {Pushed/(double)frames:0.0} gathers {Gathers/(double)frames:0} visits {Visits/(double)frames:0} cands {Candidates/(double)frames:0} accepted {Accepted/(double)frames:0} syncs {Syncs/(double)frames:0} syncbelow {SyncBelowCalls/(double)frames:0} resyncs {Resyncs/(double)frames:0} cellchanges {CellChanges/(double)frames:0} overlaps {Overlaps/(double)frames:0}";
}
