namespace Services.Achievements;

/// <summary>Hands out the achievements' commands.</summary>
public sealed class AchievementsCommandsFactory : IAchievementsCommandsFactory
{
    public IProgressCommand GetInitAchievementsCmd() => new InitAchievementsCmd();
}
