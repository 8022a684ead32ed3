/*
 * Holds a list of scheduled notifications in memory and writes it to a JSON file whenever it
 * changes. Initialize loads the file, discards or moves on what is overdue, and then adds a Watch
 * component that calls TakeDue in every frame. TakeDue removes due entries, puts repeating ones
 * back with a later time, and raises Due if the channel permits it. Channels are not saved, so
 * they must be registered again in each run.
 */
using System.Text.Json;

namespace Quillmere.Platform;

/// <summary>Keeps the schedule in the data folder and announces what falls due while the game runs.</summary>
public sealed class DesktopNotificationCenter : INotificationCenter
{
    public const string FileName = "notifications.json";

    private static readonly JsonSerializerOptions Format = new(JsonSerializerDefaults.Web)
    {
        RespectNullableAnnotations = true,
        RespectRequiredConstructorParameters = true,
    };

    private readonly Dictionary<string, NotificationChannel> _channels = [];
    private List<Entry> _schedule = [];

    /// <summary>Raised for whoever draws the banner.</summary>
    public event Action<Notification>? Due;

    public bool IsAvailable { get; set; } = true;

    public IEnumerable<Notification> Scheduled => _schedule.Select(entry => entry.Notification);

    private static string FilePath => Path.Combine(App.DataFolder, FileName);

    public bool Initialize()
    {
        if (!IsAvailable || App.Platform != AppPlatform.Android)
            return false;

        _schedule = Read();

        // What fell due while the game was closed is old news.
        TakeDue(onDue: null);
        var watch = new SceneObject(nameof(DesktopNotificationCenter));
        watch.KeepAcrossScenes();
        watch.Add(new Watch(this));
        return true;
    }

    public void RegisterChannel(NotificationChannel channel) => _channels[channel.Id] = channel;

    /// <summary>
    /// A notification that comes once is Unknown after it falls due, while a repeating one keeps
    /// its id and stays Scheduled.
    /// </summary>
    public NotificationStatus GetStatus(int id) =>
        _schedule.Exists(entry => entry.Id == id) ? NotificationStatus.Scheduled : NotificationStatus.Unknown;

    public void Update(int id, Notification notification, string channelId)
    {
        if (GetStatus(id) == NotificationStatus.Scheduled)
            Send(notification, channelId, id);
    }

    public void Send(Notification notification, string channelId, int? id = null)
    {
        // The null check keeps entries without an id: null equals null, so a Send without an id
        // would otherwise remove them all.
        _schedule.RemoveAll(entry => id is not null && entry.Id == id);
        _schedule.Add(new Entry(id, channelId, notification));
        Write();
    }

    private static List<Entry> Read()
    {
        try
        {
            // Null elements in the array are dropped, while one malformed entry makes the whole
            // schedule read as empty.
            return File.Exists(FilePath)
                ? [.. (JsonSerializer.Deserialize<Entry?[]>(File.ReadAllBytes(FilePath), Format) ?? []).OfType<Entry>()]
                : [];
        }
        catch (Exception error) when (error is JsonException or IOException or UnauthorizedAccessException)
        {
            EngineLog.Warning($"The notification schedule cannot be read: {error.Message}");
            return [];
        }
    }

    private void Write()
    {
        try
        {
            AtomicFile.Write(FilePath, JsonSerializer.SerializeToUtf8Bytes(_schedule, Format), durable: false);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            EngineLog.Warning($"The notification schedule cannot be written: {error.Message}");
        }
    }

    private void TakeDue(Action<Notification>? onDue)
    {
        // Runs backwards because removing an entry shifts only those already visited, and repeats
        // are added at the end, out of this pass's reach.
        for (var i = _schedule.Count - 1; i >= 0; i--)
        {
            var (entry, notification) = (_schedule[i], _schedule[i].Notification);
            var late = Clock.DeviceNow - notification.FireTime;
            if (late < TimeSpan.Zero)
                continue;

            _schedule.RemoveAt(i);
            if (notification.RepeatInterval.Ticks is > 0 and var interval)
            {
                // Skips missed rounds in whole intervals. Due at 12:00, hourly, and seen at 14:30:
                // 2 full intervals plus 1 gives 15:00, with a single announcement.
                var next = notification.FireTime.AddTicks((late.Ticks / interval + 1) * interval);
                _schedule.Add(entry with { Notification = notification with { FireTime = next } });
            }

            // Saved before announcing, so a handler that throws does not bring the same
            // notification back.
            Write();
            // An unregistered channel counts like one of importance None: the entry is used up
            // silently.
            if (_channels.GetValueOrDefault(entry.ChannelId) is { Importance: not Importance.None })
                onDue?.Invoke(notification);
        }
    }

    private sealed record Entry(int? Id, string ChannelId, Notification Notification);

    private sealed class Watch(DesktopNotificationCenter center) : Component
    {
        /// <summary>
        /// Due is read anew in each frame, so late subscribers are heard. Without any, entries are
        /// still taken.
        /// </summary>
        protected override void OnFrame() => center.TakeDue(center.Due);
    }
}
