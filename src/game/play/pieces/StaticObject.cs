namespace Falvin.Game;

/// <summary>A piece that cannot be moved and only adds its shadow to the figure.</summary>
public sealed class StaticObject : InteractableObject
{
    protected override void OnWake() => TakeOwnMaterial(Owner.GetAllInChildren<MeshRenderer>());

    protected override void OnUpdate() => UpdateAlpha(force_opaque: false);

    protected override void OnLateUpdate() => ResetAlpha();
}
