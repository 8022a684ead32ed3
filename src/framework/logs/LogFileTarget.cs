/*
 * Appends messages to a file named after the device time at which the target was created. The
 * first write creates the folder and clears old files, and later writes only append. These steps
 * run through Attempt, which reports an exception to the engine log and returns it, so a failing
 * disk does not stop the caller.
 */
using System.Globalization;
using System.Text;

namespace Services.Logs;

/// <summary>Writes one log file for each run, and keeps the newest few.</summary>
public sealed class LogFileTarget : ILogTarget
{
    private const int max_files_count = 5;

    private readonly EngineLogger _logger = new();
    private readonly string _folder = Path.Combine(App.DataFolder, "logs");
    private readonly string _fileName =
        string.Format(CultureInfo.InvariantCulture, "log_{0:yyyyMMdd_HHmmss}.log", Clock.DeviceNow);
    /// <summary>
    /// Stays false when creating the folder fails, so that message is dropped and the next one
    /// tries again.
    /// </summary>
    private bool _logDirExist;

    public bool IsLogLevelSupported(LogLevel level) => true;

    public void LogInternal(LogLevel level, string message) =>
        Write(level == LogLevel.Error ? $"{message}\n{Environment.StackTrace}\n" : $"{message}\n");

    public void LogWithoutCallStack(LogLevel level, string message) => Write($"{message}\n");

    private void Write(string text)
    {
        if (!_logDirExist)
        {
            CreateLogDir();
            DeleteOldLogs();
        }

        if (_logDirExist)
            TryToWriteFile(text);
    }

    private void CreateLogDir() => Attempt(nameof(CreateLogDir), () =>
    {
        Directory.CreateDirectory(_folder);
        _logDirExist = true;
    });

    /// <summary>
    /// Keeps the four files written last: of seven found, the three oldest go. Each deletion has
    /// its own Attempt, so one locked file does not spare the others.
    /// </summary>
    private void DeleteOldLogs() => Attempt(nameof(DeleteOldLogs), () =>
    {
        if (!Directory.Exists(_folder))
            return;

        // One place is left for the file of this run.
        foreach (var file in Directory.GetFiles(_folder).OrderByDescending(File.GetLastWriteTimeUtc).Skip(max_files_count - 1))
            Attempt(nameof(DeleteOldLogs), () => File.Delete(file));
    });

    private void TryToWriteFile(string text)
    {
        var failure = Attempt(nameof(TryToWriteFile), () =>
            File.AppendAllText(Path.Combine(_folder, _fileName), text, Encoding.UTF8));
        // The folder vanished during the run. This text is lost, but the next write creates the
        // folder again.
        if (failure is DirectoryNotFoundException)
            _logDirExist = false;
    }

    private Exception? Attempt(string step, Action action)
    {
        try
        {
            action();
            return null;
        }
        catch (Exception e)
        {
            _logger.LogError($"{nameof(LogFileTarget)}::{step} exception: {e.GetType().Name} {e}");
            return e;
        }
    }
}
