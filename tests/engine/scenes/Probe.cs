/*
 * Lets tests observe and disturb a component's life: the hooks and Receive all go through Note,
 * which appends to the list passed in and then calls react from inside the hook.
 */
namespace Falvin.Engine.Tests;

/// <summary>Writes down each of its hooks as "name.hook".</summary>
internal sealed class Probe(List<string> calls, Action<string>? react = null) : Component, IMessageReceiver
{
    public void Receive(string method, string argument) => Note(method + argument);

    protected override void OnWake() => Note("wake");

    protected override void OnEnable() => Note("enable");

    protected override void OnStart() => Note("start");

    protected override void OnFixedUpdate() => Note("fixed");

    protected override void OnUpdate() => Note("update");

    protected override void OnAnimate() => Note("animate");

    protected override void OnLateUpdate() => Note("late");

    protected override void OnDisable() => Note("disable");

    protected override void OnDestroy() => Note("destroy");

    protected override void OnQuit() => Note("quit");

    private void Note(string hook)
    {
        // Added before react runs, so whatever react sets off is listed later and an exception
        // from it loses no entry.
        calls.Add($"{Owner.Name}.{hook}");
        react?.Invoke(hook);
    }
}
