using Services;
using Services.AddressablesService;

namespace Quillmere.MainMenu;

// One failure can be reported several times over: a full disk also fails the download that met it. It gets one window.
public sealed partial class LoadingStory
{
    private IPreloadStoryCommand? _abandonedPreload;
    private double _lastFailureTime = -1;

    private static IWindowsService Windows => ServicesProvider.Get<IWindowsService>();

    private bool IsEchoOfLastFailure =>
        !active && (_lastFailureTime == Clock.Time || _abandonedPreload is { IsComplete: false });

    private void OnStorageError(LoadAddressableSizeErrorSignal signal) => Fail(Windows.ShowErrorDownloadStorage);

    // Only a download that could not reach the server is the connection's fault; a file it refused is not.
    private void OnDownloadError(LoadAddressableDependenciesErrorSignal signal) =>
        Fail(IsConnectionFault(signal.Handle.Error) ? Windows.ShowErrorDownloadBundle : Windows.ShowErrorDownloadContent);

    private static bool IsConnectionFault(Exception? error)
    {
        for (var link = error; link is not null; link = link.InnerException)
        {
            if (link is RemoteDownloadException { IsFileFault: false })
                return true;
        }

        return false;
    }

    private void Fail(Action showWindow)
    {
        if (IsEchoOfLastFailure)
            return;

        (_abandonedPreload, _lastFailureTime) = (_preloadStoryCmd, Clock.Time);
        _loadCmd?.Abort();
        _preloadStoryCmd?.Abort();

        // Its download cannot be called off, and with its clock stopped it would never come to an end.
        _preloadStoryCmd?.ResumeFakeProgress();
        ForgetCommands();

        if (active)
        {
            // A restart has spent its page and rewound the story, which the book's panel has to show.
            scrollBooks.SelectedBook(_storyModel!.StoryName);
            menu.PlayMusic();
        }

        (_loadFailed, pause, active, wallpaper.Active) = (true, false, false, false);
        showWindow();
    }
}
