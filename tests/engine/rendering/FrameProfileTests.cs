/*
 * Times nested sections with the frame profiler and checks that inner time is not charged to the
 * outer section as well. The profiler's switch and totals are static, so the test resets them at
 * both ends and turns the switch off even when it fails.
 */
using System.Diagnostics;

namespace Falvin.Engine.Tests;

public class FrameProfileTests
{
    [Fact]
    public void AnOuterSectionIsChargedOnlyForWhatItsInnerOnesLeaveAndNothingIsTimedWhenOff()
    {
        using var engine = TestEngine.Headless();
        FrameProfile.Reset();
        using (FrameProfile.Time("off"))
            Busy(1);
        Assert.Empty(FrameProfile.Milliseconds);

        FrameProfile.IsOn = true;
        // Started before the outer section and stopped after it, this watch gives an upper limit
        // for the two together.
        var whole = Stopwatch.StartNew();
        try
        {
            using (FrameProfile.Time("outer"))
            {
                Busy(2);
                using (FrameProfile.Time("inner"))
                    Busy(20);
            }
        }
        finally
        {
            whole.Stop();
            FrameProfile.IsOn = false;
        }

        // However long a busy machine makes each part, the two add up to no more than the whole: the inner time is not charged twice.
        (double inner, double outer) = (FrameProfile.Milliseconds["inner"], FrameProfile.Milliseconds["outer"]);
        Assert.True(inner >= 20 && outer >= 2, $"The inner section took {inner} ms and the outer {outer} ms.");
        Assert.True(inner + outer <= whole.Elapsed.TotalMilliseconds, $"{inner} ms and {outer} ms take longer than {whole.Elapsed}.");
        FrameProfile.Reset();
    }

    /// <summary>
    /// Spins instead of sleeping, so a section lasts at least the time asked for; on a busy machine
    /// it may last longer, which is why the lower limits alone are fixed.
    /// </summary>
    private static void Busy(double milliseconds)
    {
        for (var watch = Stopwatch.StartNew(); watch.Elapsed.TotalMilliseconds < milliseconds;)
        {
        }
    }
}
