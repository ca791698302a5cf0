using Falvin.Game;

namespace Falvin.App;

/// <summary>Chainable steps that say when a tutorial step starts and ends, and what it does.</summary>
internal static partial class StepBuilding
{
    /// <summary>Adds a step that starts and ends at once, until told otherwise.</summary>
    public static TutorialInstance Step(this TutorialGroup lesson, string name)
    {
        TutorialInstance step = lesson.CreateNewTutorialInstance(name);
        step.exitTrigger = TutorialTrigger.Custom;
        step.Owner.With<ConditionTutorialTrigger>();
        return step.AtStart(() => CustomTutorialActions.AnalyticShowEvent($"tutorial_{name}"));
    }

    public static TutorialInstance When(this TutorialInstance step, Func<bool> starts)
    {
        step.Owner.Require<ConditionTutorialTrigger>().Starts = starts;
        return step;
    }

    public static TutorialInstance Until(this TutorialInstance step, Func<bool> ends)
    {
        step.Owner.Require<ConditionTutorialTrigger>().Ends = ends;
        return step;
    }

    public static TutorialInstance Until(this TutorialInstance step, CustomTutorialLogic trigger) =>
        step.Until(step.Owner.Attach(trigger).CheckEndTrigger);

    /// <summary>Ends the step once something has held for a moment, so that sweeping through the right place does not count.</summary>
    public static TutorialInstance UntilSettled(this TutorialInstance step, Func<bool> holds)
    {
        const float Seconds = 0.35f;
        float heldFor = 0;
        return step.Until(() => (heldFor = holds() ? heldFor + Time.Delta : 0) >= Seconds);
    }

    /// <summary>Gives the step another way to end, which is asked first.</summary>
    public static TutorialInstance Or(this TutorialInstance step, Func<bool> ends)
    {
        Func<bool> usual = step.Owner.Require<ConditionTutorialTrigger>().Ends;
        return step.Until(() => ends() || usual());
    }

    public static TutorialInstance For(this TutorialInstance step, float seconds)
    {
        (step.exitTrigger, step.duration) = (TutorialTrigger.Timed, seconds);
        return step;
    }

    public static TutorialInstance AtStart(this TutorialInstance step, Action action)
    {
        step.TutorialStarted += action;
        return step;
    }

    public static TutorialInstance AtEnd(this TutorialInstance step, Action action)
    {
        step.OnTutorialInstanceExit += action;
        return step;
    }
}
