using Quillmere.SceneKit;
using Quillmere.StoryScene;

namespace Quillmere.Tests;

/// <summary>Watches one run of the game frame by frame, and remembers what a relaunch has to bring back.</summary>
internal sealed class Witness
{
    private readonly Device _game;
    private readonly List<InAppPurchaseSignal> _credited;
    private readonly List<ScriptLine> _lines = [];
    private LineTurn? _turn;
    private Frame _earlier;

    public Witness(Device game)
    {
        (_game, _credited) = (game, game.Listen<InAppPurchaseSignal>());
        Now = Before = _earlier = Look(null);
    }

    public Frame Now { get; private set; }

    public Frame Before { get; private set; }

    /// <summary>Each transaction that the shop has taken money for, with its product.</summary>
    public Dictionary<string, string> Payments { get; } = [];

    public bool HasSpentApples => Now.Holdings.Apples < Before.Holdings.Apples;

    public bool HasSpentPage => Now.Holdings.Pages < Before.Holdings.Pages;

    public bool HasEndedSeries => Now.Holdings.OpenSeries != Before.Holdings.OpenSeries && !HasSpentPage;

    /// <summary>Whether this frame wrote the save, and nothing has left the machine since.</summary>
    public bool HasJustWritten => Now.SaveCounter != Before.SaveCounter && Now.Requests == Before.Requests;

    /// <summary>Where the series may resume: the line due, the one reached or the one before, with their set-up.</summary>
    public List<int> FairSteps
    {
        get
        {
            var played = 0;
            var recent = Enumerable.Reverse(_lines).TakeWhile(line => IsSetUp(line) || ++played <= 2);
            return [.. recent.Select(line => line.Index), _game.Story.GetCurrentStep()];
        }
    }

    public void Watch()
    {
        (_earlier, Before, Now) = (Before, Now, Look(Now));
        if (_game.Scene != SceneNames.Game)
            _lines.Clear();
        else if (_game.Story.Turn != _turn && (_turn = _game.Story.Turn).Line.Text != "")
            _lines.Add(_turn.Line);

        Assert.False(HasSpentApples && Now.Holdings.Goods == Before.Holdings.Goods, "Apples bought nothing new");
        Assert.False(HasSpentPage && Now.Holdings.OpenSeries == Before.Holdings.OpenSeries, "A page opened nothing");
    }

    /// <summary>A change may wait a frame for its write, so a write that is cut short loses two frames.</summary>
    public Holdings[] FairHoldings(bool isTorn) => [OwedAt(Now), OwedAt(Before), OwedAt(isTorn ? _earlier : Before)];

    /// <summary>The holdings of that frame, with every payment that was still on its way.</summary>
    private Holdings OwedAt(Frame frame) =>
        Payments.Values.Skip(frame.Credited).Aggregate(frame.Holdings, (holdings, product) => holdings.Plus(product));

    private static bool IsSetUp(ScriptLine line) => line.Keyword
        is ScenarioConsts.FACIAL_EXPRESSION or ScenarioConsts.CHARACTERISTIC_ANSWER or ScenarioConsts.APPLE_ANSWER
        or ScenarioConsts.TIMER_QUESTION or ScenarioConsts.INITIAL_ACTIVE_CLOTHING or ScenarioConsts.ADD_CLOTHES_IN_WARDROBE;

    private Frame Look(Frame? last)
    {
        _game.Host.Runtime.WaitForBackgroundWork();
        var (folder, counter) = (_game.Settings.DataFolder, _game.UserData.SaveCounter);
        var store = Path.Combine(folder, "store");
        var receipts = (Directory.Exists(store) ? Directory.GetFiles(store, "*.paid") : [])
            .ToDictionary(path => path, File.ReadAllText);
        foreach (var (path, product) in receipts)
            Payments[path] = product;
        var save = counter == last?.SaveCounter ? last.Save : File.ReadAllBytes(Path.Combine(folder, "save.bin"));
        return new Frame(Holdings.Of(_game), _credited.Count, counter, _game.Backend.Sent.Count, save, receipts);
    }

    public sealed record Frame(
        Holdings Holdings, int Credited, int SaveCounter, int Requests, byte[] Save, Dictionary<string, string> Receipts);
}
