/*
 * Serialises the achievements when FillData runs, into the one ACHIEVEMENTS field.
 */
namespace Services.Backend;

/// <summary>Uploads all achievements.</summary>
public sealed class SaveAchievementsDataCmd : AbstractPlayfabUpdateUserDataRequestCommand
{
    protected override void FillData() => AddField(DataConsts.ACHIEVEMENTS, SaveService.GetAllAchievementsDataSerialized());
}
