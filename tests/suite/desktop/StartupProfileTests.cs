using Quillmere.Desktop;
using Quillmere.Driver;

namespace Quillmere.Tests;

public sealed class StartupProfileTests
{
    // Two processes that wrote one record at once could leave it torn, so a second one does without it. Its claim is
    // exclusive: one that only shared the file would not keep out another like it.
    [Theory]
    [InlineData(FileShare.None)]
    [InlineData(FileShare.ReadWrite)]
    public void A_launch_leaves_the_record_alone_while_another_holds_it(FileShare holding)
    {
        using var cache = new TemporaryFolder();
        using (new FileStream(cache["launch.lock"], FileMode.OpenOrCreate, FileAccess.ReadWrite, holding))
            Assert.False(StartupProfile.Begin(cache.Path));

        Assert.False(File.Exists(cache["launch.profile"]));
    }
}
