using Falvin.AR;
using Falvin.Engine.UI;

namespace Falvin.App;

/// <summary>The places around the game where the toys that the player has coloured appear.</summary>
internal static class ColouredToys
{
    private const float RoomScale = 31;

    /// <summary>In canvas units from the middle of the home screen.</summary>
    private static readonly Vector2[] HomeSpots = [new(-335, -62), new(345, -20), new(-355, 92)];

    /// <summary>In the pixels of a room's scenery: on the floor under the shadow.</summary>
    private static readonly Vector2[] RoomSpots = [new(1400, 800), new(1590, 820), new(1785, 838)];

    /// <summary>Pictures of the toys, which float beside the home screen's shadow play.</summary>
    public static SceneObject AtHome() =>
        Ui.Layer("ColouredToys").Decorative().Add(Design.All.Zip(HomeSpots).Select((toy, i) =>
            Ui.Picture(null, 250, 188).Shift(toy.Second.X, toy.Second.Y).Bobbing(7, 3 + i * 0.6f).With(new HomeToy(toy.First, i))));

    /// <summary>Props for a room. They are on no layer that casts the shadow or is scored.</summary>
    public static IEnumerable<SceneObject> InARoom() =>
        Design.All.Zip(RoomSpots, (design, spot) => Place(design, () => new SceneObject("Prop").Add(
            design.Toy().Turned(0, 14, 0).With(new Sway { Degrees = 3 }),
            new SceneObject("Shade").At(0, -2, 2).With(new MeshRenderer(Primitives.Quad(6, 1.3f), new Material("Colouring/Shade")))))
            .At(spot.X, -spot.Y, 0).Scaled(RoomScale));

    private static SceneObject Place(Design design, Func<SceneObject> build) =>
        new SceneObject($"Coloured {design.Name}")
            .With(new AR_Customized_InGame_Object { object_identifier = design.Name, customized_template = new Template(build) });

    /// <summary>Films one toy for the picture on its object. Players change under the home screen, and each has their own.</summary>
    private sealed class HomeToy(Design design, int index) : Component
    {
        private const float Apart = 100;

        private readonly RenderTarget target = new(500, 376, depth: true);
        private SceneObject? set;
        private SceneObject place = null!;
        private Camera camera = null!;
        private string? player;

        protected override void OnEnable() => Owner.Require<Image>().Sprite = target;

        protected override void OnLateUpdate()
        {
            string current = zel.Nuvik.UserLoggedIn ? zel.Nuvik.instance!.logged_user_guid : "";
            if (current != player)
            {
                player = current;
                set?.DestroyNow();
                place = Place(design, () => design.Toy().OnLayer(ColouringLayers.HomeToys)).At(0, 0, 13);
                set = ToyRigs.Viewer(target, ColouringLayers.HomeToys, out camera).At(0, 0, index * Apart).Add(place).Spawn();
                camera.Far = Apart / 2;
            }

            Owner.Require<Image>().Enabled = camera.Enabled = place.Children.Count > 0;
            place.Turned(0, 26 * MathF.Sin(Time.RealNow * 0.8f + index * 2), 0);
        }

        protected override void OnDestroy() => target.Dispose();
    }
}
