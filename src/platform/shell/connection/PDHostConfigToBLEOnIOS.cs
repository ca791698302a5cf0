using Nuvik.Framework.Components;
using Nuvik.Framework.Core;

namespace Falvin.Shell;

/// <summary>Forces the host configuration on its object to BLE. It must wake before the host is first used.</summary>
public sealed class PDHostConfigToBLEOnIOS : Component
{
    protected override void OnWake() => Owner.Require<HostConfig>().ConnectionMode = NuvikHost.ConnectionMode.BLE;
}
