namespace Services.Backend;

/// <summary>Uploads the account-wide user data and nothing else.</summary>
public sealed class SaveUserDataCmd : AbstractPlayfabUpdateUserDataRequestCommand
{
    protected override void FillData()
    {
    }
}
