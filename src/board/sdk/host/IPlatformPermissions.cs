namespace Nuvik.Framework.Core;

/// <summary>The permissions that a mobile system makes an application ask for.</summary>
public interface IPlatformPermissions
{
    bool IsGranted(string permission);

    /// <summary>Asks the user, without waiting for the answer.</summary>
    void Request(string permission);
}
