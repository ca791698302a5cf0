using Falvin.Engine.UI;
using Falvin.Game;
using Falvin.Shell;

namespace Falvin.App;

/// <summary>The pieces that several popups are made of.</summary>
internal static class PopupParts
{
    public static Sprite Art(string name) => new("art/popups/" + name);

    /// <summary>A picture in a pool of light.</summary>
    public static SceneObject Lit(SceneObject picture, float glow = 460) => Ui.Column(Ui.Glow(glow, Theme.Gold.WithAlpha(0.3f)), picture);

    /// <summary>The owl that greets players. It blinks now and then.</summary>
    public static SceneObject Owl(float height)
    {
        SceneObject eyelids = Ui.Picture(Art("owl-eyelids"), 0, 0).Stretch().Inactive();
        var animator = new Animator { UsesRealTime = true };
        AnimationClip blink = animator.Add("Blink", 0.16f, t => eyelids.Active = t < 1);
        return Lit(Ui.Picture(Art("owl"), height * 6 / 7, height).Named("Owl").Add(eyelids).Swaying(2, 4)
            .With(animator).With(new BlinkingScript { anim = blink, pauseTime = 1, waitTime = 3.2f }));
    }

    /// <summary>One of two buttons of which one is chosen: that one is gold and ticked.</summary>
    public static SceneObject Choice(string name, Sprite icon, string? text, Action choose, float width) =>
        Ui.Box(name).Size(width, Theme.ButtonHeight).Clickable(choose).Add(
            Ui.ButtonFace("Inactive", icon, text, Tone.Plum).Stretch(),
            Ui.ButtonFace("Active", icon, text, Tone.Gold).Stretch().Add(Ui.Seal(Icons.Tick, size: 34).Pin(Anchor.TopRight, -10)));

    /// <summary>An on and an off button.</summary>
    public static SceneObject Switch(Sprite icon, Sprite offIcon, Action<bool> set, out SceneObject on, out SceneObject off) =>
        Ui.Row(Choice("on", icon, null, () => set(true), 88).As(out on), Choice("off", offIcon, null, () => set(false), 88).As(out off))
            .Gap(14);

    public static SceneObject HandPicture(HandChoicePopup popup, float height) =>
        Ui.Picture(Art("board-and-hand"), height * 20 / 13, height).As(out popup.boardIcon);

    public static SceneObject HandButtons(HandChoicePopup popup, float width) =>
        Ui.Row(
            Choice("left", Icons.HandLeft, "$hand.left$", () => popup.SetHand((int)zel.Handed.LEFT), width).As(out popup.leftButton),
            Choice("right", Icons.HandRight, "$hand.right$", () => popup.SetHand((int)zel.Handed.RIGHT), width).As(out popup.rightButton))
                .Gap(14);

    /// <summary>A scroll view whose content is centred while it is shorter than the view.</summary>
    public static SceneObject CentredWhenShort(this SceneObject scroll, out SceneObject content)
    {
        bool isHorizontal = scroll.Content(out content).Require<ScrollView>().IsHorizontal;
        return scroll.With(new ScrollViewAutoMinSize
        {
            view = scroll.Require<UiRect>(),
            content_layout_element = content.Require<LayoutElement>(),
            set_min_width = isHorizontal,
            set_min_height = !isHorizontal,
        });
    }
}
