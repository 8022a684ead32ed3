namespace Quillmere.Engine;

/// <summary>Why one key could not be delivered.</summary>
public sealed class AssetException(string key, string reason, Exception? inner = null)
    : Exception($"Cannot load \"{key}\": {reason}{(inner is null ? "" : $" ({inner.Message})")}", inner);

/// <summary>A download that failed, on the way or at the disk.</summary>
public sealed class RemoteDownloadException(string file, string requestError, Exception? inner = null)
    : Exception($"downloading {file} failed: {requestError}", inner)
{
    /// <summary>Starts with "Unable to write data" when the file arrived but could not be stored.</summary>
    public string RequestError => requestError;
}
