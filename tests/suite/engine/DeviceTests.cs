/*
 * Checks what the engine does with the machine around it: stored preferences, links, sound output
 * and file permissions. Tests that need an engine start a Sandbox and then go through static
 * classes such as Preferences, Assets and App, which act on the sandbox started last. Sound is
 * tested without a device, by asking the mixer to fill a buffer and looking at the numbers.
 */
using System.Runtime.InteropServices;
using System.Runtime.Versioning;

namespace Quillmere.Tests;

public sealed class DeviceTests
{
    [Fact]
    public void Preferences_survive_a_kill_soon_after_a_change()
    {
        using var first = new Sandbox();
        Preferences.SetInt("a", 1);
        first.Step();
        // Changed a step after the first value, so a write prompted by that one alone would miss
        // this. The wait that follows gives the delayed write its time.
        Preferences.SetString("b", "да");
        first.Wait(1);

        // The first sandbox is still undisposed here, as after a kill, so the values can come only
        // from what it wrote while running.
        using var second = new Sandbox(settings => settings with { DataFolder = first.Folder.Path });
        // The key "a" holds an int, so asking for a float gives the default of 7 and not a
        // converted 1.
        Assert.Equal((1, "да", 7f), (Preferences.GetInt("a"), Preferences.GetString("b"), Preferences.GetFloat("a", 7)));
    }

    [Fact]
    public void Damaged_preferences_give_defaults_and_a_warning()
    {
        using var engine = new Sandbox();
        // The closing braces are missing, so the whole file is unreadable, and the key that can
        // still be seen in it does not count.
        engine.Folder.Write("preferences.json", "{\"a\": {\"int\": 1");

        Assert.False(Preferences.HasKey("a"));
        Assert.Equal(LogKind.Warning, Assert.Single(engine.Host.Log).Kind);
    }

    [Theory]
    [InlineData("https://example.com/", true)]
    [InlineData("mailto:help@example.com?subject=Hi", true)]
    [InlineData("file:///bin/sh", false)]
    [InlineData("/bin/sh", false)]
    [InlineData("javascript:alert(1)", false)]
    public void Only_web_and_mail_links_are_opened(string address, bool opened)
    {
        using var engine = new Sandbox();
        App.OpenLink(address);

        Assert.Equal(opened, engine.Host.OpenedLinks.Contains(address));
    }

    [Fact]
    public void A_wav_is_resampled_looped_and_turned_down_by_the_mixer()
    {
        using var content = new TemporaryFolder();
        Directory.CreateDirectory(content["app"]);
        byte[] format = [1, 0, 1, 0, 0x22, 0x56, 0, 0, 0x44, 0xAC, 0, 0, 2, 0, 16, 0];
        File.WriteAllBytes(
            content["app/half.wav"], [.. "RIFF\0\0\0\0WAVEfmt \x10\0\0\0"u8, .. format, .. "data\x04\0\0\0"u8, 0, 0x40, 0, 0x40]);
        using var engine = new Sandbox(settings => settings with { ContentFolder = content.Path });
        var mixer = new AudioMixer();
        var output = mixer.AddGroup("Music", mixer.AddGroup("Master"));
        // About -6.02 decibels halves the amplitude. It is set on the parent group while the
        // source plays into Music, so the 0.25 expected below shows that a parent's volume reaches
        // its children.
        mixer.SetDecibels("Master", -6.02f);
        new SceneObject("Source").Add(new AudioSource { Clip = Assets.BuiltIn<AudioClip>("half"), Loops = true, Output = output })
            .Play();

        // The clip holds just four bytes of sound, so a buffer of this size can be filled only by
        // looping.
        var samples = new float[200];
        engine.Host.Runtime.Audio.Mix(samples);

        Assert.All(samples[4..], sample => Assert.Equal(0.25f, sample, 0.001f));
    }

    [Fact]
    public void An_ogg_plays_to_its_end_and_falls_silent()
    {
        using var engine = new Sandbox();
        var source = new SceneObject("Source").Add(new AudioSource { Clip = Assets.BuiltIn<AudioClip>("Sounds/win") });
        source.Play();
        // Two values for each moment, left and right, with 100 moments more than the clip lasts,
        // so the last value must be silence.
        var samples = new float[(int)(source.Clip!.Length * AudioOutput.SampleRate + 100) * 2];
        engine.Host.Runtime.Audio.Mix(samples);
        engine.Wait(source.Clip.Length + 0.1f);

        Assert.InRange(samples.Max(), 0.05f, 0.71f);
        Assert.Equal((0, false), (samples[^1], source.IsPlaying));
    }

    [Fact]
    [UnsupportedOSPlatform("windows")]
    public void The_data_folder_and_the_ids_that_sign_in_are_the_owners_alone_whatever_the_umask()
    {
        using var folder = new TemporaryFolder();
        var data = folder["home/data"];
        File.WriteAllText(folder["old-id"], "kept by an earlier version");
        // Readable by group and others, so the test also shows that an existing id file is
        // tightened, not only a new one.
        File.SetUnixFileMode(folder["old-id"], (UnixFileMode)0b110_100_100);

        // A mask of zero takes no permission away, so the modes checked below are those the code
        // asks for itself. The mask belongs to the whole process, hence its return in the finally
        // block.
        var umask = SetUmask(0);
        try
        {
            WritableFolder.Check(data);
            StoredId.ReadOrCreate(Path.Combine(data, "device-id"));
            StoredId.ReadOrCreate(folder["old-id"]);
        }
        finally
        {
            SetUmask(umask);
        }

        var owner = UnixFileMode.UserRead | UnixFileMode.UserWrite;
        // The parent folder is made on the way to the data folder and has to be just as private.
        Assert.Equal(owner | UnixFileMode.UserExecute, File.GetUnixFileMode(folder["home"]));
        Assert.Equal(owner | UnixFileMode.UserExecute, File.GetUnixFileMode(data));
        Assert.Equal(owner, File.GetUnixFileMode(Path.Combine(data, "device-id")));
        Assert.Equal(owner, File.GetUnixFileMode(folder["old-id"]));
    }

    /// <summary>
    /// Sets the new mask and returns the previous one, which is what allows it to be put back.
    /// </summary>
    [DllImport("libc.so.6", EntryPoint = "umask")]
    private static extern uint SetUmask(uint mask);
}
