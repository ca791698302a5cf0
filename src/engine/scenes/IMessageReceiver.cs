namespace Falvin.Engine;

/// <summary>A component that takes the messages sent to its object's name with <see cref="Scenes.SendMessage"/>.</summary>
public interface IMessageReceiver
{
    void Receive(string method, string argument);
}
