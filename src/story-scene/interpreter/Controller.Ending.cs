namespace Quillmere.StoryScene;

// The end of a series.
public sealed partial class Controller
{
    public const int ApplesForFirstFinish = 10;

    private static void CountTowardsRatePrompt()
    {
        var finished = Preferences.GetInt(PreferenceKeys.EndingSeries) + 1;
        if (finished >= 2 && Preferences.GetString(PreferenceKeys.RateUs) == RateUsState.Late)
            Preferences.SetString(PreferenceKeys.RateUs, RateUsState.Due);
        Preferences.SetInt(PreferenceKeys.EndingSeries, finished >= 2 ? 0 : finished);
    }

    private void EndSeries()
    {
        endingSeries.SetPartAndSeason(Data.SeasonNumber, Data.SeriesNumber);
        CountTowardsRatePrompt();
        CurrentAction = action.endingSeries;
        MoveToNextSeries();
        forceSaveToCloud = true;
        var hidesSpeaker = PreviousSpeaker != Nobody;
        PreviousSpeaker = Nobody;
        StartRoutine(ShowEnding(hidesSpeaker));
    }

    // All in one frame: a save written halfway would leave the story past the end of its season for good.
    private void MoveToNextSeries()
    {
        var isFirstFinish = Data.SeriesComplete(Data.SeasonNumber) < Data.SeriesNumber;
        Data.SeriesNumber++;
        Data.OpenPart = Data.InPlaying = Data.ShowedAds = false;
        SetCurrentStep(0);
        (Data.BackgroundPositionX, Data.BackgroundName, Data.MusicName) = (0, "black", "");
        if (isFirstFinish)
            UserData.AppleCount += ApplesForFirstFinish;

        Data.BackupSeriesData();
        if (Data.SeriesNumber > _model.GetSeriesCount(Data.SeasonNumber))
        {
            Data.SeasonNumber++;
            Data.SeriesNumber = 1;
            Data.BackupSeasonData();
        }

        ServicesProvider.Get<ISaveService>().FlushLocal(false);
    }

    private IEnumerator<Wait> ShowEnding(bool hidesSpeaker)
    {
        if (hidesSpeaker)
        {
            StartRoutine(MessageScr.HideMessage());
            yield return Wait.Seconds(SpeakerHideSeconds);
        }

        UploadStory();

        // Pop-ups lie over every window, and the changes of the last lines are still the player's to see.
        yield return Wait.Until(() => specifications.IsIdle);
        endingSeries.ShowWindowAsync().HandleExceptionToLogger();
    }
}
