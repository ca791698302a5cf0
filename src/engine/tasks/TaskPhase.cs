namespace Falvin.Engine;

/// <summary>The moments of a frame at which tasks are resumed.</summary>
internal enum TaskPhase
{
    Update,
    EndOfFrame,
}
