/*
 * Selects which of a transition's two effects StartEffect looks up and sets up.
 */
namespace QNT.States;

public enum TransitionEffectType
{
    OutTransition,
    InTransition,
}
