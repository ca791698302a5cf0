using Falvin.Engine.UI;
using Falvin.Shell;

namespace Falvin.Game;

// What the level's scene provides.
public sealed partial class GameState
{
    /// <summary>What the handles turn.</summary>
    public SceneObject platform { get; set; } = null!;

    /// <summary>The platform's look in each room, and last on the two players' stage.</summary>
    public SceneObject[] platformTypes { get; set; } = [];

    /// <summary>Each container is named like the folder of its pieces' templates.</summary>
    public SceneObject grabbables_container { get; set; } = null!;

    public SceneObject rotables_container { get; set; } = null!;

    public SceneObject statics_container { get; set; } = null!;

    public SceneObject touch_container { get; set; } = null!;

    /// <summary>The wall that shows the shadow and the figure's outline.</summary>
    public Material shadow_receiver { get; set; } = null!;

    /// <summary>A second outline, which the tutorials place and size.</summary>
    public Material shadow_receiver_tutorial { get; set; } = null!;

    public SceneObject shadow_receiver_tutorialGO { get; set; } = null!;

    /// <summary>Everything that shows only once the level has begun.</summary>
    public SceneObject gameplay_container { get; set; } = null!;

    /// <summary>What only a two-player level has.</summary>
    public SceneObject second_player { get; set; } = null!;

    public SceneObject wand { get; set; } = null!;

    public TransformationScreen transformation_container { get; set; } = null!;

    /// <summary>Where the wand is put away when the level is won.</summary>
    public SceneObject endGameParent { get; set; } = null!;

    public SceneObject completion_bar { get; set; } = null!;

    public SceneObject pausePanel { get; set; } = null!;

    public GenericGamePopup outOfBoundPopup { get; set; } = null!;

    /// <summary>Says that the level's data is broken, and leads back.</summary>
    public SceneObject brokenLevelPanel { get; set; } = null!;

    public Label brokenLevelText { get; set; } = null!;

    public ParticleEmitter appear_particles { get; set; } = null!;

    public SceneObject completeLevelParticle { get; set; } = null!;

    public SceneObject completedParticleWall { get; set; } = null!;

    public SceneObject rewardParticle { get; set; } = null!;

    /// <summary>Wraps a level's prize in a sleeping <see cref="CompletedObject"/>.</summary>
    public Func<PrizeModel, SceneObject> buildPrize { get; set; } = null!;

    /// <summary>Dims the room behind the prize.</summary>
    public SceneObject completed_mask { get; set; } = null!;

    /// <summary>The victory panel.</summary>
    public SceneObject level_complete { get; set; } = null!;

    public SceneObject nextLevelButton { get; set; } = null!;

    public SceneObject nextSceneUnlocked { get; set; } = null!;

    public Label powder_text_victory { get; set; } = null!;

    public Label rewardPowderText { get; set; } = null!;

    public SceneObject pownderParticleEndGame { get; set; } = null!;

    /// <summary>The powder counter. Its parent is the counter's panel.</summary>
    public Label powder_text { get; set; } = null!;

    public SceneObject pownderParticle { get; set; } = null!;

    /// <summary>The hint button and its slots.</summary>
    public SceneObject hints { get; set; } = null!;

    /// <summary>The hint slots. Each has two children, of which one shows.</summary>
    public SceneObject[] hintGraphics { get; set; } = [];

    public Animator hintAnimation { get; set; } = null!;

    public SceneObject hintConfirmation { get; set; } = null!;

    public Label hintDescriptionText { get; set; } = null!;

    public Label hintCostPowderText { get; set; } = null!;
}
