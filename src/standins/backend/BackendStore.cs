using System.Security.Cryptography;

namespace Falvin.StandIns.Backend;

/// <summary>The local backend's folder: one file of state, and the gallery pictures.</summary>
internal sealed class BackendStore
{
    /// <summary>A hundred players with a long history take some 8 MB.</summary>
    private const long LargestState = 256 << 20;

    private readonly string folder;
    private string saved;

    /// <summary>Damaged state is an error: a backend that starts afresh would tell the game that its players are gone.</summary>
    public BackendStore(string folder)
    {
        this.folder = folder;
        saved = StoredFile.ReadText(StatePath, LargestState) ?? Json.Write(new BackendState { families = [], devices = [] });
        State = Json.Read<BackendState>(saved);
    }

    public BackendState State { get; private set; }

    public IEnumerable<Player> Players => State.families.SelectMany(family => family.players);

    private string StatePath => Path.Combine(folder, "state.json");

    public static string NewToken() => RandomNumberGenerator.GetHexString(32, lowercase: true);

    /// <summary>
    /// Makes the changes durable. When that fails they are undone, so that nothing is served that a restart would forget.
    /// </summary>
    public void Commit()
    {
        string current = Json.Write(State);
        if (current == saved)
            return;

        try
        {
            AtomicFile.Write(StatePath, current);
            saved = current;
        }
        catch
        {
            State = Json.Read<BackendState>(saved);
            throw;
        }
    }

    public string PicturePath(Creation creation, string kind) => Path.Combine(folder, "pictures", $"{creation.id}.{kind}");

    public void DeletePictures(Creation creation)
    {
        File.Delete(PicturePath(creation, "png"));
        File.Delete(PicturePath(creation, "gif"));
    }
}
