using System.IO.Compression;
using System.Threading;

namespace kel;

/// <summary>Receives a finished download, or null when it failed.</summary>
public delegate void ResponseWWW(Download? response);

/// <summary>The bytes behind a URL: a web address, "file://path", or "jar:file:///archive!/entry" for a file in a zip archive.</summary>
public sealed class Download
{
    private const string FileScheme = "file://";
    private const string ArchiveScheme = "jar:file:";

    private readonly WebRequest? request;
    private readonly Wait? exchange;
    private readonly byte[] localBytes = [];
    private readonly string? localError;

    /// <summary>Starts the download. Local files are read inside this call.</summary>
    public Download(string url)
    {
        Url = url;
        if (url.StartsWith("http://", StringComparison.OrdinalIgnoreCase) || url.StartsWith("https://", StringComparison.OrdinalIgnoreCase))
        {
            request = new WebRequest("GET", url) { LargestAnswer = WebRequest.LargestPictureAnswer };
            exchange = request.Send();
            return;
        }

        try
        {
            localBytes = ReadLocal();
        }
        catch (Exception error) when (error.IsFileError() || error is InvalidDataException or ArgumentException)
        {
            localError = error.Message;
        }
    }

    public string Url { get; }

    public bool IsDone => exchange?.IsDone ?? true;

    /// <summary>Whether the URL points into an archive, where nothing can be written.</summary>
    public bool IsPackaged => Url.StartsWith(ArchiveScheme, StringComparison.Ordinal);

    /// <summary>Why a finished download failed; null when it did not.</summary>
    public string? Error => request is { Succeeded: false } ? request.NetworkError ?? $"HTTP {request.Status}" : localError;

    public byte[] Bytes => request?.Bytes ?? localBytes;

    /// <summary>The bytes as UTF-8, or as whatever their byte order mark says.</summary>
    public string Text => new StreamReader(new MemoryStream(Bytes)).ReadToEnd();

    /// <summary>Blocks until the download is done.</summary>
    public Download Finish()
    {
        SpinWait.SpinUntil(() => IsDone);
        return this;
    }

    private byte[] ReadLocal()
    {
        if (!IsPackaged || Url[ArchiveScheme.Length..].Split("!/", 2) is not [var path, var name])
            return File.ReadAllBytes(Url.StartsWith(FileScheme, StringComparison.Ordinal) ? Url[FileScheme.Length..] : Url);

        // Cleaning a path merges slashes, so their number after the scheme says nothing: an archive's path is always absolute.
        path = path.TrimStart('/');
        using ZipArchive archive = ZipFile.OpenRead(Path.IsPathRooted(path) ? path : "/" + path);
        using Stream entry = archive.GetEntry(name)?.Open() ?? throw new FileNotFoundException($"{path} holds no {name}.");
        using var bytes = new MemoryStream();
        entry.CopyTo(bytes);
        return bytes.ToArray();
    }
}
