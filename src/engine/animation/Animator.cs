namespace Quillmere.Engine;

/// <summary>Plays short named animations, one at a time. The last pose holds until the next one starts.</summary>
public sealed class Animator : Component
{
    private readonly Dictionary<string, (Track[] Tracks, float Duration, string? Next)> _states = [];
    private float _time;

    /// <summary>The state that plays each time the object is switched on.</summary>
    public string? EntryState { get; set; }

    public string? CurrentState { get; private set; }

    public bool IsPlaying { get; private set; }

    public Animator State(string name, params Track[] tracks) => State(name, next: null, tracks);

    /// <summary>Adds a state that goes on to <paramref name="next"/> when it ends. One that names itself loops.</summary>
    public Animator State(string name, string? next, params Track[] tracks)
    {
        _states[name] = (tracks, tracks.Length == 0 ? 0 : tracks.Max(track => track.Duration), next);
        return this;
    }

    /// <summary>Plays the state from its start, and shows its first pose at once.</summary>
    public void Play(string state)
    {
        CurrentState = _states.ContainsKey(state) ? state : throw new ArgumentException($"{Owner} has no animation \"{state}\".");
        IsPlaying = true;
        _time = 0;
        Pose();
    }

    protected internal override void OnEnable()
    {
        if (EntryState is not null)
            Play(EntryState);
    }

    protected internal override void OnLateFrame()
    {
        if (!IsPlaying)
            return;

        _time += Clock.DeltaTime;
        var (_, duration, next) = _states[CurrentState!];
        IsPlaying = _time < duration;
        Pose();
        if (!IsPlaying && next is not null)
            Play(next);
    }

    private void Pose()
    {
        foreach (var track in _states[CurrentState!].Tracks)
            track.Apply(_time);
    }
}
