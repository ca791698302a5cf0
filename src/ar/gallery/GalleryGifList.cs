using Falvin.Engine.UI;

namespace Falvin.AR;

/// <summary>The player's creations as GIFs, of which only those in view play.</summary>
public sealed class GalleryGifList : GalleryStrip
{
    /// <summary>The cells that are started when the list opens.</summary>
    public const int GIFS_IN_VIEW = 3;

    private readonly List<GalleryGifElement> galleryGifs = [];
    private string[] files = [];

    public override int Count => galleryGifs.Count;

    /// <summary>Replaces the cells by one for each of the player's GIFs.</summary>
    public void CreateList()
    {
        galleryGifs.Clear();
        foreach (SceneObject old in Owner.Children.ToArray())
            old.DestroyNow();

        files = Array.FindAll(Backend.get_all_gifs_file_paths(), file => Path.GetExtension(file) == ".gif");
        galleryGifs.AddRange(files.Select(_ => SpawnCell<GalleryGifElement>()));
        ForgetVisibility(Count);
    }

    /// <summary>Gives the cells their files, from the same listing that they were made for.</summary>
    public void FindGifsNames()
    {
        foreach ((GalleryGifElement cell, string file) in galleryGifs.Zip(files))
            cell.FileName = file;
    }

    public void InitGifs() => galleryGifs.ForEach(cell => cell.InitPlayer());

    public override bool on_gallery_element_into_view(int i)
    {
        galleryGifs[i].InitPlayer();
        return true;
    }

    public override void on_gallery_element_out_of_view(int i) => galleryGifs[i].StopGIF();

    protected override UiRect CellAt(int i) => galleryGifs[i].rectTransform;

    protected override string GifPathAt(int i) => galleryGifs[i].FileName;

    protected override void RemoveAt(int i)
    {
        galleryGifs[i].Owner.DestroyNow();
        galleryGifs.RemoveAt(i);
        files = [.. galleryGifs.Select(cell => cell.FileName)];
    }

    protected override void OnStart() => scroll_rect.Moved += CheckVisibility;

    protected override void OnEnable()
    {
        CreateList();
        FindGifsNames();
        for (int i = 0; i < Math.Min(Count, GIFS_IN_VIEW); i++)
            on_gallery_element_into_view(i);
        LayOutAndCheckVisibility();
    }

    protected override void OnDisable()
    {
        galleryGifs.ForEach(cell => cell.Owner.Destroy());
        galleryGifs.Clear();
    }
}
