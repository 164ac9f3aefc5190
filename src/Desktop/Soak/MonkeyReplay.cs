/*
 * Confirms first that the whole action list brings the fault back, then cuts one run at a time and
 * keeps the first shorter list that still fails. MonkeyRun.Run calls it after a failed run, and
 * MonkeyRun.Replay judges each candidate by playing it from the start. Once the first check has
 * passed, the list held as best has itself shown the fault.
 */
namespace Showcase.Desktop.Soak;

/// <summary>
/// Shortens a failing run's actions by leaving out ever smaller runs of them while the same
/// fault still shows, within a budget of replays.
/// </summary>
internal static class MonkeyReplay
{
    private const int Budget = 60;

    public static IReadOnlyList<string> Shorten(IReadOnlyList<string> actions, MonkeyFault fault, TextWriter output) =>
        Shorten(actions, fault, MonkeyRun.Replay, output);

    public static IReadOnlyList<string> Shorten(IReadOnlyList<string> actions, MonkeyFault fault, Func<IReadOnlyList<string>, MonkeyFault?> replay, TextWriter output)
    {
        var best = new List<string>(actions);
        int tries = 0;
        bool Fails(List<string> candidate)
        {
            tries++;
            return replay(candidate) is { } seen && seen.SameAs(fault);
        }

        if (!Fails(best))
        {
            output.WriteLine("monkey: the fault did not show again in a headless replay; the whole run follows");
            return best;
        }

        int chunks = 2;
        while (best.Count > 1 && tries < Budget)
        {
            // Rounds up so the chunks cover the whole list: 7 actions in 2 chunks give size 4,
            // then a last run of 3.
            int size = (best.Count + chunks - 1) / chunks;
            bool removed = false;
            for (int start = 0; start < best.Count && tries < Budget; start += size)
            {
                var candidate = new List<string>(best);
                candidate.RemoveRange(start, Math.Min(size, best.Count - start));
                if (candidate.Count > 0 && Fails(candidate))
                {
                    best = candidate;
                    removed = true;
                    break;
                }
            }

            // Dropping one chunk after a cut keeps the size steady: 8 actions in 4 chunks become 6
            // in 3, still 2 each.
            if (removed)
                chunks = Math.Max(chunks - 1, 2);
            else if (size == 1)
                break;
            else
                chunks = Math.Min(chunks * 2, best.Count);
        }

        output.WriteLine($"monkey: shortened from {actions.Count} to {best.Count} actions in {tries} replays");
        return best;
    }
}
