namespace QNT.States;

/// <summary>The states of a flow and the transitions between them. States are addressed by their index.</summary>
public sealed class StateFlow
{
    public List<SerializableState> states = [];
    public List<SerializableTransition> transitions = [];

    /// <summary>The index of the state shown at start-up.</summary>
    public int firstScene;
}
