using System.ComponentModel;
using System.Diagnostics;
using System.Threading.Tasks;

namespace kel;

public static partial class sys
{
    /// <summary>Runs a program, without a shell, to its end and returns a report of both its output streams.</summary>
    public static string run(string cmd, string ps)
    {
        Log.Info($"run: {cmd}  args: {ps}");
        string output = "";
        try
        {
            using Process process =
                Process.Start(new ProcessStartInfo(cmd, ps) { RedirectStandardOutput = true, RedirectStandardError = true })!;

            // Both pipes drain at once: a program stops as soon as either is full.
            Task<string> pendingErrors = process.StandardError.ReadToEndAsync();
            output = process.StandardOutput.ReadToEnd();
            string errors = Tidy(pendingErrors.GetAwaiter().GetResult());
            process.WaitForExit();
            return $"stderr:[ {errors}\n]\nstdout:[ {(errors.Length == 0 ? Tidy(output) : output)}\n]\n";
        }
        catch (Exception error) when (error is Win32Exception or InvalidOperationException or IOException)
        {
            Log.Info($"RUN: {error}");
            return output;
        }

        static string Tidy(string text) => Texts.GetStringFromUnicode(text.Trim());
    }
}
