using System.Text;
using System.Threading;

namespace Nuvik.Framework.Utility;

/// <summary>Sends the standard output, where the protocol writes its debug lines, to the engine's log.</summary>
public static class ConsoleLogRedirector
{
    public static void Redirect() => Console.SetOut(new LogTextWriter());

    /// <summary>Collects text from any thread, and logs it as one message whenever a write ends a line.</summary>
    public sealed class LogTextWriter : TextWriter
    {
        private readonly StringBuilder buffer = new();
        private readonly Lock _lock = new();

        public override Encoding Encoding => Encoding.Default;

        public override void Write(char value) => Write(value.ToString());

        public override void Write(char[] value, int index, int count) => Write(new string(value, index, count));

        public override void Write(string? value)
        {
            lock (_lock)
            {
                buffer.Append(value);
                if (value is [.., '\n'])
                    Flush();
            }
        }

        public override void Flush()
        {
            lock (_lock)
            {
                if (buffer.Length > 0)
                    EngineLog.Info(buffer.ToString());
                buffer.Clear();
            }
        }
    }
}
