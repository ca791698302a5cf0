namespace QNT.States;

/// <summary>A state that is left by pressing anywhere.</summary>
public sealed class TapState : State
{
    public int NextTransition;

    protected override void OnUpdate()
    {
        if (Input.IsHeld(Key.PointerLeft))
            StatesManager.instance?.StartTransition(NextTransition);
    }
}
