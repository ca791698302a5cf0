namespace QNT.States;

/// <summary>Where a state is found.</summary>
/// <param name="Name">The root object that carries the <see cref="State"/>.</param>
/// <param name="Path">The scene that holds that object.</param>
/// <param name="nodeRect">The state's place in a diagram of the flow.</param>
public sealed record SerializableState(string Name, string Path, Rect nodeRect = default);
