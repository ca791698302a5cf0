/*
 * Checks timers, a spring, an object mover and easing curves against values worked out by hand.
 * Time passes by stepping a headless engine, or by calling the spring's own update, so no test
 * waits in real time.
 */
using kel;
using Timer = kel.Timer;

namespace Falvin.Toolkit.Tests;

public sealed class MotionTests : IDisposable
{
    private readonly TestEngine engine = TestEngine.Headless();

    public void Dispose() => engine.Dispose();

    [Fact]
    public void A_countdown_runs_out_once_and_an_interval_keeps_its_overshoot()
    {
        engine.Step(2);
        float frame = Time.Delta;
        var countdown = new Chronos();
        Assert.True(countdown.Charge(2 * frame));
        // Two frames of charge give 0.5 after the first call and 0 after the second, which still
        // returns true; the third finds nothing left. CoolDown runs before progress is read in
        // each pair.
        Assert.Equal(
            [(true, 0.5f), (true, 0), (false, 0)], Enumerable.Range(0, 3).Select(_ => (countdown.CoolDown(), countdown.progress)).ToList());

        var interval = new Chronos();
        // One frame spans 2.5 intervals of 0.4 frame, so half an interval, 0.2 frame, remains in
        // t.
        Assert.True(interval.Each(0.4f * frame));
        Assert.Equal(0.2f * frame, interval.t, 1e-6f);
    }

    [Fact]
    public void A_timer_reads_past_its_end()
    {
        var timer = new Timer(0.3f);
        engine.StepSeconds(0.6);
        // 0.6 seconds of a 0.3 second timer is 2: a fraction, not clamped at 1.
        Assert.Equal(2, timer.ProgressPercentage(), 0.1f);
    }

    [Fact]
    public void A_spring_shrinks_its_swing_as_asked_and_takes_any_step()
    {
        // 100,000 steps of 1e-5 make one second, the whole duration. Four full swings end on a
        // peak, so the value equals the remaining swing of 0.1.
        var spring = new Spring { value = 1, oscillation_frequency = 4, oscillation_reduction = 0.1f, time_duration = 1, _h = 1e-5f };
        spring.update_parameters();
        for (int i = 0; i < 100_000; i++)
            spring.update();
        Assert.Equal(0.1f, spring.value, 0.005f);

        // A single huge step must settle at rest, where a simple step-by-step integration would
        // blow up.
        spring.update(spring._zeta, spring._omega, 1000);
        Assert.Equal(0, spring.value, 1e-4f);
    }

    [Fact]
    public void An_interpolator_eases_its_object_to_the_target_in_world_space()
    {
        var mover = new TransformInterpolator
        {
            transformStart = new SceneObject().Transform,
            transformTarget = new SceneObject().At(8, 0, 0).Scaled(3).Transform,
            interpolator = new Interpolator(Interpolator.Type.Square),
            t = 0.5f,
        };
        new SceneObject().Scaled(2).Add(new SceneObject().With(mover)).Spawn();
        engine.Step();
        // Square easing turns 0.5 into 0.25, giving 8 × 0.25 = 2 and 1 + 2 × 0.25 = 1.5. The
        // parent's scale of 2 must not show in either.
        Assert.Equal((2, 1.5f), (mover.Transform.Position.X, mover.Transform.WorldScale.X));

        mover.startTimer = true;
        engine.StepSeconds(1.1);
        Assert.Equal((8, false), (mover.Transform.Position.X, mover.timerInUse));
    }

    [Fact]
    public void An_easing_takes_over_a_curve_with_its_wrapping()
    {
        var easing = new Interpolator();
        easing.From(new Interpolator(Interpolator.Type.AnimationCurve,
            new Curve(Curve.Linear(0, 0, 1, 4).Keys) { PostWrap = CurveWrap.PingPong }));
        // Ping-pong folds 1.25 back to 0.75, where the line reaches 3; clamping would give 4.
        Assert.Equal(3, easing.LinearToType(1.25f), 1e-5f);
    }
}
