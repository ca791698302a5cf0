/*
 * Checks that progress and settings are kept per player, using an offline backend and a
 * PersistentData component that listens to its user events. Boot wires the two together, and
 * Restart does so again on a restarted engine, so whatever a test reads afterwards must have come
 * through storage. Players are created once, in the constructor, and found again by name.
 */
using zel;

namespace Falvin.Game.Tests;

public sealed class ProgressTests : IDisposable
{
    private readonly TestEngine engine = TestEngine.Headless();
    private zel.Nuvik backend = null!;
    private PersistentData progress = null!;

    public ProgressTests()
    {
        Boot();
        backend.create_user(zel.Nuvik.generate_new_local_user_id(), "fox", "Ada", "", false);
        backend.create_user(zel.Nuvik.generate_new_local_user_id(), "owl", "Ben", "", false);
    }

    public void Dispose() => engine.Dispose();

    [Fact]
    public void EachPlayerGetsTheirOwnProgressAndSettingsBackAfterARestart()
    {
        LogIn("Ada");
        progress.magic_powder = 60;
        progress.unlocked_sp_levels = 7;
        progress.SetHints(29, 2);
        backend.set_handed(Handed.LEFT);
        backend.enable_music(false);
        backend.set_language("it");

        // Replaces both backend and progress, so nothing can survive merely in memory.
        Restart();
        LogIn("Ben");
        // Ben has never played and must see a new player's values, 25, 0 and 0, not Ada's.
        Assert.Equal((25, 0, 0), (progress.magic_powder, progress.unlocked_sp_levels, progress.GetHints(29)));

        LogIn("Ada");
        Assert.Equal((60, 7, 2), (progress.magic_powder, progress.unlocked_sp_levels, progress.GetHints(29)));
        Assert.Equal((Handed.LEFT, false, "it"), (backend.get_handed(), backend.get_music_on(), backend.get_language()));
        Assert.Equal(1 / 3f, backend.get_current_completion_percentage(), 4);
        // Pins the order and names of the fields in the stored payload, with keys held in an
        // "m_keys" list.
        Assert.Matches(
            """^\{"saved_session_id":\d+,"current_user_id":"LOCAL_USER_[^"]+","int_data":\{"m_keys":\[.*"float_data":.*"string_data":""",
            backend.read_save_game());
    }

    [Fact]
    public void AVisitThatChangesNothingWritesNoSave()
    {
        LogIn("Ada");
        Restart();
        // Logging in alone must leave no save behind for either player.
        Assert.All(backend.users, user => Assert.Null(backend.save_game_path(user.guid)));
    }

    /// <summary>
    /// When keys and values differ in number, as with three keys and two values, the whole table is
    /// dropped: the level count becomes 0, not 4.
    /// </summary>
    [Theory]
    [InlineData("""{"int_data":{"m_keys":["first_time","unlocked_sp_levels"],"m_values":[0,4]}}""", 4)]
    [InlineData("""{"int_data":{"m_keys":["first_time","unlocked_sp_levels","hints_0"],"m_values":[0,4]}}""", 0)]
    [InlineData("""{"int_data":null,"string_data":{}}""", 0)]
    [InlineData("not a payload", 0)]
    public void WhatAPayloadLacksHasANewPlayersValue(string payload, int levels)
    {
        backend.store_save_game(GuidOf("Ada"), "2020-01-01_00-00-00-00", 0, payload, false, null);

        LogIn("Ada");

        Assert.Equal((25, levels, TutorialPhase.FirstGameplay), (progress.magic_powder, progress.unlocked_sp_levels, progress.Phase));
    }

    private void Boot()
    {
        new SceneObject().With(new zel.Nuvik { force_offline = true }, out backend).With(out progress).Spawn();
        // Subscribed before the family is opened and anyone logs in, or progress would miss the
        // user it has to load.
        backend.on_user_changed += progress.OnUserSelected;
        backend.on_user_pre_log_out += progress.OnUserLogout;
        engine.Step();
        backend.open_offline_family("board");
    }

    private void Restart()
    {
        engine.Restart();
        Boot();
    }

    /// <summary>
    /// Single throws if the name is missing or occurs twice, so player names must stay unique here.
    /// </summary>
    private string GuidOf(string name) => backend.users.Single(user => user.name == name).guid;

    private void LogIn(string name) => backend.load_user(GuidOf(name));
}
