/*
 * Builds the carousel in which a room is chosen, and the animation that opens a newly won room.
 * Each card's click goes to the ScrollList, whose callback passes the room to the state's
 * SelectEnv. A card carries its padlock, its stars and its unlocking effect, and an
 * EnviromentButtonManager is given all three. The list has to exist before the cards, since their
 * clicks refer to it.
 */
using Falvin.Engine.UI;
using Falvin.Game;

namespace Falvin.App;

/// <summary>The carousel of the three rooms.</summary>
internal static class RoomScreen
{
    /// <summary>
    /// A portrait is 380 wide, so neighbours at full size are 10 apart.
    /// </summary>
    private const float CardSpacing = 390;
    private const float UnlockSeconds = 1.4f;

    public static SceneObject Build()
    {
        SceneObject screen = MenuParts.Screen(GameStates.RoomSelection).With(out SPEnvSelection state);
        // The image is invisible but catches the pointer, so the gaps between cards belong to the
        // carousel too.
        SceneObject carousel = Ui.Layer("Carousel").With<Mask>().With(new Image { Color = Color.Clear, CatchesPointer = true });
        SceneObject cards = Ui.Box("Rooms").Size(0).Pin(Anchor.Left, 0);
        var list = new ScrollList
        {
            canvas = screen.Require<UiRect>(),
            parent = carousel.Require<UiRect>(),
            scale_end = 1400,
            scale_min = 0.62f,
            threshold = 4,
        };
        list.click_callback += state.SelectEnv;
        state.scroll_list = cards.Attach(list);
        // Kept as an array in room order; the cards added to the carousel below are the owners of
        // these same buttons.
        state.buttons = [.. Enumerable.Range(0, Campaign.Rooms).Select(room => Card(room, list))];
        return screen.Add(
            Ui.Backdrop(),
            carousel.Add(cards.Add(state.buttons.Select(card => card.Owner))),
            MenuParts.Banner("$menu.choose_room$"),
            MenuParts.BackButton(state.Back),
            MenuParts.Powder(out state.hintText));
    }

    private static EnviromentButtonManager Card(int room, ScrollList list)
    {
        // This padlock is for a room that stays shut; the unlocking effect has another of its own,
        // which it can fade and shake.
        SceneObject padlock = MenuParts.Padlock().Inactive();
        SceneObject stars = Stars(room);
        SceneObject unlocking = Unlocking(stars);
        MenuParts.Place place = MenuParts.Rooms[room];
        SceneObject card = MenuParts.Portrait(place.Painting, null, place.Title, padlock, unlocking, stars)
            .Named($"Room{room}").Shift(room * CardSpacing, 0).Lockable(() => list.Click(room));
        // minLevel is one less than the number of the room's first level. The stars belong to the
        // unlocked look and the padlock to the locked one.
        return card.Attach(new EnviromentButtonManager
        {
            button = card.Require<Button>(),
            minLevel = Campaign.LevelNumber(room, 0) - 1,
            lockedGameobjects = [padlock],
            unlockedGameobjects = [stars],
            unlockEffect = unlocking,
        });
    }

    /// <summary>A star for each of the room's levels, gold once it is won. The menus are built anew after every level.</summary>
    private static SceneObject Stars(int room) =>
        Ui.Well("Stars").Row(Enumerable.Range(Campaign.LevelNumber(room, 0), Campaign.LevelsPerRoom).Select(level =>
                level < PersistentData.instance?.unlocked_sp_levels ? Ui.Icon(Icons.GoldStar, 32) : Ui.Icon(Icons.Star, 32, Theme.Plum)))
            .Gap(2).Padding(14, 6).Pin(Anchor.Bottom, 40);

    /// <summary>The padlock rattles for a moment as the screen comes in, then bursts, and the card slides in open.</summary>
    private static SceneObject Unlocking(SceneObject stars)
    {
        // A fraction of the clip: 0.4 of 1.4 seconds, so the lock bursts after 0.56 seconds.
        const float Burst = 0.4f;
        SceneObject cover = MenuParts.Padlock().With(out UiGroup fade);
        // Relies on the seal being the first child that Padlock adds.
        SceneObject seal = cover.Children[0];
        SceneObject light = Ui.Rays(760).With(out UiGroup shine);
        SceneObject effect = Ui.Layer("Unlocking").Inactive().Add(cover, light).With(out Animator animator);
        animator.Add("Unlock", UnlockSeconds, t =>
        {
            // Goes from 0 at the burst to 1 at the end; at t = 0.7 it is 0.5.
            float opened = Maths.InverseLerp(Burst, 1, t);
            // The swing grows with t, to 5.6 degrees either way at the burst, and dies down as the
            // lock opens. Meanwhile the seal swells to 2.2 times its size.
            seal.Turned(0, 0, MathF.Sin(t * 70) * 14 * t * (1 - opened)).Scaled(1 + 1.2f * Ease.Out(opened));
            fade.Alpha = 1 - Ease.Out(opened);
            // The light is brightest halfway through the opening and gone again at the end.
            shine.Alpha = MathF.Sin(opened * MathF.PI);
        }).OnEnd(() => stars.Active = true);
        // The only clip, set as the one to start with. The effect is inactive, so it waits until
        // it is switched on.
        animator.DefaultState = "Unlock";
        return effect;
    }
}
