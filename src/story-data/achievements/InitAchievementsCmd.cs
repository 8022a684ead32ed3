using Services.Commands;

namespace Services.Achievements;

/// <summary>The start-up step that sets the achievements counting, once their records are read.</summary>
public sealed class InitAchievementsCmd : AbstractProgressCommand
{
    protected override void ExecInternal()
    {
        AchievementsDependencies.AchievementsService.Init();
        NotifySuccess();
    }
}
