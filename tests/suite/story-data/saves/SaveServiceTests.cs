/*
 * Checks that the local save survives damage, failed writes and changes of account, and pins the
 * exact bytes it is stored in. Each test drives a SaveBench: it changes the data, lets a flush or
 * an engine step write the primary and the backup, tampers with the files, and then calls Start,
 * which makes a new service that knows just what the folder holds. An apple count serves as the
 * mark by which a test tells which save was read, with DefaultApples meaning that none was.
 * Damaged builds the broken files that two of the theories share.
 */
using System.Security.Cryptography;
using System.Text;
using Services.Save;
using static Quillmere.Tests.SaveBench;

namespace Quillmere.Tests;

public class SaveServiceTests
{
    /// <summary>
    /// Each name is a case of the switch in Damaged; "another player's" is the one that reaches its
    /// default arm, so a misspelt name would silently test that case instead.
    /// </summary>
    public static TheoryData<string> Damages =>
        ["missing", "empty", "short", "truncated", "flipped", "foreign", "another player's"];

    [Fact]
    public void Both_files_hold_the_JSON_and_its_digest_in_UTF16()
    {
        using var bench = new SaveBench();
        bench.Save.UserData.CurrentStoryName = "Соль";
        bench.Save.UserData.PagesStartTimer = 5_000_000_000;
        // Marked twice, the story must still appear once in dirtyStories.
        bench.Save.SetDirtyStory("Salt", true);
        bench.Save.SetDirtyStory("Salt", true);
        bench.Save.SetAchievementData("dress", new AchievementData { level = 1 }, flush: true);

        var json = """
            {"UserData":{"version":0,"saveCounter":1,"appleCount":100,"pageCount":0,"currentSelectedBook":0,
            "currentStoryName":"Соль","lastDailyCollectTime":0,"daysAlong":0,"availableAds":0,
            "timers":{"appleStart":0,"pagesStart":5000000000,"dailyPageStart":0}},"Stories":{"pairs":[]},
            "Achievements":{"pairs":[{"key":"dress","value":{"titleDev":"","level":1,"value":0,"isCollected":false}}]},
            "dirtyStories":["Salt"]}
            """.ReplaceLineEndings("");
        // The digest is the MD5 of the JSON followed by the player's id, in ASCII. That encoding
        // turns each letter it lacks into a question mark, so the four Cyrillic letters are hashed
        // as "????" although the file holds them intact.
        var digest = Convert.ToHexString(MD5.HashData(Encoding.ASCII.GetBytes(json.Replace("Соль", "????") + "A1")));
        // The file is a little-endian UTF-16 byte order mark, the JSON and 32 hex digits, with
        // nothing between the last two.
        byte[] expected = [0xFF, 0xFE, .. Encoding.Unicode.GetBytes(json + digest)];
        Assert.Equal(expected, bench.Read(Primary));
        Assert.Equal(expected, bench.Read(Backup));
    }

    [Fact]
    public void All_changes_of_a_frame_cost_one_write_and_an_idle_frame_none()
    {
        using var bench = new SaveBench();
        bench.Save.UserData.AppleCount = 1;
        bench.Save.SetStoryData("Salt", new StoryData { nameCharacter = "Вера" }, flush: false);
        bench.Engine.Step();
        // Setting the value that is already there and clearing a mark must not cause a second
        // write; the stored counter would then be 2.
        bench.Save.UserData.AppleCount = 1;
        bench.Save.SetDirtyStory("Salt", false);
        bench.Engine.Step();

        var save = bench.Start();
        Assert.Equal(
            (1, 1, "Вера"), (save.UserData.SaveCounter, save.UserData.AppleCount, save.GetStoryData("Salt").nameCharacter));
    }

    [Theory]
    [MemberData(nameof(Damages))]
    public void One_good_copy_is_enough_and_mends_the_other(string damage)
    {
        foreach (var file in new[] { Primary, Backup })
        {
            // A new bench for each file gives a clean folder, so the copy left whole is the one
            // written for this round.
            using var bench = new SaveBench();
            bench.Write(file, Damaged(bench, damage));

            Assert.Equal(7, bench.Start().UserData.AppleCount);
            // Flush returns the primary's bytes, so this shows that one write brings both files
            // back to the same content.
            Assert.Equal(bench.Flush(8), bench.Read(Backup));
        }
    }

    [Theory]
    [MemberData(nameof(Damages))]
    public void Files_that_cannot_be_read_are_kept_aside_before_the_first_write(string damage)
    {
        using var bench = new SaveBench();
        var damaged = Damaged(bench, damage);
        // Two rounds with two files each give the four kept copies expected below, so a later
        // round must not overwrite what an earlier one put aside. Flushing twice in a round shows
        // that the second write puts nothing more aside.
        for (var time = 0; time < 2; time++)
        {
            bench.Write(Primary, damaged);
            bench.Write(Backup, damaged);
            Assert.Equal(DefaultApples, bench.Start().UserData.AppleCount);
            bench.Flush(1);
            bench.Flush(2);
        }

        var kept = Directory.GetFiles(bench.Folder.Path, "*.unreadable-*").Select(File.ReadAllBytes);
        // A missing file leaves nothing to keep, but an empty one does: it is logged as no save,
        // yet four files of zero bytes are expected.
        Assert.Equal(damaged is null ? [] : Enumerable.Repeat(damaged, 4), kept);
        Assert.True(bench.Engine.Logged(damage is "missing" or "empty" ? "No local save file" : "Local save read FAILED"));
        Assert.Equal(2, bench.Start().UserData.AppleCount);
    }

    [Theory]
    [InlineData(Primary)]
    [InlineData(Backup)]
    [InlineData(Primary, Backup)]
    public void A_folder_where_a_copy_belongs_is_kept_aside_as_a_damaged_file(params string[] files)
    {
        using var bench = new SaveBench();
        bench.Flush(7);
        foreach (var file in files)
        {
            File.Delete(bench.Folder[file]);
            // The folder inside makes the obstacle non-empty, and finding it again under the new
            // name proves that the folder was moved with its content.
            Directory.CreateDirectory(bench.Folder[$"{file}/inside"]);
        }

        // With one copy blocked the other still gives 7; with both blocked the service has to
        // begin from the defaults.
        var apples = files.Length == 2 ? DefaultApples : 7;
        Assert.Equal(apples, bench.Start().UserData.AppleCount);
        bench.Flush(8);

        Assert.Equal(8, bench.Start().UserData.AppleCount);
        Assert.Equal(bench.Read(Primary), bench.Read(Backup));
        Assert.All(files, file => Assert.True(Directory.Exists(bench.Folder[$"{file}.unreadable-1/inside"])));
        Assert.Equal(files.Length, Directory.GetFileSystemEntries(bench.Folder.Path, "*.unreadable-*").Length);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void No_cut_of_the_primary_is_taken_for_a_save(bool development)
    {
        using var bench = new SaveBench(development);
        var good = bench.Flush(7);
        // Steps of three bytes make the cuts fall at odd and even lengths, so some split a UTF-16
        // unit in half. The backup still holds 7, so another count would mean that a cut file was
        // used. Both builds are tried because a development build does not reject a wrong digest.
        for (var length = 0; length < good.Length - 1; length += 3)
        {
            bench.Write(Primary, good[..length]);
            Assert.Equal(7, bench.Start().UserData.AppleCount);
        }
    }

    [Fact]
    public void A_flush_cut_short_at_any_step_leaves_the_state_before_it_or_after_it()
    {
        using var bench = new SaveBench();
        var before = bench.Flush(7);
        var after = bench.Flush(8);
        (byte[] Primary, string Unfinished, byte[]? Bytes, int Apples)[] steps =
        [
            (before, $"{Primary}.tmp", after[..99], 7),
            (before, $"{Primary}.tmp", after, 7),
            (after, $"{Backup}.tmp", null, 8),
            (after, $"{Backup}.tmp", after[..99], 8),
        ];

        // The rows follow the order of a flush: the primary's temporary file, the primary, the
        // backup's temporary file, the backup. Until the primary is replaced the answer is 7, even
        // when the temporary file is already complete; from then on it is 8, although the backup
        // is still the old one. The last flush shows that a leftover temporary file does not block
        // later writes.
        foreach (var step in steps)
        {
            bench.Write(Primary, step.Primary);
            bench.Write(Backup, before);
            bench.Write(step.Unfinished, step.Bytes);
            Assert.Equal(step.Apples, bench.Start().UserData.AppleCount);
            Assert.Equal(bench.Flush(9), bench.Read(Backup));
        }
    }

    [Theory]
    [InlineData(Primary)]
    [InlineData(Backup)]
    public void A_failed_write_leaves_the_file_whole_and_is_tried_again_once_a_second(string file)
    {
        using var bench = new SaveBench();
        var before = bench.Flush(7);
        // A folder under the name of the temporary file makes every write to that name fail while
        // the real file stays untouched.
        var obstacle = Directory.CreateDirectory(bench.Folder[$"{file}.tmp"]);
        // Clears what the first flush logged, so that the counts below cover the failing writes
        // alone.
        bench.Engine.Host.Log.Clear();

        bench.Save.UserData.AppleCount = 8;
        bench.Engine.Wait(2.5f);
        Assert.False(bench.Save.FlushLocal(false));
        // Three errors over two and a half seconds fit one try a second; a try in each frame would
        // log far more. Success must not be logged while either copy is unwritten.
        Assert.Equal((3, false), (bench.Engine.Errors.Count, bench.Engine.Logged("Flushed local save")));
        Assert.Equal(before, bench.Read(file));

        obstacle.Delete();
        // No flush is asked for here: the service must retry by itself within the second.
        bench.Engine.Wait(1);
        Assert.Equal(bench.Read(Primary), bench.Read(Backup));
        Assert.Equal(8, bench.Start().UserData.AppleCount);
    }

    [Theory]
    [InlineData("/dev/full", "ui.save.failed.full")]
    [InlineData("a folder", "ui.save.failed.denied")]
    public void The_first_write_that_fails_is_told_once_a_run_with_its_cause(string obstacle, string messageKey)
    {
        using var bench = new SaveBench();
        var told = new List<string>();
        bench.Bus.Subscribe<LocalSaveFailedSignal>(signal => told.Add(signal.MessageKey));
        bench.Flush(7);

        // The second round fails again after a successful write, and the single message expected
        // at the end shows that a recovery does not make the service report anew.
        for (var apples = 8; apples <= 9; apples++)
        {
            var temporary = bench.Folder[$"{Primary}.tmp"];
            // On Linux a write to /dev/full fails as if the disk were full, and the symbolic link
            // leads the temporary file there. The folder gives the other cause, a refused access.
            // Delete removes the link itself, not the device.
            FileSystemInfo blocked = obstacle == "a folder"
                ? Directory.CreateDirectory(temporary)
                : File.CreateSymbolicLink(temporary, obstacle);
            bench.Save.UserData.AppleCount = apples;
            bench.Engine.Wait(2.5f);
            Assert.False(bench.Save.FlushLocal(false));

            blocked.Delete();
            bench.Engine.Wait(1);
            Assert.True(bench.Save.FlushLocal(false));
        }

        Assert.Equal([messageKey], told);
        Assert.Equal(9, bench.Start().UserData.AppleCount);
    }

    [Fact]
    public void A_dirty_save_is_written_at_quit()
    {
        using var bench = new SaveBench();
        bench.Engine.Step();
        bench.Save.UserData.AppleCount = 7;
        // No step or flush follows the change, so quitting is what has to write it.
        bench.Engine.Host.Runtime.Quit();

        Assert.Equal(7, bench.Start().UserData.AppleCount);
    }

    [Fact]
    public void Nothing_is_written_over_a_save_that_has_not_been_read_yet()
    {
        using var bench = new SaveBench();
        var stored = bench.Flush(7);

        // Without Init the service holds defaults, and writing them would destroy the stored 7;
        // the flush must refuse and say so by returning false.
        Assert.False(bench.Start(read: false).FlushLocal(true));
        Assert.Equal(stored, bench.Read(Primary));
    }

    [Theory]
    [InlineData(false, "A1", 7)]
    [InlineData(false, "B2", DefaultApples)]
    [InlineData(true, "B2", 7)]
    public void Trailing_blanks_are_forgiven_and_only_a_release_build_checks_the_digest(
        bool development, string player, int apples)
    {
        using var bench = new SaveBench(development);
        bench.Write(Primary, [.. bench.Flush(7), .. Encoding.Unicode.GetBytes("\r\n  ")]);
        // Without the backup the result rests on the primary alone. Without the accounts file, B2
        // cannot be told that the save is another account's, so the digest decides: it was made
        // with A1, which a release build rejects and a development build lets pass.
        bench.Write(Backup, null);
        bench.Write(Accounts, null);

        Assert.Equal(apples, bench.Start(player).UserData.AppleCount);
        Assert.Equal(apples != 7, bench.Engine.Logged("Invalid save hash"));
    }

    [Fact]
    public void A_save_of_another_account_of_this_device_waits_for_it_to_sign_in_here_again()
    {
        using var bench = new SaveBench();
        bench.Flush(7);

        // Here the accounts file is left in place, so the foreign digest is recognised as A1's:
        // the save is put by for that account rather than treated as damaged. Each later Start
        // swaps the two saves, so A1 finds 7 and B2 finds 9 again.
        Assert.Equal(DefaultApples, bench.Start("B2").UserData.AppleCount);
        Assert.True(bench.Engine.Logged("The save belongs to another account of this device; it is kept as save."));
        Assert.False(bench.Engine.Logged("Invalid save hash"));
        bench.Flush(9);
        Assert.Equal(7, bench.Start("A1").UserData.AppleCount);
        bench.Flush(8);
        Assert.Equal(9, bench.Start("B2").UserData.AppleCount);
        Assert.Equal(8, bench.Start("A1").UserData.AppleCount);

        Assert.False(bench.Save.IsTakenOver);
        Assert.Empty(Directory.GetFiles(bench.Folder.Path, "*.unreadable-*"));
        // Reading a Unix file mode is not supported on Windows, so the check that the owner alone
        // can read and write the file is left out there.
        if (!OperatingSystem.IsWindows())
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(bench.Folder[Accounts]));
    }

    [Fact]
    public void An_account_just_made_takes_over_the_save_of_the_devices_lost_one_and_is_sent_every_story()
    {
        using var bench = new SaveBench();
        bench.Save.SetStoryData("Salt", new StoryData { nameCharacter = "Вера" }, flush: false);
        bench.Flush(7);
        // Clearing the mark before the last flush means that the story can be dirty after the next
        // start only because of the takeover, which has to send each story to the new account.
        bench.Save.SetDirtyStory("Salt", false);
        bench.Flush(7);

        var save = bench.Start("C3", isNewAccount: true);
        Assert.Equal((7, "Вера", true), (save.UserData.AppleCount, save.GetStoryData("Salt").nameCharacter, save.IsTakenOver));
        Assert.Equal(["Salt"], save.GetAllDirtyStories());
        bench.Flush(8);
        // Started as an ordinary account this time, C3 must find the save stored under its own id.
        Assert.Equal(8, bench.Start("C3").UserData.AppleCount);
        Assert.Empty(Directory.GetFiles(bench.Folder.Path, "*.unreadable-*"));
    }

    [Theory]
    [InlineData(false, 0, 1)]
    [InlineData(true, 55, 6)]
    public void Replacing_the_user_data_marks_the_save_only_when_the_timers_are_kept(
        bool keepTimers, long timer, int storedCounter)
    {
        using var bench = new SaveBench();
        bench.Save.UserData.AppleStartTimer = 55;
        // This step writes the first save, with counter 1. Without kept timers the replacement is
        // not marked, so the file stays at 1 and the timer in memory is 0. With them, 55 is
        // carried over, the save is marked, and the write raises the new data's counter from 5 to
        // 6.
        bench.Engine.Step();
        bench.Save.SetUserData(new UserData { saveCounter = 5 }, keepTimers);
        bench.Engine.Step();

        Assert.Equal(timer, bench.Save.UserData.AppleStartTimer);
        Assert.Equal(storedCounter, bench.Start().UserData.SaveCounter);
    }

    /// <summary>Leaves a good save of seven apples on the bench, and gives a file that cannot stand in for it.</summary>
    private static byte[]? Damaged(SaveBench bench, string damage)
    {
        // Makes a sound save whose digest belongs to B2, then clears it before A1's own save is
        // written.
        bench.Start("B2");
        var others = bench.Flush(6);
        bench.Save.ClearSave();
        // Forgets B2 as an account of this device; otherwise its save would be put by for B2
        // instead of being judged damaged.
        bench.Write(Accounts, null);
        bench.Start();
        var good = bench.Flush(7);
        // Finds the low byte of the 7 in appleCount. Flipping its last bit turns 0x37 into 0x36,
        // so the file remains valid JSON that claims six apples, and just the digest gives it
        // away.
        var digit = good.AsSpan().IndexOf(Encoding.Unicode.GetBytes("7,"));
        // The cut of 11 bytes falls inside the 64 bytes of the digest and splits a character. The
        // foreign file has 64 + 51 = 115 bytes, also an odd number.
        return damage switch
        {
            "missing" => null,
            "empty" => [],
            "short" => good[..64],
            "truncated" => good[..^11],
            "flipped" => [.. good[..digit], (byte)(good[digit] ^ 1), .. good[(digit + 1)..]],
            "foreign" => SHA512.HashData(good).Concat(new byte[51]).ToArray(),
            _ => others,
        };
    }
}
