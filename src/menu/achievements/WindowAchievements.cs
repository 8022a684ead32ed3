namespace UI.Achievements;

/// <summary>Lists the achievements when it is first shown, and keeps them in order from then on.</summary>
public sealed class WindowAchievements(SceneObject list, Func<IAchievementModel, WindowAchievementItem> newItem)
    : AchievementsWatcher
{
    private readonly List<WindowAchievementItem> _items = [];
    private readonly WindowAchievementItemsComparer _comparer = new();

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

    protected override void OnChanged(IAchievementModel model) => SortItems();
}
