namespace QNT.States;

/// <summary>Lets a button start a transition that needs no parameters.</summary>
public sealed class TransitionWrapper : Component
{
    public void StartTransition(int index) => StatesManager.instance?.StartTransition(index);

    public void StartTransition(string name) => StatesManager.instance?.StartTransition(name);
}
