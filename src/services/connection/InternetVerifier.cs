/*
 * Fetches a small file and compares its text with a known word to learn whether the internet
 * works. The first caller creates _taskSource and runs ProbeUntilAnswered; callers that come
 * meanwhile await that source and get the same answer. A failed probe leads to a window and then
 * to another probe, until one succeeds or the player closes the window, which counts as an answer
 * while no caller insists on waiting. The fields are shared without a lock, so calls belong on one
 * thread.
 */
using System.Globalization;
using Quillmere.Platform;

namespace Services.Connection;

/// <summary>The one running internet check, which probes and offers a retry until it has an answer for all its callers.</summary>
internal sealed class InternetVerifier(IWindowsService windowsService, ILogService logger, ISignalBus signalBus)
{
    private const string check_file_content = "connected";
    private const float PauseSeconds = 2;

    private static readonly PerRun<HttpClient> Http = new(() =>
        new HttpClient(new SocketsHttpHandler { UseProxy = !check_file_path.IsLoopback })
        {
            // A timeout surfaces as a cancellation and a body over the limit as an
            // HttpRequestException; FetchCheckFile turns both into false.
            Timeout = TimeSpan.FromSeconds(15),
            MaxResponseContentBufferSize = 64 * 1024,
        });

    private bool _isWaitingForWindow;
    private bool _needToWait;
    private TaskCompletionSource<bool>? _taskSource;

    private static Uri check_file_path => Outside.Current.Settings.CheckAddress;

    public Task WaitForInternet(bool instantShowProcess, int minProcessingTimeMs) =>
        CheckInternetInternal(needToWait: true, instantShowProcess, minProcessingTimeMs);

    public Task<bool> CheckInternet(bool instantShowProcess, int minProcessingTimeMs) =>
        CheckInternetInternal(needToWait: false, instantShowProcess, minProcessingTimeMs);

    private static async Task<bool> FetchCheckFile(HttpClient http, string address, CancellationToken closing)
    {
        try
        {
            // The whole body must match, so a login page sent in place of the file counts as
            // offline. An error status throws, and ends as false too.
            return await http.GetStringAsync(address, closing) == check_file_content;
        }
        catch (Exception error) when (error is HttpRequestException or IOException or OperationCanceledException)
        {
            return false;
        }
    }

    private async Task<bool> CheckInternetInternal(bool needToWait, bool instantShowProcess, int minProcessingTimeMs)
    {
        // Stays set until the check ends: one caller that must wait takes the close button from
        // the next window for all who joined.
        _needToWait |= needToWait;
        if (instantShowProcess && !_isWaitingForWindow)
            ShowOverlay();
        if (_taskSource is not null)
            return await _taskSource.Task;

        _taskSource = new();
        var check = ProbeUntilAnswered(minProcessingTimeMs);
        // WhenAny does not throw when the check fails, so the joined callers get the outcome
        // before the last line rethrows it here.
        await Task.WhenAny(check);
        SetResultAndClear(check);
        return await check;
    }

    private void SetResultAndClear(Task<bool> check)
    {
        // Cleared first: a caller resumes at once, and may ask for a fresh check.
        var joined = _taskSource!;
        (_taskSource, _needToWait, _isWaitingForWindow) = (null, false, false);
        joined.SetFromTask(check);
    }

    private async Task<bool> ProbeUntilAnswered(int minProcessingTimeMs)
    {
        while (true)
        {
            var isOnline = await TryMakeRequest(minProcessingTimeMs);
            HideOverlay();
            if (isOnline)
                return true;

            ShowOverlay();
            await Clock.Delay(PauseSeconds);
            HideOverlay();

            _isWaitingForWindow = true;
            var answer = await windowsService.ShowNoInternetAsync(showClosedButton: !_needToWait);
            _isWaitingForWindow = false;
            // The flag is read again, because a caller that must wait may have joined while the
            // window was open. Its close then means another try.
            if (answer == AlertWindowResult.Close && !_needToWait)
                return false;

            // Stays up through the pause and the next probe, until the HideOverlay at the top of
            // the loop.
            ShowOverlay();
            await Clock.Delay(PauseSeconds);
        }
    }

    private async Task<bool> TryMakeRequest(int minProcessingTimeMs)
    {
        // Answers at once, without the minimum processing time.
        if (!App.IsNetworkReachable)
        {
            logger.Warning("NetworkIsNotReachable");
            return false;
        }

        try
        {
            // The time makes every address new, so that no cache answers.
            var address = $"{check_file_path}?ts={Clock.MonotonicUtcNow.ToString(CultureInfo.InvariantCulture)}";
            var http = Http.Value;
            var request = Background.Run(closing => FetchCheckFile(http, address, closing));
            // Runs beside the request, so the times do not add up: with a minimum of 500 ms, a
            // reply after 200 ms is returned at about 500, and one after 900 ms at about 900.
            await Clock.Delay(minProcessingTimeMs / 1000f);
            return await request;
        }
        catch (Exception error)
        {
            logger.Exception(error);
            return false;
        }
    }

    private void ShowOverlay() => signalBus.Fire(new ProcessingShowSignal(nameof(InternetVerifier), Force: true));

    private void HideOverlay() => signalBus.Fire(new ProcessingHideSignal(nameof(InternetVerifier), Force: true));
}
