/*
 * Builds the body of a form upload from parts held in memory, joining them with a boundary that
 * the caller also names in the Content-Type header.
 */
using System.Text;

namespace zel;

/// <summary>One part of a multipart form: a field or a file.</summary>
public sealed record MultipartSection(string? Name, byte[] Bytes, string? FileName = null, string? ContentType = null)
{
    public static MultipartSection Field(string name, string text) => new(name, Encoding.UTF8.GetBytes(text));

    /// <summary>The body of a form (RFC 7578).</summary>
    public static byte[] Serialise(IEnumerable<MultipartSection> sections, string boundary)
    {
        // The boundary must not occur in the bytes of a part, which are written unchanged.
        using var body = new MemoryStream();
        foreach (MultipartSection section in sections)
        {
            // Headers() ends its last line itself, so the extra line break here makes the empty
            // line before the content.
            body.Write(Encoding.UTF8.GetBytes($"\r\n--{boundary}\r\n{section.Headers()}\r\n"));
            body.Write(section.Bytes);
        }

        body.Write(Encoding.UTF8.GetBytes($"\r\n--{boundary}--\r\n"));
        return body.ToArray();
    }

    private string Headers() =>
        "Content-Disposition: form-data"
        + (Name == null ? "" : $"; name=\"{Name}\"")
        + (FileName == null ? "" : $"; filename=\"{FileName}\"")
        + "\r\n"
        + (ContentType == null ? "" : $"Content-Type: {ContentType}\r\n");
}
