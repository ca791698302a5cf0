using System.Collections.Concurrent;
using System.Net.Http;
using System.Text;
using System.Text.Json.Nodes;
using System.Threading.Tasks;
using Falvin.StandIns.Backend;
using Microsoft.AspNetCore.Http;
using zel;

namespace Falvin.Platform.Tests.Services;

/// <summary>
/// A family's devices, one running at a time, and the local backend with a network in between that a test can tamper with.
/// </summary>
internal sealed class Household : IDisposable
{
    /// <summary>Begins with a slash and has a doubled one, like some real signatures.</summary>
    public const string Signature = "/2Fs//dmluK+U2lnbmF0dXJlT2ZUaGVUZXN0Qm9hcmQ=";

    private static readonly TimeSpan SlowestProbe = TimeSpan.FromSeconds(15);

    private readonly TemporaryFolder folder = new(inMemory: true);
    private readonly HttpClient parent = new(new SocketsHttpHandler { UseProxy = false });
    private LocalBackend? server;

    // The game's own seconds are counted on a clock that does not move on while a request is on its way, however busy the machine is.
    public Household() => Engine.AwaitsWorkElsewhere = true;

    public TestEngine Engine { get; } = TestEngine.Headless();

    public zel.Nuvik Game { get; private set; } = null!;

    /// <summary>Sees the game's requests, not the parent's.</summary>
    public Func<HttpContext, RequestDelegate, Task>? Network { get; set; }

    /// <summary>The game's requests, as "METHOD path".</summary>
    public ConcurrentQueue<string> Requests { get; } = [];

    public string Root => folder.Path;

    public Uri Address => Server.Address;

    public JsonNode Family => Parent("GET", "/parent/families")[0]!;

    private LocalBackend Server => server ??= new LocalBackend(folder.PathOf("server"), port: 0, Carry);

    /// <summary>Starts the game on a device, which keeps its files from one start to the next.</summary>
    public zel.Nuvik Start(string device = "tablet", bool online = true, string signature = Signature)
    {
        Engine.Restart(folder.PathOf(device));
        Engine.Clock.FramesPerSecond = 2;
        // A server on this machine, busy with other tests, may take longer to answer the first look than a player's network is given.
        Game = new zel.Nuvik
        {
            force_offline = true,
            forced_sig = signature,
            sync_gallery_elements_enabled = true,
            probe_timeout = SlowestProbe,
        };
        Game.ask_tracking_permission = Agree;
        Game.FORCE_SIG();
        if (online)
            Game.use_servers(Server.Address, Server.Address, Server.Credentials);
        new SceneObject("Backend").With(Game).Spawn();
        Engine.Step();
        return Game;

        static IEnumerator Agree(bool[] answer)
        {
            yield return null;
            answer[0] = true;
        }
    }

    /// <summary>Starts a device whose family has the parent's permission, with one player who is registered and logged in.</summary>
    public string StartWithPlayer(string name = "Ada")
    {
        Start();
        GetPermission();
        Assert.True(Sync());
        return AddPlayer(name);
    }

    public void GetPermission()
    {
        Assert.False(Sync());
        Parent("PUT", $"/parent/families/{Family["token"]}/permission");
    }

    public bool Sync()
    {
        bool? outcome = null;
        Game.sync(success => outcome = success);
        Engine.AwaitBackground(() => outcome != null, "the synchronisation");
        return outcome!.Value;
    }

    public void Run(IEnumerator steps)
    {
        FrameTask task = Game.StartTask(steps);
        Engine.AwaitBackground(() => task.IsDone, "a task");
    }

    public string AddPlayer(string name)
    {
        Run(Game.create_user(name, "owl", player => Game.load_user(player.guid)));
        return Game.logged_user_guid;
    }

    public string IdOf(string name) => Game.users.Single(player => player.name == name).guid;

    public void Save(string player, int second, string progress) =>
        Assert.True(Game.store_save_game(player, Date(second), 0.5f, progress, do_upload: false, null));

    public string? ProgressOf(string name) => Game.read_save_game(IdOf(name), out _);

    /// <summary>Saves a creation whose two files are a picture's first bytes and then the given text.</summary>
    public void Draw(string player, int second, string drawing)
    {
        string name = $"{Date(second)}_toy_fish";
        Game.create_unsynced_marker_for_gallery_element(player, name);
        AtomicFile.Write(Game.get_ar_texture_path_of_user(player, name), [0x89, .. "PNG"u8, .. Encoding.UTF8.GetBytes(drawing)]);
        AtomicFile.Write(Game.get_gif_path_of_user(player, name), "GIF8" + drawing);
    }

    /// <summary>The texts of a player's whole creations, in order.</summary>
    public string[] DrawingsOf(string name) =>
    [
        .. from gif in Game.get_all_gifs_file_paths(IdOf(name))
           let png = Game.get_ar_texture_path_of_user(IdOf(name), Path.GetFileNameWithoutExtension(gif))
           where File.Exists(png) && File.ReadAllBytes(png).AsSpan(4).SequenceEqual(File.ReadAllBytes(gif).AsSpan(4))
           let drawing = File.ReadAllText(gif)[4..]
           orderby drawing
           select drawing,
    ];

    public static string Date(int second) => $"2024-01-01_10-00-{second:00}-99";

    public JsonNode OnServer(string name) => Family["players"]!.AsArray().Single(player => (string?)player!["nickname"] == name)!;

    public JsonNode Parent(string method, string path, string? form = null)
    {
        using var request = new HttpRequestMessage(new HttpMethod(method), new Uri(Address, path));
        request.Content = form == null ? null : new StringContent(form, Encoding.UTF8, "application/x-www-form-urlencoded");
        using HttpResponseMessage response = parent.Send(request).EnsureSuccessStatusCode();
        return JsonNode.Parse(response.Content.ReadAsStream())!;
    }

    /// <summary>Has the network itself answer every request whose "METHOD path" begins like this.</summary>
    public void Answer(string request, string body, int status = 200)
    {
        Func<HttpContext, RequestDelegate, Task>? others = Network;
        Network = (context, next) => Describe(context).StartsWith(request, StringComparison.Ordinal)
            ? Results.Text(body, statusCode: status).ExecuteAsync(context)
            : others?.Invoke(context, next) ?? next(context);
    }

    public static string Describe(HttpContext context) => $"{context.Request.Method} {context.Request.Path.Value}";

    /// <summary>The server starts again when it is next needed, with what it has on disk.</summary>
    public void StopServer()
    {
        server?.Dispose();
        server = null;
    }

    public void Dispose()
    {
        StopServer();
        parent.Dispose();
        Engine.Dispose();
        folder.Dispose();
    }

    private Task Carry(HttpContext context, RequestDelegate next)
    {
        if (context.Request.Path.StartsWithSegments("/parent"))
            return next(context);

        Requests.Enqueue(Describe(context));
        return Network?.Invoke(context, next) ?? next(context);
    }
}
