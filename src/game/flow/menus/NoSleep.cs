namespace Falvin.Game;

/// <summary>Keeps the screen on: a child playing with the wand touches neither keyboard nor mouse.</summary>
public sealed class NoSleep : Component
{
    protected override void OnWake() => Runtime.Window.KeepScreenOn();
}
