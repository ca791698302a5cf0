/*
 * Checks how drawings in a player's gallery pass between devices and the server, and which files
 * the gallery accepts. The constructor logs Ada in and syncs before it draws, so each test begins
 * with one local creation that has a marker but has not been uploaded. Tests then switch devices,
 * tamper with the network or alter files, run a sync, and compare the disk with the server's list.
 */
using zel;

namespace Falvin.Platform.Tests.Services;

public sealed class GalleryTests : IDisposable
{
    private readonly Household home = new();
    private readonly string ada;

    public GalleryTests()
    {
        ada = home.StartWithPlayer();
        home.Draw(ada, 1, "tablet's");
    }

    private zel.Nuvik Game => home.Game;

    public void Dispose() => home.Dispose();

    [Fact]
    public void TwoDrawingsWithOneNameBothSurviveAndADeletionReachesTheOtherDevice()
    {
        home.Start("phone");
        home.Sync();
        home.Draw(ada, 1, "phone's");
        home.Sync();

        home.Start();
        home.Sync();
        // The phone's upload took the name ending in 01-99, so the tablet's is refused and its
        // files are renamed: the last two digits go from 99 to 00 while the second stays 01. The
        // phone's drawing comes only with the next sync.
        Assert.Equal("2024-01-01_10-00-01-00_toy_fish.gif", Path.GetFileName(Game.get_all_gifs_file_paths(ada).Single()));
        List<REST_Gallery_Element> listed = [];
        home.Run(Game.rest_get_gallery_elements(ada, listed));
        Assert.All(listed, element => Assert.Equal(element.label[..Household.Date(1).Length], element.savetime));
        home.Sync();
        Assert.Equal(["phone's", "tablet's"], home.DrawingsOf("Ada"));

        Game.load_user(ada);
        // Date(1) now names the phone's drawing, since the tablet's own was renamed.
        Game.delete_element_from_gallery(Household.Date(1), "toy_fish");
        home.Sync();
        home.Start("phone");
        home.Sync();
        Assert.Equal(["tablet's"], home.DrawingsOf("Ada"));

        // The other device's deletion is kept aside here for some weeks, in case the server was wrong.
        string[] kept = Directory.GetFiles(DataFolder.PathOf(zel.Nuvik.RemovedFolderName), $"*_{Household.Date(1)}_toy_fish.*");
        Assert.Equal([".gif", ".png"], kept.Select(Path.GetExtension).Order());
    }

    /// <summary>
    /// A 409 moves on to the next name: 99, then 00 up to 98, makes a hundred attempts, and the
    /// marker ends at the name it began with. After 401 or 503 the name stays and there is one
    /// attempt.
    /// </summary>
    [Theory]
    [InlineData(401, 1)]
    [InlineData(503, 1)]
    [InlineData(409, 100)]
    public void OnlyARefusalRenamesAndNeverMoreThanOnceRound(int status, int attempts)
    {
        home.Answer("POST /games/gamescreenshot", "", status);
        home.Sync();

        Assert.Equal(attempts, home.Requests.Count(request => request == "POST /games/gamescreenshot"));
        Assert.Equal(["tablet's"], home.DrawingsOf("Ada"));
        Assert.Equal(
            Household.Date(1) + "_toy_fish.unsynced", Path.GetFileName(Game.get_all_gallery_unsynced_markers_file_paths(ada).Single()));
        Assert.False(Game.gallery_elements_syncer_running);
    }

    [Fact]
    public void ACreationWhoseMarkerIsLostIsUploadedAgainNotPruned()
    {
        home.Sync();
        home.Draw(ada, 2, "unmarked");
        // Without its marker, the creation looks like one that another device has deleted from the
        // server.
        Game.delete_unsynced_gallery_marker(ada, Household.Date(2) + "_toy_fish");
        home.Sync();

        Assert.Equal(["tablet's", "unmarked"], home.DrawingsOf("Ada"));
        Assert.Equal(2, home.OnServer("Ada")["gallery"]!.AsArray().Count);
    }

    [Fact]
    public void ACreationThatIsStillBeingRecordedIsNeitherPrunedNorUploaded()
    {
        Game.compute_and_grab_new_ar_customized_gif_and_texture_paths("toy_fish", out string gif, out string png);
        // Only the picture exists so far, so the creation is incomplete during this sync; the
        // server's single entry is the constructor's drawing.
        File.WriteAllText(png, "drawing");
        home.Sync();
        Assert.True(File.Exists(png));
        Assert.Single(home.OnServer("Ada")["gallery"]!.AsArray());

        Game.load_user(ada);
        File.WriteAllText(gif, "film");
        Game.on_ugc_saved(0, gif);
        home.Engine.AwaitBackground(() => !Game.gallery_elements_syncer_running, "the upload");
        Assert.Equal(2, home.OnServer("Ada")["gallery"]!.AsArray().Count);
    }

    [Fact]
    public void TheGalleryListsOnlyWellNamedCreationsOfKnownObjects()
    {
        var template = new Template(() => new SceneObject());
        home.Engine.Restart();
        var game = new zel.Nuvik { ar_objects = [new AR_Object { object_identifier = "toy_fish", turntable_template = template }] };
        new SceneObject().With(game).Spawn();
        game.open_offline_family("");
        game.load_user(ada);
        // Neither file may be listed: one names an object missing from ar_objects, the other has
        // no date.
        File.WriteAllText(game.get_gif_path(Household.Date(2), "unknown"), "");
        File.WriteAllText(game.get_gif_path_of_user(ada, "stray"), "");

        List<AR_Customized_Data> items = [];
        game.get_ar_customized_gallery_items_data(items);
        string png = game.get_ar_texture_path(Household.Date(1), "toy_fish");
        Assert.Equal([new AR_Customized_Data(new Identifier(Household.Date(1), "toy_fish"), template, png)], items);
    }
}
