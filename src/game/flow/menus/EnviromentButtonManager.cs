using Falvin.Engine.UI;

namespace Falvin.Game;

/// <summary>A room's card in the carousel.</summary>
public sealed class EnviromentButtonManager : Component
{
    public Button button = null!;

    /// <summary>The room is open when more levels than this are won.</summary>
    public int minLevel;

    public SceneObject[] unlockedGameobjects = [];
    public SceneObject[] lockedGameobjects = [];
    public SceneObject? unlockEffect;

    public void SetButton()
    {
        bool unlocked = minLevel < PersistentData.instance?.unlocked_sp_levels;
        button.Interactable = unlocked;
        Show(unlockedGameobjects, unlocked);
        Show(lockedGameobjects, !unlocked);
        unlockEffect?.Active = false;
    }

    /// <summary>Hands the card over to its effect, which presents the unlocking.</summary>
    public void UnlockEnv()
    {
        Show(unlockedGameobjects, false);
        unlockEffect?.Active = true;
    }

    private static void Show(SceneObject[] objects, bool shown)
    {
        foreach (SceneObject part in objects)
            part.Active = shown;
    }
}
