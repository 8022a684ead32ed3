using Services;

namespace Quillmere.StoryScene;

/// <summary>The connection check that comes before every spending of apples inside a story.</summary>
internal static class PaymentCheck
{
    private const int ShortestMs = 1500;

    public static Task<bool> IsOnline() => ServicesProvider.Get<IConnectionService>().CheckInternetAsync(true, ShortestMs);
}
