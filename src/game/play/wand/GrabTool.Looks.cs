namespace Falvin.Game;

public sealed partial class GrabTool
{
    private const int CarryingGlow = 0, TurningGlow = 1;
    private const int IdleCrystal = 0, TurningCrystal = 1, CarryingCrystal = 2, AsleepCrystal = 3;
    private const float RayWidth = 0.8f;

    /// <summary>The three glows: for carrying, for turning, and the one the wand arrives with.</summary>
    public SceneObject[] magic_effects { get; set; } = [];

    /// <summary>The four crystals: idle, turning, carrying and asleep.</summary>
    public SceneObject[] crystals { get; set; } = [];

    /// <summary>Shown while the wand is free to grab.</summary>
    public SceneObject wandHelper { get; set; } = null!;

    /// <summary>The ray between the wand and what it holds.</summary>
    public LineRenderer line_renderer { get; set; } = null!;

    public LineRenderer forward_line_renderer { get; set; } = null!;

    public void SetRayColor(Color color) => line_renderer.Material!.Color = color;

    public void SetRayWidth(float width) => line_renderer.StartWidth = line_renderer.EndWidth = width;

    /// <summary>Draws the ray from a point to the wand's tip.</summary>
    public void AimRayAt(Vector3 point)
    {
        line_renderer.Points[0] = point;
        line_renderer.Points[1] = hook.Position;
    }

    public void HideGlows()
    {
        foreach (SceneObject glow in magic_effects)
            glow.Active = false;
    }

    /// <summary>Hides every crystal but that of the sleeping wand.</summary>
    public void HideCrystals() => crystals[IdleCrystal].Active = crystals[TurningCrystal].Active = crystals[CarryingCrystal].Active = false;

    public void ShowCarrying(Color ray) => ShowHolding(ray, CarryingGlow, CarryingCrystal);

    public void ShowTurning(Color ray) => ShowHolding(ray, TurningGlow, TurningCrystal);

    public void ShowIdle()
    {
        line_renderer.Enabled = false;
        HideGlows();
        HideCrystals();
        crystals[IdleCrystal].Active = true;
    }

    private void ShowHolding(Color ray, int glow, int crystal)
    {
        line_renderer.Enabled = true;
        SetRayColor(ray);
        SetRayWidth(RayWidth);
        AimRayAt(hook.Position);
        HideGlows();
        HideCrystals();
        magic_effects[glow].Active = crystals[crystal].Active = true;
    }
}
