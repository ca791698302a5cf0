namespace QNT.States;

/// <summary>A state that is left after some seconds of game time.</summary>
public sealed class WaitState : State
{
    public float WaitTime;
    public int NextTransition;

    protected override void OnStart() => StartTask(LeaveLater());

    private IEnumerator LeaveLater()
    {
        yield return Wait.Seconds(WaitTime);
        StatesManager.instance?.StartTransition(NextTransition);
    }
}
