using Nuvik.Framework.Components;

namespace Falvin.Shell;

/// <summary>A model of one of the board's buttons, which sinks while the real one is held.</summary>
public sealed class IRLButton : Component
{
    private const float Travel = 0.1f;

    public NuvikButtons button = NuvikButtons.Cross;

    private NuvikInput _NuvikInput = null!;
    private bool isSunk;

    protected override void OnStart() => _NuvikInput = Owner.Require<NuvikInput>();

    protected override void OnUpdate()
    {
        // By the state rather than by its changes, one of which a hidden model would miss and so drift away.
        bool isDown = _NuvikInput.GetButton(button) || _NuvikInput.GetButtonDown(button);
        if (isDown == isSunk)
            return;
        isSunk = isDown;
        Transform.Position += Transform.Up * (isDown ? -Travel : Travel);
    }
}
