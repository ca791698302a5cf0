using System.Security.Cryptography;

namespace zel;

// The avatars on the device, and their pictures in memory.
public sealed partial class Nuvik
{
    /// <summary>Shown for an avatar that is unknown or whose picture is missing.</summary>
    public Texture? default_avatar_texture;

    private readonly Dictionary<string, int> avatars_indexes_by_guid = [];
    private REST_Avatar[] avatars_list = [];
    private string[] avatars_guids = [];
    private Texture?[] avatars_textures = [];

    private static string default_avatars_marker_path => DataFolder.PathOf("default_avatar_list_initialized");

    public string get_avatars_list_path() => DataFolder.PathOf(AvatarArchive.ListName);

    public string get_avatars_path() => DataFolder.PathOf(AvatarArchive.PicturesFolder);

    public string get_avatar_path(string avatar_token) => PathSegment.Join(get_avatars_path(), avatar_token, ".png");

    /// <summary>The picture of an avatar, or the default one.</summary>
    public Texture? avatar_texture(string? avatar_guid) =>
        avatars_indexes_by_guid.TryGetValue(avatar_guid ?? "", out int index)
            ? avatars_textures[index] ?? default_avatar_texture
            : default_avatar_texture;

    public Texture? avatar_texture() => avatar_texture(logged_user.avatar_guid);

    /// <summary>The tokens of the loaded avatars, in their list's order. Callers must not change the array.</summary>
    public string[] get_all_avatars_guids_reference() => avatars_guids;

    /// <summary>A new texture from a PNG or JPEG file; null when the file is missing or is neither.</summary>
    public static Texture? load_texture(string full_path, TextureFilter filter_mode, TextureWrap wrap_mode, bool mipmaps = false)
    {
        try
        {
            byte[] bytes = StoredFile.ReadBytes(full_path, StoredFile.Picture) ?? throw new FileNotFoundException("it is missing");
            Texture texture = Texture.Decode(bytes, mipmaps) ?? throw new InvalidDataException("it is not a picture");
            texture.Filter = filter_mode;
            texture.Wrap = wrap_mode;
            return texture;
        }
        catch (Exception error) when (error is InvalidDataException || error.IsFileError())
        {
            EngineLog.Info($"'{full_path}' could not be loaded: {error.Message}");
            return null;
        }
    }

    /// <summary>Installs the packaged avatars, once. An installation that was interrupted is simply made again.</summary>
    public void initialize_default_avatars_list_if_needed()
    {
        if (File.Exists(default_avatars_marker_path) && File.Exists(get_avatars_list_path()))
            return;

        log($"loading asset '{AvatarArchive.PackagedName}'");
        byte[] bytes = Content.ReadBytes(AvatarArchive.PackagedName);
        log($"loaded: {AvatarArchive.PackagedName} {bytes.Length}");
        log("extracting...");
        AvatarArchive archive = AvatarArchive.Read(bytes);
        change_store(() =>
        {
            foreach ((string token, byte[] picture) in archive.Pictures)
                AtomicFile.Write(get_avatar_path(token), picture);

            REST_Avatar[] hashed =
                [.. archive.Avatars.Select(avatar => avatar with { sha1 = sha1_of(archive.Pictures[avatar.avatartoken]) })];
            AtomicFile.Write(get_avatars_list_path(), Json.Write(new REST_Avatars_List { avatars = hashed }));
            AtomicFile.Write(default_avatars_marker_path, "");
        });
    }

    /// <summary>The device's list. When it is missing or damaged, the packaged avatars take its place.</summary>
    public REST_Avatar[] load_avatars_list()
    {
        if (read_list() is { } stored)
            return stored;

        initialize_default_avatars_list_if_needed();
        return read_list() ?? [];

        REST_Avatar[]? read_list() =>
            StoreFiles.TryRead(get_avatars_list_path(), found => found.avatars != null, out REST_Avatars_List? list)
                ? AvatarArchive.Usable(list.avatars!)
                : null;
    }

    /// <summary>Loads the list and every picture, in place of those loaded before.</summary>
    public void load_avatars()
    {
        unload_avatars();
        avatars_list = load_avatars_list();
        avatars_guids = [.. avatars_list.Select(avatar => avatar.avatartoken)];
        avatars_textures = new Texture?[avatars_guids.Length];
        for (int i = 0; i < avatars_guids.Length; i++)
        {
            avatars_indexes_by_guid[avatars_guids[i]] = i;
            avatars_textures[i] = load_avatar(avatars_list[i]);
        }
    }

    public IEnumerator rest_retrieve_avatars_list(REST_Avatars_List?[] avatars_list, bool[] success, bool save_json)
    {
        WebRequest request = backend_request("GET", "/players/avatars/list");
        yield return send(request, "rest_retrieve_avatars_list");
        success[0] = false;
        if (!read_answer(request, out REST_Avatars_List? list, answer => answer.avatars != null))
            yield break;

        log("response:\n" + request.Text);
        avatars_list[0] = list;
        success[0] = !save_json || write_file(get_avatars_list_path(), request.Text);
        log($"found {list.avatars!.Length} avatars");
        foreach (REST_Avatar avatar in list.avatars)
            log("avatar: " + avatar);
    }

    private static string sha1_of(byte[] picture) => Convert.ToHexString(SHA1.HashData(picture));

    /// <summary>A damaged picture is put back from the package. Failing that it goes, for a synchronisation to fetch it.</summary>
    private Texture? load_avatar(REST_Avatar avatar)
    {
        string path = get_avatar_path(avatar.avatartoken);
        Texture? texture = load_texture(path, TextureFilter.Bilinear, TextureWrap.Clamp);
        if (texture != null || !File.Exists(path))
            return texture;

        StoreFiles.DeleteQuietly(path);
        byte[]? packaged = AvatarArchive.Read(Content.ReadBytes(AvatarArchive.PackagedName)).Pictures.GetValueOrDefault(avatar.avatartoken);
        bool is_same = packaged != null && sha1_of(packaged).Equals(avatar.sha1, StringComparison.OrdinalIgnoreCase);
        return is_same && write_file(path, packaged!) ? load_texture(path, TextureFilter.Bilinear, TextureWrap.Clamp) : null;
    }

    private void unload_avatars()
    {
        foreach (Texture? texture in avatars_textures)
            texture?.Dispose();
        avatars_indexes_by_guid.Clear();
    }
}
