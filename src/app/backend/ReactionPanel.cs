/*
 * Builds the canvas on which a reaction is shown and wires it to the ParentalNotificationManager
 * attached to it. Build lays out the shade and its panel first, keeping hold of the widgets that
 * the manager and the animation need. Opening and closing both go through the local Pose function,
 * and the panel's button asks the current manager, if there is one, for the next notification.
 */
using Falvin.Engine.UI;
using zel;

namespace Falvin.App;

/// <summary>The panel on which a parent's emoji reaches the child.</summary>
internal static class ReactionPanel
{
    private const int AboveMenus = 90;
    private const float EmojiSize = 220;
    private const float TextWidth = 520;
    private const string Open = "Open";
    private const string Close = "Close";

    /// <summary>In the order of the backend's emoji index.</summary>
    private static readonly string[] Emoji = ["smile", "laugh", "love", "amazed", "wink", "heart"];

    public static SceneObject Build()
    {
        SceneObject shade = Ui.Shade().Named("Reaction").With(out UiGroup group).Add(
            Ui.Panel("$reaction.title$").With<GivesWay>().As(out SceneObject panel).Column(
                Ui.Row(
                    Ui.Box("Emoji").Size(1.3f * EmojiSize).Add(
                        Ui.Rays(1.6f * EmojiSize),
                        Ui.Picture(null, EmojiSize, EmojiSize).Get(out Image emoji).Swaying()),
                    Ui.Column(
                        Ui.Caption("$reaction.lead$").MaxWidth(TextWidth),
                        Ui.Title("").MaxWidth(TextWidth).Get(out Label name),
                        Ui.Body("").MaxWidth(TextWidth).Get(out Label description))),
                Ui.BigButton(Icons.Heart, "$reaction.thanks$", () => ParentalNotificationManager.I?.NextNotification()).Pulsing()));

        var animator = new Animator();
        animator.Add(Open, Theme.EaseInSeconds, Pose);
        // Closing is the opening pose run backwards: progress 0 gives Pose(1), fully shown, and
        // progress 1 gives Pose(0).
        animator.Add(Close, Theme.EaseOutSeconds, progress => Pose(1 - progress));

        // The manager gets its animations by name, so these must be the names added to the
        // animator above.
        return Ui.Canvas("Reactions", AboveMenus).Add(shade).With(animator).With(new ParentalNotificationManager
        {
            notificationImage = shade.Require<Image>(),
            emoteImage = emoji,
            titleText = name,
            descriptionText = description,
            emoteSprites = [.. Emoji.Select(file => new Sprite($"art/reactions/{file}"))],
            openAnimation = Open,
            closeAnimation = Close,
        });

        void Pose(float shown)
        {
            group.Alpha = Ease.Out(shown);
            // The scale goes from 0.8 to 1, and the back ease carries it slightly past full size
            // before it settles.
            panel.Transform.LocalScale = new Vector3(0.8f + 0.2f * Ease.OutBack(shown));
        }
    }
}
