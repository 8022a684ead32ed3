/*
 * Draws a debug window with a toggle button, a column of stories and the snapshots of the open
 * story. Init has to come first, as it takes the settings and groups the snapshot files into one
 * History for each story; ViewGUI then draws from that and handles the clicks. A picked snapshot
 * goes to Restore, which has the setter rewind the story, deletes that story's later snapshots,
 * reloads the list and closes the window. The caller's callback runs only after that succeeds.
 */
namespace Services.Save;

/// <summary>Lists the snapshots by story, and rewinds to the one that is picked.</summary>
public sealed class StoryTestingToolView(
    IStoryTestingToolSave testingTool, ISetTestingLocalSaveData setter, IFileService fileService)
    : IStoryTestingToolView
{
    private const float ButtonHeight = 128;
    private const float Gap = 25;

    /// <summary>
    /// The design view's size, in which both lists are centred.
    /// </summary>
    private static readonly Vector2 Screen = new(1080, 1920);
    private static readonly Vector2 MainButtonPosition = new(0, 250);

    private List<History> _histories = [];
    private History? _openHistory;
    private bool _showHistories;
    private Vector2 _scrollPosition;
    private GUIWindowSettings _storiesButtonsAreaSettings;
    private GUIWindowSettings _scrollViewSettings;
    private DebugSkin _skin = null!;
    private SceneObject _uiLocker = null!;

    public static Sprite CreateTexture(int width, int height, float r, float g, float b, float a) =>
        Sprite.Filled(width, height, new Color(r, g, b, a));

    public void Init(
        GUIWindowSettings storiesButtonsAreaSettings, GUIWindowSettings scrollViewSettings, DebugSkin skin, SceneObject uiLocker)
    {
        (_storiesButtonsAreaSettings, _scrollViewSettings) = (storiesButtonsAreaSettings, scrollViewSettings);
        (_skin, _uiLocker) = (skin, uiLocker);
        // Runs before Show, which needs the fresh count. A repeated Init reads the folder again
        // and leaves an open window open while there is something to list.
        Load();

        // With nothing to list there is no button, and an open window could never be closed.
        Show(_showHistories && _histories.Count > 0);
    }

    public void ViewGUI(DebugGui gui, Action loadStoryCallback)
    {
        if (!App.IsDevelopmentBuild || _histories.Count == 0)
            return;

        gui.Skin = _skin;
        if (gui.Button(MainButtonPosition, new Vector2(ButtonHeight), _showHistories ? "<<<" : ">>>"))
            Show(!_showHistories);
        if (!_showHistories)
            return;

        DrawStories(gui);
        // DrawStories may have just changed _openHistory, so a newly opened story shows its rows
        // in the same call. The conditions run in order: draw, then restore if a row was clicked,
        // then call back if that worked.
        if (_openHistory is not null && DrawSnapshots(gui, _openHistory) is { } picked && Restore(picked))
            loadStoryCallback();
    }

    private void Show(bool show) => _uiLocker.Active = _showHistories = show;

    private void Load()
    {
        // Cleared because the groups are built anew, and DrawStories finds the open one by
        // reference.
        _openHistory = null;
        // OfType drops the null entries of files that are no snapshot.
        _histories = [.. (testingTool.LoadTestingSaveFolder(out _) ?? [])
            .OfType<TestingToolSaveFile>()
            .GroupBy(snapshot => snapshot.StoryName, (storyName, snapshots) => new History(storyName, snapshots))];
    }

    private void DrawStories(DebugGui gui)
    {
        var area = _storiesButtonsAreaSettings;
        // Stories sit 153 apart until the area is too short, then share its height. With a height
        // of 1000, 5 stories keep the step of 153 and buttons of 128; 10 stories get a step of 100
        // and buttons of about 84.
        var step = MathF.Min(ButtonHeight + Gap, area.guiHeight / _histories.Count);
        var size = new Vector2(area.guiWidth, step * ButtonHeight / (ButtonHeight + Gap));
        // Only the area's Y is used; X is centred, so a width of 400 starts at 340.
        var position = new Vector2((Screen.X - area.guiWidth) / 2, area.position.Y);
        foreach (var history in _histories)
        {
            var isOpen = history == _openHistory;
            // Clicking the open story closes it, and clicking another one switches to it, so at
            // most one is open.
            if (gui.Button(position, size, isOpen ? "Close" : history.StoryName))
                _openHistory = isOpen ? null : history;
            position.Y += step;
        }
    }

    private TestingToolSaveFile? DrawSnapshots(DebugGui gui, History history)
    {
        var size = new Vector2(_scrollViewSettings.guiWidth, _scrollViewSettings.guiHeight);
        var position = (Screen - size) / 2;
        TestingToolSaveFile? picked = null;

        // The content height counts a gap above each row and one below the last: 3 rows need 3 *
        // 153 + 25 = 484.
        _scrollPosition = gui.BeginScroll(position, size, _scrollPosition, history.Rows.Count * (ButtonHeight + Gap) + Gap);
        position.Y += Gap;
        foreach (var (snapshot, caption) in history.Rows)
        {
            // Remembered and not returned at once, so that the remaining rows are drawn and
            // EndScroll is reached.
            if (gui.Button(position, size with { Y = ButtonHeight }, caption))
                picked = snapshot;
            position.Y += ButtonHeight + Gap;
        }

        gui.EndScroll();
        return picked;
    }

    private bool Restore(TestingToolSaveFile snapshot)
    {
        // A refusal leaves the files, the list and the open window as they are.
        if (!setter.SetTestingLocalSaveData(snapshot))
            return false;

        // Read again for the paths, which match the entries by index. The list is already complete
        // in memory, so deleting files inside the loop does not disturb it.
        foreach (var (index, other) in (testingTool.LoadTestingSaveFolder(out var paths) ?? []).Index())
        {
            // Positions compare by season, then series: restoring (2, 3) deletes (2, 4) and (3, 1)
            // but keeps (1, 9) and (2, 3) itself. A later snapshot left in place would stop a new
            // one from being taken when the tester gets there again.
            if (other?.StoryName == snapshot.StoryName && other.Position.CompareTo(snapshot.Position) > 0)
                fileService.DeleteFileSafe(paths![index]);
        }

        // Takes the deleted snapshots out of the list and closes the open story.
        Load();
        Show(false);
        return true;
    }

    /// <summary>One story's snapshots in playing order, each with its button's caption.</summary>
    private sealed class History(string storyName, IEnumerable<TestingToolSaveFile> snapshots)
    {
        public string StoryName { get; } = storyName;

        /// <summary>
        /// Two files at the same position give one row, the first in folder order. Sorting by the
        /// numbers and not by the caption puts S1 E2 before S1 E10.
        /// </summary>
        public List<(TestingToolSaveFile Snapshot, string Caption)> Rows { get; } = [.. snapshots
            .DistinctBy(snapshot => snapshot.Position)
            .OrderBy(snapshot => snapshot.Position)
            .Select(snapshot => (snapshot, $"{storyName}: S{snapshot.Position.Season} E{snapshot.Position.Series}"))];
    }
}
