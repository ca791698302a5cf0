namespace Falvin.Engine;

/// <summary>The callbacks of a <see cref="Component"/>. The per-frame ones come first, so that they can index a list each.</summary>
internal enum Hook
{
    FixedUpdate,
    Update,
    Animate,
    LateUpdate,
    Gui,
    Wake,
    Enable,
    Start,
    Disable,
    Destroy,
    AppPause,
    AppResume,
    Quit,
}
