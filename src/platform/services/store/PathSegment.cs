using System.Diagnostics.CodeAnalysis;
using System.Text;

namespace zel;

/// <summary>Ids, dates and labels from a server become names of files and parts of addresses. These say which may.</summary>
internal static class PathSegment
{
    /// <summary>Leaves room for an extension and a temporary ending within a file system's 255 bytes.</summary>
    private const int LongestInBytes = 200;

    /// <summary>True for a text that names one entry of a folder, on any system.</summary>
    public static bool IsSafe([NotNullWhen(true)] string? text) =>
        text is [_, ..] and not [.., '.' or ' ']
        && Encoding.UTF8.GetByteCount(text) <= LongestInBytes
        && !text.AsSpan().ContainsAny("/\\:*?\"<>|")
        && !text.Any(char.IsControl);

    /// <exception cref="ArgumentException">The segment is not safe.</exception>
    public static string Join(string folder, string? segment, string extension = "") => Path.Combine(folder, Checked(segment) + extension);

    /// <exception cref="ArgumentException">The segment is not safe.</exception>
    public static string ForUrl(string? segment) => Uri.EscapeDataString(Checked(segment));

    private static string Checked(string? segment) =>
        IsSafe(segment) ? segment : throw new ArgumentException($"\"{segment}\" cannot be part of a path.", nameof(segment));
}
