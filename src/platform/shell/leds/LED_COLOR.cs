namespace Falvin.Shell;

/// <summary>The colours that the LED feedback uses.</summary>
public enum LED_COLOR { CYAN, BLUE, GREEN, MAGENTA, ORANGE, PURPLE, RED, WHITE, YELLOW }
