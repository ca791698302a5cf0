/*
 * Connects five buttons to the self-test requests of a DiagnosticManager and prints what comes
 * back. A click only sends the request; the result arrives later through OnNewDiagnosticReceived,
 * and ShowDiagnostic turns it into one console entry. The manager must be on the same object when
 * OnStart runs.
 */
using Falvin.Engine.UI;
using Nuvik.Framework.Components;
using Nuvik.Framework.Utility;

namespace Nuvik.Framework.Samples;

/// <summary>Asks the <see cref="DiagnosticManager"/> on its object for self-tests, and writes the results to the console.</summary>
public sealed class DiagnosticSample : Component
{
    private DiagnosticManager? diagnosticManager;

    public required Button fullDiagnosticButton { get; init; }

    public required Button IMUDiagnosticButton { get; init; }

    public required Button RFIDDiagnosticButton { get; init; }

    public required Button BLEDiagnosticButton { get; init; }

    public required Button LEDDiagnosticButton { get; init; }

    /// <summary>
    /// Joins a subject and a result. A magnetometer with ID 3, state 1 and data 5 gives
    /// "Magnetometer 3: Bus error returns with code 5", logged as an error.
    /// </summary>
    public static void ShowDiagnostic(DiagnosticDTO dto)
    {
        // A state other than 0, 1 or 2 leaves the text blank, but the entry is still written.
        var (text, kind) = dto.state switch
        {
            0 => ("OK", DebugConsole.LogType.Success),
            1 => ($"Bus error returns with code {dto.data}", DebugConsole.LogType.Error),
            2 => ($"Functionnality error returns with code{dto.data}", DebugConsole.LogType.Error),
            _ => ("", DebugConsole.LogType.Default),
        };
        // Null marks a component type that is not reported here, and the check below then drops
        // the result.
        var subject = dto.componentType switch
        {
            ComponentTypes.Magnetometer => $"Magnetometer {dto.componentID}",
            ComponentTypes.Accelerometer => "Accelerometer diagnostic",
            ComponentTypes.Gyrometer => "Gyroscope diagnostic",
            ComponentTypes.RFID => "RFID diagnostic",
            ComponentTypes.BLE => "BLE  diagnostic",
            ComponentTypes.LED => $"LED {dto.componentID}",
            _ => null,
        };
        if (subject is not null)
            DebugConsole.AddEntry($"{subject}: {text}", kind);
    }

    protected override void OnStart()
    {
        diagnosticManager = Owner.Require<DiagnosticManager>();
        // Subscribed before the buttons are wired, so a listener is in place for the first
        // request.
        diagnosticManager.OnNewDiagnosticReceived += ShowDiagnostic;
        fullDiagnosticButton.Clicked += diagnosticManager.RequestFullDiagnostic;
        IMUDiagnosticButton.Clicked += diagnosticManager.RequestIMUDiagnostic;
        RFIDDiagnosticButton.Clicked += diagnosticManager.RequestRFIDDiagnostic;
        BLEDiagnosticButton.Clicked += diagnosticManager.RequestBLEDiagnostic;
        LEDDiagnosticButton.Clicked += diagnosticManager.RequestLEDDiagnostic;
    }

    /// <summary>
    /// The null check covers a disable that comes before OnStart has found the manager.
    /// </summary>
    protected override void OnDisable() => diagnosticManager?.OnNewDiagnosticReceived -= ShowDiagnostic;
}
