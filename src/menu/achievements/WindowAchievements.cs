namespace UI.Achievements;

/// <summary>Lists the achievements when it is first shown, and keeps them in order from then on.</summary>
public sealed class WindowAchievements(SceneObject list, Func<IAchievementModel, WindowAchievementItem> newItem)
    : AchievementsWatcher
{
    private readonly List<WindowAchievementItem> _items = [];
    // Longer than a double click, so that its second press meets the row that the first one pressed.
    private const float SecondsStillAfterChange = 0.6f;

    private readonly WindowAchievementItemsComparer _comparer = new();
    private double? _sortAt;

    public void SortItems()
    {
        _items.Sort(_comparer);
        foreach (var item in _items)
            item.Owner.SetParent(list);
    }

    protected override void OnStart()
    {
        foreach (var model in Achievements.Models)
        {
            _items.Add(newItem(model));
            _items[^1].Setup(model);
        }

        SortItems();
        Watch();
    }

    protected override void OnFrame()
    {
        if (_sortAt <= Clock.Time)
            SortNow();
    }

    // A hidden list has no pointer over it, and shows in order when it comes back.
    protected override void OnDisable() => SortNow();

    protected override void OnChanged(IAchievementModel model)
    {
        if (Owner.IsActiveInTree)
            _sortAt ??= Clock.Time + SecondsStillAfterChange;
        else
            SortItems();
    }

    private void SortNow()
    {
        _sortAt = null;
        SortItems();
    }
}
