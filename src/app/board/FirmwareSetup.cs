using Falvin.StandIns.Board;
using Nuvik.Framework.Components;
using PlandeckAPI;

namespace Falvin.App;

/// <summary>
/// Where firmware comes from: the stand-ins for the virtual board, and for a real one only the server named in the settings.
/// </summary>
public static class FirmwareSetup
{
    private const string AddressSetting = "UpgradeServerAddress";
    private const string PortSetting = "UpgradeServerPort";

    /// <summary>Packages the made-up images. Only for a run on the virtual board.</summary>
    public static void RegisterVirtualImages()
    {
        foreach (int slot in Enumerable.Range(0, FirmwareImages.SlotCount))
            Content.Register($"{FirmwareUpgrader.ImagePrefix}{slot}", _ => FirmwareImages.SlotFileFor(slot));
    }

    /// <summary>Attaches an upgrader for the board in use. Call it once the board's objects are awake.</summary>
    public static SceneObject WithUpgrader(this SceneObject target, FirmwareUpgrader.UpgradeMode mode, out FirmwareUpgrader upgrader)
    {
        UpgradeServer? standIn = mode == FirmwareUpgrader.UpgradeMode.REMOTE && BoardControls.Current is not null
            ? target.Attach(new StandInServer()).Server
            : null;

        upgrader = new FirmwareUpgrader
        {
            Mode = mode,
            ServerAddress = standIn is null ? StoredSettings.GetString(AddressSetting) : UpgradeServer.Address,
            ServerPort = standIn?.Port ?? StoredSettings.GetInt(PortSetting, NetworkClient.DefaultPort),
        };
        return target.With(upgrader);
    }

    private sealed class StandInServer : Component
    {
        public UpgradeServer Server { get; } = new();

        protected override void OnDestroy() => Server.Dispose();
    }
}
