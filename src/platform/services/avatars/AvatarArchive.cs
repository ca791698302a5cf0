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

    /// <summary>An entry may unpack to no more than this; a picture is a few dozen kilobytes, the list a few.</summary>
    public const int LargestEntry = 4 << 20;

    private readonly List<REST_Avatar> avatars = [];
    private readonly Dictionary<string, byte[]> pictures = [];

    public IReadOnlyList<REST_Avatar> Avatars => avatars;

    /// <summary>Each avatar's PNG, by token.</summary>
    public IReadOnlyDictionary<string, byte[]> Pictures => pictures;

    /// <exception cref="InvalidDataException">The bytes are no zip, or it has no list, or the list is too large.</exception>
    public static AvatarArchive Read(byte[] bytes)
    {
        using var zip = new ZipArchive(new MemoryStream(bytes));
        byte[] list = Unpack(zip.GetEntry(ListName) ?? throw new InvalidDataException($"The archive has no {ListName}."))
            ?? throw new InvalidDataException($"The archive's {ListName} is too large or damaged.");

        var archive = new AvatarArchive();
        using var text = new StreamReader(new MemoryStream(list));
        foreach (REST_Avatar avatar in Usable(Json.Read<REST_Avatars_List>(text.ReadToEnd()).avatars ?? []))
        {
            if (zip.GetEntry($"{PicturesFolder}/{avatar.avatartoken}.png") is not { } entry)
                continue;
            if (Unpack(entry) is not { } picture)
            {
                EngineLog.Info($"skipping avatar {avatar.avatartoken}: its picture is too large or damaged");
                continue;
            }

            archive.avatars.Add(avatar);
            archive.pictures[avatar.avatartoken] = picture;
        }

        return archive;
    }

    /// <summary>The entry's bytes; null when it unpacks to more than <see cref="LargestEntry"/>, or to more than its header says.</summary>
    private static byte[]? Unpack(ZipArchiveEntry entry)
    {
        if (entry.Length > LargestEntry)
            return null;

        using Stream packed = entry.Open();
        byte[] buffer = new byte[entry.Length + 1];
        int length = 0;
        for (int read; length < buffer.Length && (read = packed.Read(buffer, length, buffer.Length - length)) > 0;)
            length += read;
        return length > entry.Length ? null : buffer[..length];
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
