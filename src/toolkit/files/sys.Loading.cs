using System.Text.Json;

namespace kel;

/// <summary>Downloads, loading of object graphs, and external programs.</summary>
public static partial class sys
{
    /// <summary>The URL of a file. A URL into a packaged archive is left as it is.</summary>
    public static string UrlFile(string fname) => fname.Contains("jar") ? fname : "file://" + fname.CleanPath();

    /// <summary>A task that reads a local file and hands it to the callback.</summary>
    public static IEnumerator LoadFromURL(string url, ResponseWWW callback)
    {
        var download = new Download(UrlFile(url));
        Log.Info($"www : {download} url: {url}");
        yield return Deliver(download, callback);
    }

    /// <summary>A task that downloads a URL and hands the result to the callback.</summary>
    public static IEnumerator LoadFromWWW(string url, ResponseWWW callback, bool nocache = true)
    {
        var download = new Download(nocache ? url.URLNoCache() : url);
        Log.Info($"www : {download} url: {download.Url}");
        yield return Deliver(download, callback);
    }

    /// <summary>
    /// Reads what <see cref="kel.Save"/> wrote. Only a <typeparamref name="T"/> is ever created, whatever the file claims.
    /// </summary>
    public static T? Load<T>(string fname)
    {
        Download download = new Download(UrlFile(fname)).Finish();
        if (download.Error is not null)
            return default;

        try
        {
            return StoredGraph.Read<T>(download.Bytes);
        }
        catch (Exception error) when (error is JsonException or NotSupportedException)
        {
            Log.Err($"Can't de-serialize object in file {fname} with error: {error.Message}");
            return default;
        }
    }

    private static IEnumerator Deliver(Download download, ResponseWWW callback)
    {
        while (!download.IsDone)
            yield return Wait.EndOfFrame;
        callback(download.Error is null ? download : null);
    }
}
