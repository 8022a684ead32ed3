/*
 * Serves assets from a content server by way of a catalogue that gives each file's key, size and
 * SHA-256 hash. IndexAsync has to succeed before files can be read or downloaded, because EntryOf
 * looks each key up in the entries that the catalogue filled. ReadAsync and DownloadAsync accept
 * cached bytes that still match their hash; otherwise FetchAsync downloads, verifies and caches
 * them. GetAsync makes each request and turns network failures, timeouts and cancellation into
 * RemoteDownloadException.
 */
using System.Collections.Concurrent;
using System.Net;
using System.Security.Cryptography;
using System.Text.Json;

namespace Quillmere.Engine;

/// <summary>The content server's files, fetched on demand, verified, and cached under their hash. Runs on workers.</summary>
internal sealed class RemoteFiles(Uri address, string cacheFolder, CancellationToken closing) : IDisposable
{
    private const string CatalogueFile = "catalogue.json";
    private const int ParallelDownloads = 4;

    private static readonly TimeSpan LongestSilence = TimeSpan.FromSeconds(15);
    private static readonly TimeSpan LongestRequest = TimeSpan.FromMinutes(5);

    /// <summary>
    /// With ResponseHeadersRead this timeout ends once the headers arrive; GetAsync times the body
    /// itself.
    /// </summary>
    private readonly HttpClient _http =
        new(new SocketsHttpHandler { UseProxy = !address.IsLoopback }) { Timeout = LongestSilence };
    private readonly ConcurrentDictionary<string, object> _cacheGates = new();
    private readonly Lock _catalogueGate = new();
    private Task<FileIndex>? _catalogue;
    private volatile FileIndex? _known;
    /// <summary>
    /// Replaced whole and never changed, so workers read it without a lock. ReadCatalogueAsync sets
    /// it before _known, so whoever sees a new index also finds its entries.
    /// </summary>
    private volatile Dictionary<string, Entry> _entries = [];

    /// <summary>The last catalogue that arrived; it stays while a newer one is on its way.</summary>
    public FileIndex? KnownIndex => _known;

    /// <summary>
    /// The catalogue is fetched once a run, or until that works, and again when <paramref name="outdated"/> is the one
    /// at hand: the server builds it afresh, so the files it lists can change while the game runs.
    /// </summary>
    public Task<FileIndex> IndexAsync(FileIndex? outdated = null)
    {
        lock (_catalogueGate)
        {
            // Compared by reference, so callers that report the same index share one fetch: after
            // the first passes index A, the second finds the task still running, or finished with
            // index B, and gets that task.
            var isOutdated = outdated is not null && _catalogue is { IsCompletedSuccessfully: true } && _catalogue.Result == outdated;
            return _catalogue is null or { IsFaulted: true } || isOutdated ? _catalogue = ReadCatalogueAsync() : _catalogue;
        }
    }

    public long MissingBytes(IEnumerable<string> files) => Missing(files).Sum(entry => entry.Size);

    public async Task<byte[]> ReadAsync(string file) => EntryOf(file) is var entry && ReadCached(entry) is { } cached
        ? cached
        : await FetchAsync(entry, null);

    public async Task DownloadAsync(IEnumerable<string> files, Action<float> progress)
    {
        // Listed once up front, since each pass over Missing reads and hashes the cached files
        // again.
        var missing = Missing(files).ToList();
        var (total, arrived) = (missing.Sum(entry => entry.Size), 0L);
        var gate = new Lock();
        var options = new ParallelOptions { MaxDegreeOfParallelism = ParallelDownloads };
        await Parallel.ForEachAsync(missing, options, async (entry, _) =>
            await FetchAsync(entry, bytes =>
            {
                // Parallel downloads report at once, so the sum and the callback share a lock.
                // With 300 and 100 bytes missing, the first 100 to arrive report 0.25; if nothing
                // is missing, progress is never called.
                lock (gate)
                    progress((float)(arrived += bytes) / total);
            }));
    }

    public void Dispose() => _http.Dispose();

    /// <summary>
    /// Files with the same hash share one cache file, so they are counted and fetched once.
    /// Enumerating throws if a file is not in the catalogue.
    /// </summary>
    private IEnumerable<Entry> Missing(IEnumerable<string> files) =>
        files.Select(EntryOf).DistinctBy(entry => entry.Sha256).Where(entry => ReadCached(entry) is null);

    private async Task<FileIndex> ReadCatalogueAsync()
    {
        var bytes = await GetAsync(CatalogueFile, FileIndex.LargestFile, null);
        try
        {
            var entries = JsonSerializer.Deserialize<Entry?[]>(bytes, JsonSerializerOptions.Web) ?? [];
            // Null and unsound entries are dropped, and the first of several with one key wins;
            // ToDictionary would throw on a repeat.
            var listed = entries.OfType<Entry>().Where(entry => entry.IsSound).DistinctBy(entry => entry.Key)
                .ToDictionary(entry => entry.Key);
            (_entries, _known) = (listed, new FileIndex(listed.Keys));
            return _known;
        }
        catch (JsonException error)
        {
            throw new RemoteDownloadException(CatalogueFile, "the answer is not a catalogue", error);
        }
    }

    // A file found in an older catalogue may be gone from the newer one.
    private Entry EntryOf(string file) => _entries.TryGetValue(file, out var entry)
        ? entry
        : throw new RemoteDownloadException(file, "the catalogue no longer lists it", isFileFault: true);

    /// <summary>
    /// Null means that the file has to be fetched: it is absent, unreadable, of the wrong size, or
    /// no longer matches its hash.
    /// </summary>
    private byte[]? ReadCached(Entry entry)
    {
        try
        {
            var file = new FileInfo(Path.Combine(cacheFolder, entry.Sha256));
            var bytes = file.Exists && file.Length == entry.Size ? File.ReadAllBytes(file.FullName) : null;
            return bytes is not null && entry.Matches(bytes) ? bytes : null;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    private async Task<byte[]> FetchAsync(Entry entry, Action<int>? arrived)
    {
        if (entry.Size > FileIndex.LargestFile)
            throw new RemoteDownloadException(entry.Key, "the file is too large", isFileFault: true);
        var bytes = await GetAsync(entry.Key, entry.Size, arrived);
        if (!entry.Matches(bytes))
            throw new RemoteDownloadException(entry.Key, "the file does not match its hash", isFileFault: true);

        try
        {
            // One lock per hash: two fetches of the same content take turns writing its cache
            // file, while different files can be written side by side.
            lock (_cacheGates.GetOrAdd(entry.Sha256, _ => new object()))
                AtomicFile.Write(Path.Combine(cacheFolder, entry.Sha256), bytes, durable: false);
            return bytes;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            throw new RemoteDownloadException(entry.Key, $"Unable to write data: {error.Message}", error);
        }
    }

    private async Task<byte[]> GetAsync(string file, long mostBytes, Action<int>? arrived)
    {
        // The time limit bounds the whole request, however steadily data trickles in; the link to
        // closing ends it sooner when that token is cancelled.
        using var limit = CancellationTokenSource.CreateLinkedTokenSource(closing);
        limit.CancelAfter(LongestRequest);
        try
        {
            // Escaped segment by segment to keep the slashes: "a b/c#.png" is requested as
            // "a%20b/c%23.png".
            var url = $"{address.AbsoluteUri.TrimEnd('/')}/{string.Join('/', file.Split('/').Select(Uri.EscapeDataString))}";
            using var response = await _http.GetAsync(url, HttpCompletionOption.ResponseHeadersRead, limit.Token);
            if (response.StatusCode is HttpStatusCode.NotFound or HttpStatusCode.Gone)
                throw new RemoteDownloadException(file, "the server has no such file", isFileFault: true);
            await using var body = await response.EnsureSuccessStatusCode().Content.ReadAsStreamAsync(limit.Token);
            using var content = new MemoryStream();
            var buffer = new byte[16 * 1024];
            // Each read may wait at most LongestSilence, so a stalled body fails long before
            // LongestRequest. A count of 0 is the end.
            while (await body.ReadAsync(buffer, limit.Token).AsTask().WaitAsync(LongestSilence) is var count and > 0)
            {
                // Checked before writing, so content never outgrows the cap. An asset file that is
                // too short passes here and fails the hash check in FetchAsync.
                if (content.Length + count > mostBytes)
                    throw new RemoteDownloadException(file, "the answer is longer than announced", isFileFault: true);
                content.Write(buffer, 0, count);
                arrived?.Invoke(count);
            }

            return content.ToArray();
        }
        catch (Exception error)
            when (error is HttpRequestException or IOException or OperationCanceledException or TimeoutException)
        {
            throw new RemoteDownloadException(file, error.Message, error);
        }
    }

    private sealed record Entry(string Key, long Size, string Sha256)
    {
        // The hash becomes a file name and the key a URL, so neither may be anything that climbs.
        public bool IsSound =>
            Size >= 0 && Sha256 is { Length: 64 } && Sha256.All(char.IsAsciiHexDigit)
            && Key?.Split('/', '\\').All(segment => segment is not ("" or "." or "..")) == true;

        public bool Matches(byte[] bytes) =>
            Convert.ToHexString(SHA256.HashData(bytes)).Equals(Sha256, StringComparison.OrdinalIgnoreCase);
    }
}
