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
            FrameProfile.IsOn = false;
        }

        double inner = FrameProfile.Milliseconds["inner"];
        Assert.InRange(inner, 20, 1000);
        Assert.InRange(FrameProfile.Milliseconds["outer"], 2, inner);
        FrameProfile.Reset();
    }

    private static void Busy(double milliseconds)
    {
        for (var watch = Stopwatch.StartNew(); watch.Elapsed.TotalMilliseconds < milliseconds;)
        {
        }
    }
}
