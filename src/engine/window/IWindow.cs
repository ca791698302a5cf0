namespace Falvin.Engine;

/// <summary>What the engine draws into.</summary>
public interface IWindow
{
    int Width { get; }

    int Height { get; }

    /// <summary>False when there is no graphics device: logic runs, nothing is drawn.</summary>
    bool HasGraphics { get; }

    bool CloseRequested { get; }

    bool IsMinimized { get; }

    void Resize(int width, int height);

    /// <summary>Asks the system not to dim or blank the screen while the window is open.</summary>
    void KeepScreenOn();

    /// <summary>Hands over what the user did since the last call.</summary>
    void PollInput(InputQueue queue);

    /// <summary>Starts a frame: filled with the window's background, or else holding whatever it held until it is drawn over.</summary>
    void BeginDrawing(bool clear);

    /// <summary>Shows the frame.</summary>
    void EndDrawing();
}
