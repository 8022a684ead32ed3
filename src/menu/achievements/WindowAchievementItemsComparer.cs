namespace UI.Achievements;

/// <summary>Waiting rewards first, finished achievements last, and otherwise the designers' order.</summary>
public sealed class WindowAchievementItemsComparer : IComparer<WindowAchievementItem>
{
    public int Compare(WindowAchievementItem? x, WindowAchievementItem? y) =>
        x is { IsDestroyed: false } && y is { IsDestroyed: false } ? Rank(x.Model).CompareTo(Rank(y.Model)) : 0;

    private static (bool, bool, int) Rank(IAchievementModel model) => (model.IsComplete, !model.IsReady, model.Sorter);
}
