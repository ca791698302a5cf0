namespace Falvin.Game;

/// <summary>What a user can say to a request for a permission.</summary>
public enum PermissionAnswer { Granted, Denied, DeniedForGood }

/// <summary>A system that makes an application ask for permissions.</summary>
public interface IPermissionRequester
{
    bool IsGranted(string permission);

    void Request(string permission, Action<PermissionAnswer> answered);
}

/// <summary>Asks for permissions one after the other when it starts. Nothing depends on the answers.</summary>
public sealed class AndroidPermissions : Component
{
    public string[] permissions = [];

    /// <summary>Null on a desktop, which has nothing to ask for.</summary>
    public IPermissionRequester? requester;

    protected override void OnStart() => StartTask(AskInTurn());

    private IEnumerator AskInTurn()
    {
        foreach (string permission in permissions)
        {
            if (requester is null || requester.IsGranted(permission))
                continue;
            bool isAnswered = false;
            requester.Request(permission, _ => isAnswered = true);
            while (!isAnswered)
                yield return Wait.EndOfFrame;
        }
    }
}
