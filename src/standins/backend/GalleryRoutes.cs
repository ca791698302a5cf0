using Microsoft.AspNetCore.Http;
using zel;

namespace Falvin.StandIns.Backend;

/// <summary>The players' galleries. A picture needs no token: its address cannot be guessed.</summary>
internal sealed class GalleryRoutes(BoardRoutes boards, BackendStore store)
{
    public void Map(Router router)
    {
        router.Get("/games/gamescreenshot/{player}", List);
        router.Post("/games/gamescreenshot", Router.Acknowledged(Upload));
        router.Delete("/games/gamescreenshot/{player}/{label}", Router.Acknowledged(Delete));
        router.Get("/files/gallery/{id}.png", call => Picture(call["id"], "png"));
        router.Get("/files/gallery/{id}.gif", call => Picture(call["id"], "gif"));
    }

    private REST_Gallery_Elements List(Call call)
    {
        return new REST_Gallery_Elements { screenshots = [.. boards.PlayerOf(call, call["player"]).gallery.Select(Describe)] };

        REST_Gallery_Element Describe(Creation creation) => new()
        {
            label = creation.label,
            savetime = creation.savetime,
            path01 = $"{call.Origin}/files/gallery/{creation.id}.png",
            path02 = $"{call.Origin}/files/gallery/{creation.id}.gif",
        };
    }

    private void Upload(Call call)
    {
        Player player = boards.PlayerOf(call, call.Form["playertoken"]);
        string label = call.Form["label"].ToString();
        byte[] png = call.File("png-file");
        byte[] gif = call.File("gif-file");

        if (player.gallery.Find(known => known.label == label) is { } existing)
        {
            if (!png.SequenceEqual(Read(existing, "png")) || !gif.SequenceEqual(Read(existing, "gif")))
                throw new Refusal(StatusCodes.Status409Conflict, "Another creation has that label");
            return;
        }

        var creation = new Creation { id = BackendStore.NewToken(), label = label, savetime = call.Form["savetime"].ToString() };
        AtomicFile.Write(store.PicturePath(creation, "png"), png);
        AtomicFile.Write(store.PicturePath(creation, "gif"), gif);
        player.gallery.Add(creation);
    }

    private void Delete(Call call)
    {
        List<Creation> gallery = boards.PlayerOf(call, call["player"]).gallery;
        Creation creation = gallery.Find(known => known.label == call["label"]) ?? throw Refusal.NotFound("creation");
        gallery.Remove(creation);
        store.Commit();
        store.DeletePictures(creation);
    }

    private IResult Picture(string id, string kind)
    {
        Creation creation = store.Players.SelectMany(player => player.gallery).FirstOrDefault(known => known.id == id)
            ?? throw Refusal.NotFound("picture");
        return Results.Bytes(Read(creation, kind), $"image/{kind}");
    }

    private byte[] Read(Creation creation, string kind) =>
        StoredFile.ReadBytes(store.PicturePath(creation, kind), StoredFile.Picture) ?? throw Refusal.NotFound("picture");
}
