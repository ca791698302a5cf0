using Falvin.Engine.UI;

namespace Falvin.Game;

/// <summary>A level's button: locked, the next to play, or won.</summary>
public sealed class LevelButtonController : Component
{
    public Button button = null!;
    public Image image = null!;
    public SceneObject lockImage = null!;
    public SceneObject textLevel = null!;
    public Sprite? lockedImage;
    public Sprite? normalSprite;
    public Sprite? notCompletedImage;

    /// <summary>Draws the eye to the next level.</summary>
    public SceneObject particle = null!;

    public void SetButton(bool isUnlock, bool notCompleted)
    {
        lockImage.Active = !isUnlock;
        textLevel.Active = isUnlock;
        button.Interactable = isUnlock;
        image.Sprite = notCompleted ? notCompletedImage : isUnlock ? normalSprite : lockedImage;
        particle.Active = notCompleted;
    }
}
