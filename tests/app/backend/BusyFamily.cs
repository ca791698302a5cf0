using System.Net.Http;
using System.Text;
using Falvin.Game;
using Falvin.Shell;
using Nuvik.Framework.Components;

namespace Falvin.App.Tests;

/// <summary>The whole game without a window, on the local backend, played by children who do nothing but save and draw.</summary>
internal sealed class BusyFamily
{
    private const int MostAttempts = 5;

    private readonly TestEngine engine;

    /// <summary>Starts the game on a data folder, and opens the family as the device has it.</summary>
    public BusyFamily(TestEngine engine, string folder)
    {
        this.engine = engine;
        engine.Restart(folder);
        AtomicFile.Write(DataFolder.PathOf("backend.json"), """{"local_port":"0"}""");
        engine.Clock.FramesPerSecond = 4;
        Startup.Run(new AppOptions { Scene = "home", Backend = "local" });
        engine.StepUntil(() => zel.Nuvik.UserLoggedIn && Board.MAC_Address_str is [_, ..], "the board");
        Backend.ask_tracking_permission = Agree;
        Backend.log_out_user();
        Backend.open_offline_family(Board.MAC_Address_str!);

        static IEnumerator Agree(bool[] answer)
        {
            answer[0] = true;
            yield break;
        }
    }

    public static zel.Nuvik Backend => ShellSteps.Backend;

    private static NuvikInfo Board => Backend.pld_info!;

    /// <summary>
    /// The test assembly as a program, for <see cref="DurabilityTests"/> to kill. It prints what it finds, each thing once it is stored,
    /// and its log.
    /// </summary>
    public static void Main(string[] arguments)
    {
        using var engine = TestEngine.Headless();
        // Nothing is cleared up after a kill, so the engine's own empty folder goes now.
        Directory.Delete(DataFolder.Root);
        var family = new BusyFamily(engine, folder: arguments[0]);
        foreach (zel.Local_User_Data player in Backend.users)
            Console.WriteLine("found " + Json.Write(Holdings.Of(player)));
        Console.WriteLine("ready");

        EngineLog.Written += entry => Console.WriteLine("log " + entry.Message.Split('\n')[0]);
        if (Backend.users.Count < 3)
            AddPlayer($"Child{Backend.users.Count}");
        while (true)
        {
            foreach (zel.Local_User_Data player in Backend.users.ToArray())
            {
                Play(player.name);
                Console.WriteLine("stored " + Json.Write(Holdings.Of(player)));
            }

            Assert.True(family.Synchronise());
        }
    }

    public static void AddPlayer(string name) =>
        Backend.create_user(zel.Nuvik.generate_new_local_user_id(), "fox", name, pin: "", left_handed: false);

    /// <summary>Earns one powder, saves, and makes one drawing.</summary>
    public static void Play(string name)
    {
        Backend.load_user(Backend.users.Single(player => player.name == name).guid);
        PersistentData.instance!.magic_powder++;
        PersistentData.instance.Save();
        Backend.register_play_session(zel.Nuvik.get_now_date(), zel.Nuvik.get_now_date(), 0, 0, 0);
        AnalyticsNuvik.GifGeneration("fish");

        string drawing = Guid.NewGuid().ToString();
        Backend.compute_and_grab_new_ar_customized_gif_and_texture_paths("fish", out string gif, out string png);
        AtomicFile.Write(png, [0x89, .. Encoding.UTF8.GetBytes("PNG" + drawing)]);
        AtomicFile.Write(gif, "GIF8" + drawing);
        Backend.awake_gallery_elements_syncer();
    }

    /// <summary>Synchronises, with the parent giving permission. On a busy machine the first look for the server can time out.</summary>
    public bool Synchronise()
    {
        for (int attempt = 1; !TrySynchronise(); attempt++)
        {
            if (Backend.force_offline || attempt == MostAttempts)
                return false;
            if (!zel.Nuvik.family_id_is_local(Backend.family_id))
                LocalBackendTests.AsParent(HttpMethod.Put, $"families/{Backend.family_id}/permission");
        }

        return true;
    }

    private bool TrySynchronise()
    {
        bool? outcome = null;
        Backend.sync(success => outcome = success);
        engine.AwaitBackground(() => outcome != null, "the synchronisation");
        return outcome!.Value;
    }
}
