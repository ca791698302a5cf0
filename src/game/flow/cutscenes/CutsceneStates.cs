/*
 * Each sealed film state fixes only the name of its exit transition, and Skip starts that
 * transition with the parameters the state holds.
 */
namespace Falvin.Game;

/// <summary>A film with one way out.</summary>
public abstract class CutsceneState(string exitTransition) : MenuState
{
    public void Skip() => Go(exitTransition, menu_parameters);
}

public sealed class CutsceneEnv2State() : CutsceneState("CutsceneEnv2ToSelection");

public sealed class CutsceneEnv3State() : CutsceneState("CutsceneEnv3ToSelection");

public sealed class OutroCutscene() : CutsceneState("CutsceneOutroToModeSelection");
