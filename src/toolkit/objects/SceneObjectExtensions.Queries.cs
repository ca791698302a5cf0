namespace kel;

public static partial class SceneObjectExtensions
{
    public static bool HasTerrain(this SceneObject go) => go.Get<Terrain>() is not null;

    public static bool HasLight(this SceneObject go) => go.GetFirstLightComponent() is not null;

    public static bool HasParticleSystem(this SceneObject go) => go.GetFirstParticleSystemComponent() is not null;

    public static bool HasSpriteRenderer(this SceneObject go) => go.Get<SpriteRenderer>() is not null;

    public static bool HasCamera(this SceneObject go) => go.Get<Camera>() is not null;

    public static bool HasSpriteRendererWithSprite(this SceneObject go) => go.Get<SpriteRenderer>()?.Sprite is not null;

    /// <summary>Whether it shows a sprite and no mesh.</summary>
    public static bool IsSprite(this SceneObject go) => !go.HasMesh() && go.HasSpriteRendererWithSprite();

    /// <summary>Whether the object itself neither shows nor lights anything.</summary>
    public static bool IsEmpty(this SceneObject go) =>
        !(go.HasMesh() || go.HasTerrain() || go.HasLight() || go.HasParticleSystem() || go.IsSprite());

    public static Light[] GetAllLightComponents(this SceneObject go) => [.. go.GetAll<Light>()];

    public static ParticleEmitter[] GetAllParticleSystemComponents(this SceneObject go) => [.. go.GetAll<ParticleEmitter>()];

    public static Light? GetFirstLightComponent(this SceneObject go) => go.Get<Light>();

    public static ParticleEmitter? GetFirstParticleSystemComponent(this SceneObject go) => go.Get<ParticleEmitter>();
}
