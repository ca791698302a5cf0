namespace QNT.States;

/// <summary>The base of what a transition hands to the state it enters.</summary>
public class TransitionParameters;
