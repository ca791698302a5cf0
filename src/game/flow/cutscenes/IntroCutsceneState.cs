using QNT.States;

namespace Falvin.Game;

/// <summary>The film before a new player's first level.</summary>
public sealed class IntroCutsceneState : MenuState
{
    /// <summary>The resource of the level that follows.</summary>
    public string tutorial_level = LevelCatalog.Tutorial;

    public override void OnEnterState(TransitionParameters? parameters, Loader? loader) { }

    /// <summary>Goes on to the tutorial level.</summary>
    public void Skip()
    {
        MenuParameters choice = GameSession.I.ChooseTutorial(tutorial_level);
        Go("CutsceneToTutorial", choice, LevelLoader.For(choice));
    }

    /// <summary>Goes straight to the rooms.</summary>
    public void Placeholder()
    {
        Progress.first_time = 0;
        Go("IntroToEnvSelection", new MenuParameters());
    }
}
