using Services;

namespace Quillmere.MainMenu;

/// <summary>Starts a letter to support whose subject says who is writing, and from what.</summary>
public sealed class SendEmail(string email) : Component
{
    public void Send()
    {
        var userId = ServicesProvider.Get<IUserIdProvider>().UserId;
        var subject = $"Quillmere ({App.Platform} {App.Version}) - Support Inquiry ({userId})";
        App.OpenLink($"mailto:{email}?subject={Uri.EscapeDataString(subject)}&body=");
    }
}
