/*
 * Plays the story's music and one-shot sounds, and owns the clips it has loaded. PreloadSounds
 * fills storySoundClips from the script's lines, so that PlaySound can play a clip at once, while
 * music is loaded when a line asks for it. ReleaseSounds gives back the current track and the
 * stored sounds.
 */
namespace Quillmere.StoryScene;

// The story's music and sounds.
public sealed partial class Controller
{
    private readonly Dictionary<string, AudioClip> storySoundClips = [];
    private AudioClip? currentMusicSound;
    private int _latestMusic;

    /// <summary>
    /// Gives null for a sound that has not finished loading or was not preloaded.
    /// </summary>
    public AudioClip? PlayStorySoundClip(string name) => storySoundClips.GetValueOrDefault(name);

    public void ReleaseOldMusic(AudioClip? clip)
    {
        if (clip is not null)
            ServicesProvider.Get<IAddressableService>().Release(clip);
    }

    private void ChangeMusic(ScriptLine line)
    {
        // Silence names no file, so it skips the check. A missing track throws here, before the
        // music, the state or the saved name changes.
        if (!IsSilence(line[1]))
            RequireSound(line[1], ScenarioConsts.CHANGE_MUSIC);
        PlayMusic(line[1]);
        CurrentAction = action.ChangeMusic;
        Data.MusicName = line[1];
        StepOn();
    }

    private void PlaySound(ScriptLine line)
    {
        RequireSound(line[1], ScenarioConsts.PLAYSOUND);
        soundsPlayer.PlayOneShot(PlayStorySoundClip(line[1]));
        StepOn();
    }

    private void PlayMusic(string name)
    {
        // Numbers the requests so that a late track can be told from the wanted one: if A is
        // request 1 and B is 2, A finds 2 on arrival and is released. Silence takes a number too,
        // so a track still loading cannot start after the music was stopped.
        var request = ++_latestMusic;
        if (IsSilence(name))
        {
            SoundManager.soundManager?.StopMusic();
            return;
        }

        // The line that asked for it has said so already.
        if (!HasSound(name))
            return;

        Resources.GetMusic(name).Then(clip =>
        {
            // A track that was slow to load must not replace the one that the script has asked for since.
            if (IsDestroyed || request != _latestMusic)
                ReleaseOldMusic(clip);
            else
                SoundManager.soundManager?.ChangeMusic(currentMusicSound = clip);
        });
    }

    private static bool IsSilence(string name) => name == "" || name.Equals(StoryConsts.STOP, StringComparison.OrdinalIgnoreCase);

    private void PreloadSounds()
    {
        // Lines with no sound name are left out here, since reading their field would fail.
        var sounds = AllLines.Where(line => line is { Keyword: ScenarioConsts.PLAYSOUND, Count: > 1 });
        foreach (var name in sounds.Select(line => line[1]).Distinct().Where(HasSound))
        {
            Resources.GetMusic(name).Then(clip =>
            {
                if (IsDestroyed || !storySoundClips.TryAdd(name, clip))
                    ReleaseOldMusic(clip);
            });
        }
    }

    private void ReleaseSounds()
    {
        ReleaseOldMusic(currentMusicSound);
        foreach (var clip in storySoundClips.Values)
            ReleaseOldMusic(clip);
        // Emptied so that released clips can be neither played nor released a second time.
        storySoundClips.Clear();
    }
}
