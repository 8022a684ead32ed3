/*
 * Covers downloading content, loading and releasing assets, and the loader that puts a sprite on a
 * renderer. Download tests use either the shipped content or a scripted server whose single file
 * arrives under the test's control. Both helpers start the game with a new content address, so
 * they run before commands or loaders are created. Ownership is checked through
 * Assets.LoadedCount, which falls when the last user of an asset gives it back.
 */
using System.Security.Cryptography;
using System.Text;
using Services.AddressablesService;
using Services.Localization;

namespace Quillmere.Tests;

public sealed class ContentTests : ServicesTest
{
    private const string Cover = "Salt/Covers/cover";

    /// <summary>
    /// A quarter of the 4000 characters that the scripted server announces for its file.
    /// </summary>
    private static readonly string Quarter = new('x', 1000);

    private IAddressableService Content => Get<IAddressableService>();

    private IAddressableCommandsFactory Commands => Get<IAddressableCommandsFactory>();

    [Fact]
    public void A_download_reports_growing_progress()
    {
        // It starts at zero, so the server waits before each later quarter until the test has seen
        // the progress of the one before.
        var nextQuarter = Own(new SemaphoreSlim(0));
        ServeOneFile(async stream =>
        {
            for (var quarter = 0; quarter < 3; quarter++)
            {
                await nextQuarter.WaitAsync();
                await stream.WriteAsync(Encoding.ASCII.GetBytes(Quarter));
            }
        });
        // Switched off while the server is waiting for the test to release the next quarter, since
        // the loop below has to go on stepping the game itself. It is switched on again once the
        // last quarter is released.
        Game.Host.WaitsForWork = false;
        // The blank key names nothing and must not make the download fail.
        var download = Commands.GetLoadDependenciesCmd(["file", " "]);
        var progress = new List<float>();
        download.OnProgress += progress.Add;

        download.Execute();
        foreach (var share in new[] { 0.25f, 0.5f, 0.75f })
        {
            Assert.True(SpinWait.SpinUntil(() => StepAnd(progress.Contains(share)), TimeSpan.FromSeconds(30)));
            // The extra time lets a repeated report arrive before the next quarter is released.
            // The exact list at the end would then show it.
            Game.Wait(0.1f);
            nextQuarter.Release();
        }

        Game.Host.WaitsForWork = true;
        Game.WaitUntil(() => download.IsSuccess);
        Assert.Equal([0.25f, 0.5f, 0.75f], progress);
    }

    [Fact]
    public void A_cut_connection_raises_its_signal_before_the_download_fails()
    {
        // The server sends 1000 of the 4000 characters it promised and then ends the answer.
        ServeOneFile(_ => Task.CompletedTask);
        var (failures, fullDisk) = (Heard<LoadAddressableDependenciesErrorSignal>(), Heard<LoadAddressableSizeErrorSignal>());
        var download = Commands.GetLoadDependenciesIfNeededCmd(new AddressableKey("file"));
        var heardFirst = false;
        // Notes whether the error signal had already been heard when completion was announced.
        // Counting signals after Run could not tell the order.
        download.OnComplete += _ => heardFirst = failures.Count == 1;

        Assert.False(Run(download));

        Assert.True(heardFirst);
        Assert.IsType<RemoteDownloadException>(failures[0].Handle.Error);
        Assert.Empty(fullDisk);
    }

    [Fact]
    public void A_full_disk_raises_its_own_signal_too()
    {
        ServeShippedContent();
        // A file stands where the cache folder should be, so the download cannot be stored. That
        // counts as a full disk and raises both signals.
        Game.Folder.Write("cache", "a file where the folder should be");
        var (failures, fullDisk) = (Heard<LoadAddressableDependenciesErrorSignal>(), Heard<LoadAddressableSizeErrorSignal>());

        Assert.False(Run(Commands.GetLoadDependenciesIfNeededCmd([Cover])));

        Assert.Equal((1, 1), (failures.Count, fullDisk.Count));
    }

    [Fact]
    public void An_aborted_download_fails_when_it_ends_and_what_it_fetched_is_not_needed_again()
    {
        ServeShippedContent();
        var failures = Heard<LoadAddressableDependenciesErrorSignal>();
        var download = Commands.GetLoadDependenciesCmd([Cover]);
        var ended = download.ExecuteAsync();

        download.Abort();
        // Aborting raises nothing by itself. The failure and its signal come only when the running
        // download ends.
        Assert.Empty(failures);
        Assert.False(Game.WaitFor(ended).IsSuccess);
        Assert.Single(failures);

        var again = Commands.GetLoadDependenciesIfNeededCmd([Cover]);
        // Success is read straight after Execute, with no game step between, so nothing was left
        // to fetch although the first command failed.
        again.Execute();
        Assert.True(again.IsSuccess);
    }

    [Fact]
    public void The_service_takes_back_only_what_it_gave_out_and_frees_an_asset_with_its_last_user()
    {
        var sprites = new List<Sprite>();
        Content.LoadAsset<Sprite>("Icons/apple").Then(sprites.Add);
        Content.LoadAsset<Sprite>("Icons/apple").Then(sprites.Add);
        // Loaded through a command and not through the service, so the service must refuse to
        // release it.
        var foreign = Commands.GetLoadAddressableAssetCmd<Sprite>(new("Icons/page")).ExecuteAndWaitForCompletion()!;
        var instance = Content.InstantiateAsset("Icons/star.prefab", null)!;
        Game.WaitUntil(() => sprites.Count == 2);

        Content.Release(foreign);
        Content.Release(sprites[0]);
        // Apple, page and star are loaded. The foreign release is ignored, and apple still has its
        // second user, so the count stays at 3.
        Assert.Equal(3, Assets.LoadedCount);
        Content.Release(sprites[1]);
        // This star was made by Assets directly, so the service refuses it. It is placed under
        // instance.
        Assert.False(Content.ReleaseInstance(Assets.Instantiate("Icons/star.prefab", instance).WaitForCompletion()!));
        Assert.Equal((true, false), (Content.ReleaseInstance(instance), Content.ReleaseInstance(instance)));
        // Apple went with its second release and star with its instance. Only the page from the
        // command is left, which gives 1.
        Assert.Equal((true, 1), (instance.IsDestroyed, Assets.LoadedCount));
    }

    [Fact]
    public void A_key_that_names_nothing_rejects_its_promise()
    {
        ServeShippedContent();
        var errors = new List<Exception>();

        // An unknown key is rejected at once, with the key as the message, and nothing is logged.
        // The two calls further down fail later, and each logs an error.
        Content.Instantiate("Salt/nothing.prefab", null).Catch(errors.Add);
        Assert.Equal("Salt/nothing.prefab", Assert.IsType<NullReferenceException>(Assert.Single(errors)).Message);
        Assert.Empty(Game.Errors);

        Content.LoadAndInstantiateAsset(null, null).Catch(errors.Add);
        Content.LoadAsset<Sprite>("Salt/nothing").Catch(errors.Add);
        Game.WaitUntil(() => errors.Count == 3);
        Assert.Equal(2, Game.Errors.Count);
        Assert.Equal((false, true), (Content.IsAssetExists<Sprite>("Salt/nothing"), Content.IsAssetExists<Sprite>(Cover)));
    }

    [Fact]
    public void A_loader_shows_its_newest_key_keeps_it_through_a_failure_and_gives_everything_back()
    {
        ServeShippedContent();
        var loader = NewLoader();
        loader.color = Color.Black;
        loader.DefaultAddress = "Icons/star";

        loader.SetAsset("Icons/apple");
        // Asked for before the apple has arrived. The newest key wins, and the apple must not stay
        // loaded.
        loader.SetAsset(Cover);
        Game.WaitUntil(() => loader.Asset is not null);
        loader.SetAsset("Salt/nothing");
        Game.WaitUntil(() => Game.Errors.Count > 0);
        loader.SetAsset(null);
        // Neither the failed key nor the null has taken the cover away, and the colour set before
        // the first load is kept.
        Assert.Equal(("cover", Color.Black, 1), (loader.SpriteRenderer.Sprite!.Name, loader.color, Assets.LoadedCount));

        loader.IsAsync = false;
        loader.SetAsset("Icons/page");
        // With IsAsync off the sprite is in place when SetAsset returns, and the cover has already
        // been given back.
        Assert.Equal(("page", 1), (loader.SpriteRenderer.Sprite!.Name, Assets.LoadedCount));

        loader.IsAsync = true;
        loader.SetAsset("Icons/apple");
        // The owner goes while the apple is still being loaded. After one step neither the page
        // nor the apple may remain.
        loader.Owner.Destroy();
        Game.Step();
        Assert.Equal(0, Assets.LoadedCount);
    }

    [Fact]
    public void The_logo_follows_the_language()
    {
        var loader = NewLoader();
        loader.Owner.Add(new LocalizedAddressableSprite(loader)).Set("ui.preloader.logo");
        Game.WaitUntil(() => loader.Asset?.Name == "logo_English");

        LanguagePrefs.Language = Languages.Russian;

        Game.WaitUntil(() => loader.Asset?.Name == "logo_Russian");
    }

    private AddressableSpriteLoader NewLoader()
    {
        var owner = new SceneObject("Picture", Game.Root);
        return owner.Add(new AddressableSpriteLoader(owner.Add<SpriteRenderer>()));
    }

    /// <summary>
    /// The argument is evaluated before the call, so a report made during this step is only seen on
    /// the caller's next try.
    /// </summary>
    private bool StepAnd(bool condition)
    {
        Game.Step();
        return condition;
    }

    private void ServeShippedContent()
    {
        var address = new Uri(Own(new World()).Server.Address, "content/");
        Start(settings => settings with { ContentAddress = address });
    }

    /// <summary>The first quarter of the file comes at once, and the rest as the test sends it.</summary>
    private void ServeOneFile(Func<Stream, Task> sendRest)
    {
        // The catalogue carries the size and hash of the complete file, so the download matches it
        // only when all four quarters have arrived.
        var hash = Convert.ToHexString(SHA256.HashData(Encoding.ASCII.GetBytes(new string('x', 4000))));
        var server = Own(new ScriptedServer(async (target, stream) =>
        {
            if (target == "/catalogue.json")
            {
                await ScriptedServer.Write(stream, $$"""[{"key":"file.txt","size":4000,"sha256":"{{hash}}"}]""");
                return;
            }

            // Announces 4000 characters but writes 1000. If sendRest adds nothing, the client sees
            // an answer that was cut short.
            await ScriptedServer.Write(stream, Quarter, length: 4000);
            await sendRest(stream);
        }));
        Start(settings => settings with { ContentAddress = server.Address });
    }
}
