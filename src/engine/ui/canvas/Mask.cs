namespace Falvin.Engine.UI;

/// <summary>Cuts everything below its object to the upright box around its rectangle, for the eye and for the pointer.</summary>
public sealed class Mask : UiComponent;
