namespace QNT.States;

/// <summary>Shows its own object, with a progress bar, while a transition loads.</summary>
public sealed class LoadingQuad : Loading
{
    public Transform? bar;

    private bool isLoading;

    public override void OnLoadStart() => Owner.Active = isLoading = true;

    public override void OnLoadProgress(float progress) => bar?.LocalScale = new Vector3(progress, 1, 1);

    public override void OnLoadEnd() => Owner.Active = isLoading = false;

    protected override void OnStart() => Owner.Active = isLoading;
}
