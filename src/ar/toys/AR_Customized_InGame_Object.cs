using static kel.SceneObjectExtensions;

namespace Falvin.AR;

/// <summary>A place in the game where a design's toy appears, in the player's colours, once the player has coloured it.</summary>
public sealed class AR_Customized_InGame_Object : Component
{
    private static readonly List<AR_Customized_InGame_Object> instances = [];

    public string object_identifier = "";
    public Template customized_template = null!;

    public static void relaod_all_textures()
    {
        foreach (AR_Customized_InGame_Object instance in instances.ToArray())
            instance.load_texture();
    }

    /// <summary>Gives a texture to the materials of a whole tree, and so to whatever shares them.</summary>
    public static void SetTexture(Transform transform, Texture? texture)
    {
        transform.Owner.Get<Renderer>()?.Material?.MainTexture = texture;
        for (int i = 0; i < transform.Owner.Children.Count; i++)
            SetTexture(transform.Owner.Children[i].Transform, texture);
    }

    /// <summary>Puts the toy in place of this object's children. Without a saved drawing nothing changes.</summary>
    public void load_texture()
    {
        if (!zel.Nuvik.UserLoggedIn || zel.Nuvik.instance is not { } backend)
            return;

        string path = backend.get_ar_customized_texture_path(object_identifier);
        if (!File.Exists(path) || backend.get_texture(path) is not { } texture)
            return;

        Owner.DestroyAllChildren();
        SetTexture(customized_template.Spawn(Owner).Transform, texture);
    }

    protected override void OnWake()
    {
        instances.Add(this);
        load_texture();
    }

    protected override void OnDestroy() => instances.Remove(this);
}
