namespace QNT.States;

/// <summary>A named way from one state to another. An effect is named by the scene object that carries it, and may be left out.</summary>
public sealed class SerializableTransition
{
    public string Name = "";
    public int fromState;
    public int toState;
    public bool disableStartingState = true;
    public float outTransitionTime;
    public float inTransitionTime;
    public string outTransitionEffect = "";
    public string inTransitionEffect = "";
    public string outTransitionEffectAssemblyName = "";
    public string inTransitionEffectAssemblyName = "";
    public List<SerializableParameter> outParameters = [];
    public List<SerializableParameter> inParameters = [];
}
