/*
 * Passes AddField a null for each fixed key and each story name, and fires the quit signal once
 * the update completes.
 */
namespace Services.Backend;

/// <summary>Removes all of the player's backend data, ahead of any waiting request, and quits the game.</summary>
public sealed class DeleteAllUserDataCmd : AbstractPlayfabUpdateUserDataRequestCommand
{
    protected override bool AddToBeginning => true;

    protected override bool NeedCheckSession => false;

    protected override bool AddUsedDataField => false;

    protected override void FillData()
    {
        // SaveStoryDataCmd stores each story under its own name, so the names serve as keys here.
        // A data key missing from this list would outlive the deletion.
        string[] keys =
        [
            DataConsts.USER_DATA, DataConsts.BONUS, DataConsts.ACHIEVEMENTS, DataConsts.USED_PROMOCODES,
            DataConsts.REWARD_TIMERS_OLD, DataConsts.SESSION_KEY, .. BackendDependencies.StoriesService.GetAllStoryNames(),
        ];
        foreach (var key in keys)
            AddField(key, null);
    }

    protected override void OnUpdateUserDataComplete(UpdateUserDataResult result) => SignalBus.Fire(new QuitApplicationSignal());
}
