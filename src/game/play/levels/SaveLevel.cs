namespace Falvin.Game;

/// <summary>Marks the parts of a scene that make up a level being authored. It does nothing while the game runs.</summary>
public sealed class SaveLevel : Component
{
    public SceneObject? grabbable_container;
    public SceneObject? rotable_container;
    public SceneObject? static_container;
    public SceneObject? touch_container;
    public SceneObject? platform;
    public SceneObject? solution_quad;
    public SceneObject? outline_quad;
    public LevelData? asset_to_save;
}
