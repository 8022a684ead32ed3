using System.Globalization;

namespace Quillmere.StoryScene;

/// <summary>Applies changes to characteristics and relations, announces each, and opens the list of them all.</summary>
public sealed class Specifications : Component
{
    public const string RestingState = "Empty";

    private const float PauseBeforePopUp = 0.5f;

    public required Controller controller;
    public required TextLabel CountReward;
    public required LocalizedStoryText NameRewardLocalized;
    public required BorrowedPicture IconReward;
    public required Animator rewardAnim;
    public AudioClip? addCharacteristicsClip;
    public float TimeShowSpecification;

    /// <summary>Where a pop-up covers no face: over the stage, and over a shop or the wardrobe.</summary>
    public (Vector2 OnStage, Vector2 OnShowcase) popUpPlace;

    private readonly Queue<(string Name, int Amount)> _changes = new();
    private Fader? windowSpecifications;

    /// <summary>No change waits to be announced, and no pop-up is on the screen.</summary>
    public bool IsIdle => _changes.Count == 0 && rewardAnim.CurrentState == RestingState;

    /// <summary>One item of a change list, if it is a name followed by a signed whole number.</summary>
    public static (string Name, int Amount)? ReadChange(string item)
    {
        item = item.Replace(" ", "");
        var sign = item.IndexOfAny(['+', '-']);
        return sign > 0 && int.TryParse(item.AsSpan(sign), CultureInfo.InvariantCulture, out var amount)
            ? (item[..sign], amount)
            : null;
    }

    /// <param name="_addSpecification">A list such as "Courage+1,Mara-2", or "none".</param>
    /// <param name="_delay">Holds the first pop-up back. The changes themselves are made at once.</param>
    public void SetSpecifications(string _addSpecification, float _delay)
    {
        if (_addSpecification.Trim().Equals(StoryConsts.NONE, StringComparison.OrdinalIgnoreCase))
            return;

        var wasIdle = _changes.Count == 0;
        foreach (var item in _addSpecification.Replace(" ", "").Split(','))
        {
            if (ReadChange(item) is not var (name, amount))
            {
                controller.Turn.Report($"the change \"{item}\" cannot be read");
                continue;
            }

            // A pop-up for a change that changes nothing would tell the player something untrue.
            if (!controller.Data.HasCharacteristics(name) && !controller.Data.HasRelations(name))
            {
                controller.Turn.Report($"the change \"{item}\" names no characteristic or relation");
                continue;
            }

            _changes.Enqueue((name, amount));
            controller.ChangeCharacteristics(name, amount);
        }

        if (wasIdle && _changes.Count > 0)
            StartRoutine(ShowAddedSpecifications(_delay));
    }

    /// <summary>Says how much of a characteristic is needed, unless another pop-up is showing.</summary>
    public void NotEnoughCharacteristics(string _nameCharacteristic, int _count)
    {
        if (rewardAnim.CurrentState == RestingState)
            PopUp(_nameCharacteristic, () => $"{"ui.spec_lack.part1".Localize()} {_count} {_nameCharacteristic.Localize()}", "");
    }

    public void ShowSpecificationWindow()
    {
        if (windowSpecifications is { IsShown: true })
            return;

        var data = controller.Data;
        var characteristics = data.GetCharacteristicNames();
        var relations = data.GetRelationsNames().FindAll(name => !data.IsRelationsHidden(name));
        var window = StatsView.BuildWindow(characteristics.Count, relations.Count, HideSpecificationWindow);
        windowSpecifications = window;
        window.Hidden += window.Owner.Destroy;
        window.Show();
        foreach (var (row, name) in window.Owner.GetInTree<SpecificationField>().Zip(characteristics.Concat(relations)))
            row.RefreshData(name, controller.ObtainingCharacteristics(name), IconOf(name));
    }

    public void HideSpecificationWindow() => windowSpecifications?.Hide();

    protected override void OnDestroy() => IconReward.Release();

    private Promise<Sprite>? IconOf(string name) =>
        controller.Data.HasCharacteristics(name) ? controller.Resources.GetCharacteristics(name) : null;

    private IEnumerator<Wait> ShowAddedSpecifications(float delay)
    {
        yield return Wait.Seconds(delay);
        while (_changes.TryPeek(out var change))
        {
            yield return Wait.Seconds(PauseBeforePopUp);

            // What was changed around a mini-game is announced once the story is back on the stage.
            if (rewardAnim.CurrentState != RestingState || controller.miniGames.IsOpen)
                continue;

            var (name, amount) = change;
            PopUp(name, () => name.Localize(), amount > 0 ? $"+{amount}" : $"{amount}");
            SoundManager.soundManager?.PlaySound(addCharacteristicsClip);
            var shownUntil = Clock.Time + TimeShowSpecification;
            yield return Wait.Until(() => Clock.Time >= shownUntil || controller.miniGames.IsOpen);

            // A mini-game's board fills the screen, and a pop-up left over it would lie on its pieces.
            // One cut short comes again in full afterwards, so that no change goes unannounced.
            if (Clock.Time < shownUntil)
                rewardAnim.Play(Fader.HideState);
            else
                _changes.Dequeue();
        }
    }

    private void PopUp(string stat, Func<string> words, string amount)
    {
        Owner.LocalPosition = controller.ShowsOffFigure ? popUpPlace.OnShowcase : popUpPlace.OnStage;
        IconReward.Load(IconOf(stat));
        NameRewardLocalized.Set(words);
        CountReward.Text = amount;
        rewardAnim.Play(Fader.ShowState);
    }
}
