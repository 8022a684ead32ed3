/*
 * Loads a series into AllLines, keeps the player's state saved while it plays, and releases sounds
 * and figures when destroyed. OnCreate finds the story model, which Data and Resources read, so it
 * must come before LoadLocalData, which OnStart calls. LoadLocalData restores the stage and starts
 * NextAction, which calls SaveStory before it plays a line. SaveStory writes locally each time but
 * spaces out uploads; OnFrame sends one that was held back.
 */
using System.Globalization;

namespace Quillmere.StoryScene;

/// <summary>Plays one series of the current story, a line at a time. This file loads it, saves it and leaves it.</summary>
public sealed partial class Controller : Component
{
    private const float SecondsBetweenUploads = 15;

    public AudioSource soundsPlayer = null!;
    public Message MessageScr = null!;
    public Protagonist protagonistLeftSide = null!;
    public Protagonist protagonistRightSide = null!;
    public LoadSceneAsync loadSceneAsync = null!;
    public Specifications specifications = null!;
    public Notifications notifications = null!;
    public ChangeBackground ChangeBackgroundScr = null!;
    public Answer AnswerScr = null!;
    public ShowPicture showPicture = null!;
    public EnterName enterName = null!;
    public EndingSeries endingSeries = null!;
    public float SpeedChangeBackground;
    public Renderer screenFlashing = null!;
    public AudioClip? flashClip;
    public CameraShake cameraShake = null!;
    public float timeShake;

    private readonly Dictionary<string, int> linksJump = [];
    private ScriptLine[] AllLines = [];
    /// <summary>
    /// Lets the next SaveStory upload inside the interval; UploadOnInterval clears it, so it works
    /// once.
    /// </summary>
    private bool forceSaveToCloud;
    private bool isUploadHeldBack;
    private double timeLastSaveToServer;
    private IStoryModel _model = null!;
    private FigurePreloader _figures = null!;

    public string NameStory { get; private set; } = "";

    public string FoodName { get; private set; } = "";

    /// <summary>The player's state in this story.</summary>
    public IStoryDataProvider Data => _model.DataProvider;

    public IStoryResourcesProvider Resources => _model.ResourcesProvider;

    private static IUserData UserData => ServicesProvider.Get<ISaveService>().UserData;

    public void LoadLocalData()
    {
        CurrentBackgroundName = Data.BackgroundName;
        ForceBackground(CurrentBackgroundName, Data.BackgroundPositionX);
        FoodName = Data.FoodName;

        // Splitting an empty text still gives one blank line, so AllLines[0] exists even without a
        // script asset.
        var script = _model.GetSeriesConfig(Data.SeasonNumber, Data.SeriesNumber).RawAsset?.Text ?? "";
        AllLines = [.. script.Split('\n').Select((raw, index) => new ScriptLine(raw, index))];
        foreach (var line in AllLines)
        {
            // A link at index 4 is stored as step 5, so a jump lands past the link itself; a
            // repeated name keeps its last place.
            if (line.IsLink)
                linksJump[ScriptLine.LinkName(line[1])] = line.Index + 1;
        }

        // Skip treats a negative count as zero, so from step -2 the first line would play at -2,
        // -1 and 0.
        if (Data.CurrentStep < 0)
        {
            Report(AllLines[0], $"the saved step is {Data.CurrentStep}, so the series starts again");
            SetCurrentStep(0);
        }

        PreloadSounds();
        PlayMusic(Data.MusicName);
        Data.InPlaying = true;
        CurrentAction = action.None;
        StartRoutine(NextAction(0.75f));
    }

    /// <summary>Writes the local save, and uploads the story, or once the interval since the last upload is over.</summary>
    public void SaveStory()
    {
        Data.BackgroundName = CurrentBackgroundName;
        Data.BackgroundPositionX = ChangeBackgroundScr.CurrentPositionX;
        ServicesProvider.Get<ISaveService>().FlushLocal(false);
        // After an upload at 100 s, an unforced save at 108 s is held back, and OnFrame sends it
        // once 115 s is reached.
        isUploadHeldBack = !forceSaveToCloud && !IsUploadIntervalOver;
        if (!isUploadHeldBack)
            UploadOnInterval();
    }

    public void ExitToMenu()
    {
        UploadStory();
        loadSceneAsync.LoadScene(SceneNames.Menu);
    }

    protected override void OnCreate()
    {
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("en-US");
        NameStory = UserData.CurrentStoryName;
        _model = ServicesProvider.Get<IStoriesService>().GetStoryByName(NameStory)
            ?? throw new InvalidOperationException($"There is no story \"{NameStory}\" to play.");
        _figures = new FigurePreloader(_model);
        Blackout.ShowBlackout(true, true, null);
    }

    protected override void OnStart()
    {
        LoadLocalData();
        SoundManager.OnMusicHasChanged += ReleaseOldMusic;
    }

    protected override void OnDestroy()
    {
        // Undoes OnStart's subscription: the event would otherwise keep a reference to this
        // destroyed component and go on calling it.
        SoundManager.OnMusicHasChanged -= ReleaseOldMusic;
        ReleaseSounds();
        _figures.Release();
    }

    private bool IsUploadIntervalOver => Clock.Time - timeLastSaveToServer >= SecondsBetweenUploads;

    /// <summary>
    /// Resets the flags and the time together with the upload; without that, OnFrame would send a
    /// held-back one again on every frame.
    /// </summary>
    private void UploadOnInterval()
    {
        (forceSaveToCloud, isUploadHeldBack, timeLastSaveToServer) = (false, false, Clock.Time);
        UploadStory();
    }

    private void UploadStory() => ServicesProvider.Get<IBackendCommandsFactory>().GetSaveStoryDataCmd(_model.StoryName).Execute();
}
