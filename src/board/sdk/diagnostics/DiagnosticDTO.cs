namespace Nuvik.Framework.Components;

public enum ComponentTypes { Magnetometer, Accelerometer, Gyrometer, RFID, BLE, LED, Unknown }

/// <summary>
/// The self-test result of one component. State 0 is a pass; 1 a bus error and 2 a functional one, with their code as the data.
/// </summary>
public readonly record struct DiagnosticDTO(ComponentTypes componentType, int componentID, int state, int data);
