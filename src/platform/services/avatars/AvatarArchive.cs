using System.IO.Compression;

namespace zel;

/// <summary>
/// A zip of avatars: their list, and a picture for each. Only those entries are looked up, by name, so no entry's own path is ever
/// followed.
/// </summary>
public sealed class AvatarArchive
{
    /// <summary>The content file with the avatars that the game ships with.</summary>
    public const string PackagedName = "nuvik_default_avatars.zip";

    internal const string ListName = "avatars_list.json";
    internal const string PicturesFolder = "avatars";

    private readonly List<REST_Avatar> avatars = [];
    private readonly Dictionary<string, byte[]> pictures = [];

    public IReadOnlyList<REST_Avatar> Avatars => avatars;

    /// <summary>Each avatar's PNG, by token.</summary>
    public IReadOnlyDictionary<string, byte[]> Pictures => pictures;

    /// <exception cref="InvalidDataException">The bytes are no zip, or it has no list.</exception>
    public static AvatarArchive Read(byte[] bytes)
    {
        using var zip = new ZipArchive(new MemoryStream(bytes));
        using var list =
            new StreamReader(zip.GetEntry(ListName)?.Open() ?? throw new InvalidDataException($"The archive has no {ListName}."));

        var archive = new AvatarArchive();
        foreach (REST_Avatar avatar in Usable(Json.Read<REST_Avatars_List>(list.ReadToEnd()).avatars ?? []))
        {
            if (zip.GetEntry($"{PicturesFolder}/{avatar.avatartoken}.png") is not { } entry)
                continue;

            using var picture = new MemoryStream();
            using (Stream packed = entry.Open())
                packed.CopyTo(picture);
            archive.avatars.Add(avatar);
            archive.pictures[avatar.avatartoken] = picture.ToArray();
        }

        return archive;
    }

    /// <summary>A list without repeats and without tokens that cannot name a file.</summary>
    internal static REST_Avatar[] Usable(REST_Avatar[] listed)
    {
        REST_Avatar[] usable = [.. listed.Where(avatar => PathSegment.IsSafe(avatar.avatartoken)).DistinctBy(avatar => avatar.avatartoken)];
        if (usable.Length < listed.Length)
            EngineLog.Info($"skipping {listed.Length - usable.Length} avatars with unusable or repeated tokens");
        return usable;
    }
}
