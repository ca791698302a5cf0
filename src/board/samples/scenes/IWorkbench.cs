using Nuvik.Framework.Components;

namespace Falvin.Samples;

/// <summary>What the sample scenes need from the application that runs them.</summary>
public interface IWorkbench
{
    /// <summary>An object that says, to whatever stands in for a hand, how the magnet is held in its scene.</summary>
    SceneObject Hold(Grip grip);

    /// <summary>What an LED of the board shows, as far as that is known.</summary>
    Color LedColor(int led);

    /// <summary>Attaches a firmware upgrader that knows where this board's firmware comes from.</summary>
    SceneObject WithUpgrader(SceneObject target, FirmwareUpgrader.UpgradeMode mode);
}
