using kel;

namespace zel;

// The table of AR objects, and the cache of the textures that players gave them.
public sealed partial class Nuvik
{
    /// <summary>The AR objects that the application knows. Read once, at waking.</summary>
    public List<AR_Object> ar_objects = [];

    private readonly Dictionary<string, AR_Object_Data> ar_objects_data = [];
    private readonly Dictionary<string, Texture> textures_dict = [];

    /// <summary>Fills the object in from the table by its identifier. An unknown one is emptied, and gives false.</summary>
    public bool get_ar_object(AR_Object ar_object)
    {
        bool is_known = ar_objects_data.TryGetValue(ar_object.object_identifier, out AR_Object_Data data);
        ar_object.turntable_template = data.turntable_template;
        ar_object.capture_preview_template = data.capture_preview_template;
        ar_object.markers_quadruple = is_known ? data.markers_quadruple : Markers_Quadruple.invalid;
        ar_object.overlay_mask = data.overlay_mask;
        ar_object.default_texture = data.default_texture;
        return is_known;
    }

    public bool get_ar_object_templates(string object_identifier, out Template? turntable_template, out Template? capture_preview_template)
    {
        bool is_known = ar_objects_data.TryGetValue(object_identifier, out AR_Object_Data data);
        (turntable_template, capture_preview_template) = (data.turntable_template, data.capture_preview_template);
        return is_known;
    }

    /// <summary>Appends the logged player's creations. One whose object is unknown cannot be shown and is skipped.</summary>
    public void get_ar_customized_gallery_items_data(List<AR_Customized_Data> list)
    {
        foreach (string gif in get_all_gifs_file_paths())
        {
            string texture_path = get_ar_texture_path_associated_to_gif(gif, out string date, out string object_identifier);
            if (get_ar_object_templates(object_identifier, out Template? template, out _))
                list.Add(new AR_Customized_Data(new Identifier(date, object_identifier), template, texture_path));
            else
                log($"skipping '{gif}': its object is unknown");
        }
    }

    /// <summary>The file of the texture that an object wears in the game, for the logged player.</summary>
    public string get_ar_customized_texture_path(string object_identifier) =>
        PathSegment.Join(Path.Combine(user_folder(), "AR"), object_identifier, PngExtension);

    /// <summary>The picture in that file, loaded once; null when it cannot be loaded.</summary>
    public Texture? get_texture(string texture_path)
    {
        if (textures_dict.TryGetValue(texture_path, out Texture? cached))
            return cached;

        Texture? texture = load_texture(texture_path, TextureFilter.Bilinear, TextureWrap.Repeat, mipmaps: true);
        return texture == null ? null : textures_dict[texture_path] = texture;
    }

    public void unload_texture(string texture_path)
    {
        if (textures_dict.Remove(texture_path, out Texture? texture))
            texture.Dispose();
    }

    public void unload_all_in_game_ar_textures()
    {
        foreach (Texture texture in textures_dict.Values)
            texture.Dispose();
        textures_dict.Clear();
    }

    private void index_ar_objects()
    {
        foreach (AR_Object entry in ar_objects)
        {
            ar_objects_data.Add(
                entry.object_identifier,
                new AR_Object_Data(
                    ar_saved_count: 0,
                    entry.turntable_template,
                    entry.capture_preview_template,
                    entry.markers_quadruple,
                    entry.overlay_mask,
                    entry.default_texture));
        }
    }
}
