namespace kel;

/// <summary>Marks an object as the home of run-time editing tools. It does nothing itself.</summary>
public sealed class Editors : Component;
