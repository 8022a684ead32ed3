/*
 * Starts a routine, by itself with AutoLoad or through LoadSceneV, that waits a hundredth of a
 * second and then loads the named scene. With UsingBlackout it first plays the fade and waits
 * another half second, even if there is no animator.
 */
namespace Quillmere.SceneKit;

/// <summary>Switches to another scene after a moment, optionally behind a fade.</summary>
public sealed class LoadScene : Component
{
    public required string NameScene { get; init; }

    public bool AutoLoad { get; init; }

    public bool UsingBlackout { get; init; }

    public Animator? Anim { get; init; }

    public void LoadSceneV() => StartRoutine(Load());

    protected override void OnStart()
    {
        if (AutoLoad)
            LoadSceneV();
    }

    private IEnumerator<Wait> Load()
    {
        yield return Wait.Seconds(0.01f);
        if (UsingBlackout)
        {
            Anim?.Play(Fader.ShowState);
            yield return Wait.Seconds(0.5f);
        }

        Scenes.Load(NameScene);
    }
}
