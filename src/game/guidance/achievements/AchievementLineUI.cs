using Falvin.Engine.UI;
using zel;

namespace Falvin.Game;

/// <summary>One row of the list of achievements or challenges.</summary>
public sealed class AchievementLineUI : Component
{
    /// <summary>Keeps a share such as 0.3, which a float holds slightly too large, from being rounded up a whole percent.</summary>
    private const float RoundingSlack = 1e-3f;

    public Label titleText = null!;
    public Label descriptionText = null!;
    public Label progressText = null!;
    public Image achievementIcon = null!;
    public Image checkbox = null!;

    /// <summary>A filled picture, whose parent is the whole bar.</summary>
    public Image progressBar = null!;

    public Button redeemButton = null!;
    public Color progressBarColor;
    public Color progressBarCompleteColor;

    public event Action<Achievement>? Initialized;

    public Achievement myAchievement { get; private set; } = null!;

    public void Initialize(Achievement achievement)
    {
        myAchievement = achievement;
        titleText.Show(achievement.Name);
        descriptionText.Show(achievement.Description);
        if (achievement.icon != "")
            achievementIcon.Sprite = new Sprite(achievement.icon);

        bool isDone = achievement.isCompleted();
        progressBar.Color = isDone ? progressBarCompleteColor : progressBarColor;
        progressBar.Owner.Parent!.Active = !isDone;
        progressBar.FillAmount = achievement.GetProgress();
        progressText.Text = $"{(int)MathF.Ceiling(achievement.GetProgress() * 100 - RoundingSlack)}%";
        checkbox.Owner.Active = isDone && !achievement.isChallange;
        redeemButton.Owner.Active = isDone && achievement.isChallange;
        Initialized?.Invoke(achievement);
    }

    /// <summary>Pays the reward, once, and removes the row.</summary>
    public void Redeem()
    {
        if (!myAchievement.isRedeemed())
        {
            PersistentData.instance!.magic_powder += myAchievement.Reward;
            myAchievement.SetRedeemed();
            PersistentData.instance.Save();
        }
        Owner.Destroy();
    }
}
