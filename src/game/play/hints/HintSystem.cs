using Nuvik.Framework.Components;

namespace Falvin.Game;

/// <summary>Steps through the parts of an outline with the right arrow, free of charge: for trying out a level's hints.</summary>
public sealed class HintSystem : Component
{
    private NuvikInput pld_input = null!;

    /// <summary>The material that shows the outline.</summary>
    public Material mat { get; set; } = null!;

    public int current_index { get; private set; }

    protected override void OnWake()
    {
        pld_input = Owner.Require<NuvikInput>();
        mat.SetInt(GameState.Channel, current_index);
    }

    protected override void OnUpdate()
    {
        if (pld_input.GetButtonUp(NuvikButtons.Dpad_RIGHT) && ++current_index <= GameState.HintCount)
            mat.SetInt(GameState.Channel, current_index);
    }
}
