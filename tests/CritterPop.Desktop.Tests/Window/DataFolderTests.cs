/*
 * Runs the real program on data folders that are already in use, full, limited in file size or not
 * named at all, and judges it by its exit code, its error lines and the files it leaves.
 * ProgramRun starts each copy; where two copies must overlap, the second is started from the
 * whileRunning callback of the first. Failing to save must not stop the game, but a folder that is
 * taken or cannot be made ends the start with exit code 1.
 */
using System.Text.Json;

namespace CritterPop.Desktop.Tests.Window;

/// <summary>The program and its data folder under strain: a second copy on it, a full disk, a file-size limit.</summary>
public class DataFolderTests
{
    /// <summary>
    /// Upper bound for a whole run, and for the wait for a save file in the first test. The runs
    /// quit by themselves after 3 to 10 seconds, so it is reached only when something hangs.
    /// </summary>
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(120);

    /// <summary>
    /// The result of the second copy starts as exit code -1 with a text of its own, so the test
    /// fails if the callback never gets as far as starting it.
    /// </summary>
    [WindowFact]
    public void A_second_start_on_the_same_folder_says_so_in_one_line_and_exits_1_leaving_the_first_copy_alone()
    {
        (int ExitCode, string Output, string Errors) second = (-1, string.Empty, "the second copy never started");
        using var first = ProgramRun.Start(["--seed", "5", "--autoplay", "--quit-after", "10"], Patience, whileRunning: folder =>
        {
            // Once the save file exists the first copy is using the folder. Starting the second
            // copy earlier could let it win the folder and turn the roles round.
            var save = Path.Combine(folder, "savedata", "savedata.ysd");
            var deadline = DateTime.UtcNow + Patience;
            while (!File.Exists(save) && DateTime.UtcNow < deadline)
            {
                Thread.Sleep(100);
            }

            // The second copy has a time limit too, so if it wrongly got the folder it would still
            // end and the exit code check would report it.
            second = ProgramRun.Bare("--data-dir", folder, "--quit-after", "5");
        });

        Assert.Equal(1, second.ExitCode);
        Assert.Equal(string.Empty, second.Output);
        var line = Assert.Single(second.Errors.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.StartsWith("CritterPop is already running with the data folder " + first.DataDirectory + ";", line);

        Assert.True(first.ExitCode == 0, "exit code " + first.ExitCode + "\n" + first.Errors);
        WindowRunTests.AssertCleanLog(first);
        // The banner is asked of the program itself, so the log check below needs no change when
        // the version does.
        var banner = ProgramRun.Bare("--version").Output.Trim();
        // The first line of the log must still be the one the first copy wrote, which shows the
        // refused start neither replaced nor emptied the log.
        Assert.StartsWith(banner + " starting: data folder " + first.DataDirectory, first.LogLines.First(), StringComparison.Ordinal);
        Assert.False(File.Exists(Path.Combine(first.DataDirectory, "player-prev.log")), "the second start rotated the first one's log");
        Assert.Empty(Directory.GetFileSystemEntries(Path.Combine(first.DataDirectory, "savedata"), "*.damaged-*"));
        AssertSaveIsWhole(first.DataDirectory);
    }

    /// <summary>
    /// An empty folder at the lock file's path is replaced by a real lock file. One that holds a
    /// file is left as it is with a warning, and the second copy must be kept out even so.
    /// </summary>
    [WindowTheory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_folder_in_the_lock_file_s_place_still_keeps_a_second_copy_out(bool folderHoldsAFile)
    {
        var folder = Path.Combine(Path.GetTempPath(), "critterpop-window-" + Guid.NewGuid().ToString("N"));
        var lockPath = Path.Combine(folder, "critterpop.lock");
        // This also creates the data folder above it, since CreateDirectory makes missing parents.
        Directory.CreateDirectory(lockPath);
        if (folderHoldsAFile)
        {
            File.WriteAllText(Path.Combine(lockPath, "notes.txt"), "kept");
        }

        (int ExitCode, string Output, string Errors) second = (-1, string.Empty, "the second copy never started");
        using var first = ProgramRun.Start(["--seed", "5", "--quit-after", "8"], Patience, dataDirectory: folder, whileRunning: _ =>
        {
            // The first frame shows that the first copy is past its start and holds the folder.
            // The second then has to start within the 8 seconds the first one runs.
            InputWindowTests.WaitForLogLine(folder, "First game frame drawn", TimeSpan.FromSeconds(60));
            second = ProgramRun.Bare("--data-dir", folder, "--quit-after", "5");
        });

        Assert.True(first.ExitCode == 0, "exit code " + first.ExitCode + "\n" + first.Errors);
        Assert.DoesNotContain("denied", first.Errors, StringComparison.Ordinal);
        Assert.Equal(1, second.ExitCode);
        // Only the last line is compared, so a warning printed ahead of the refusal does not fail
        // the test.
        Assert.StartsWith("CritterPop is already running with the data folder " + folder + ";", second.Errors.Split('\n', StringSplitOptions.RemoveEmptyEntries).Last());
        if (folderHoldsAFile)
        {
            Assert.Equal("kept", File.ReadAllText(Path.Combine(lockPath, "notes.txt")));
            Assert.Contains("warning: " + lockPath + " is a folder, not the game's lock file", first.Errors, StringComparison.Ordinal);
        }
        else
        {
            Assert.True(File.Exists(lockPath), "the empty folder was not replaced by the lock file");
            Assert.DoesNotContain("lock", first.Errors, StringComparison.Ordinal);
        }
    }

    [WindowFact]
    public void Without_a_folder_given_a_first_start_in_a_fresh_home_keeps_its_files_in_the_users_data_folder_not_where_it_was_started()
    {
        using var home = new ScratchFolder("home");
        using var started = new ScratchFolder("started-in");
        Directory.CreateDirectory(home.Path);
        Directory.CreateDirectory(started.Path);
        // With both XDG variables null, HOME alone decides the places: .local/share for the data
        // and .cache for the art.
        var environment = new Dictionary<string, string?> { ["HOME"] = home.Path, ["XDG_DATA_HOME"] = null, ["XDG_CACHE_HOME"] = null };

        var (exitCode, _, errors) = ProgramRun.BareIn(started.Path, environment, "--seed", "5", "--quit-after", "3");

        Assert.True(exitCode == 0, "exit code " + exitCode + "\n" + errors);
        var dataFolder = Path.Combine(home.Path, ".local", "share", "CritterPop");
        Assert.True(File.Exists(Path.Combine(dataFolder, "savedata", "savedata.ysd")), "no save in " + dataFolder);
        Assert.True(File.Exists(Path.Combine(dataFolder, "player.log")), "no log in " + dataFolder);
        Assert.True(Directory.Exists(Path.Combine(home.Path, ".cache", "CritterPop")), "no art cache in the home's cache folder");
        // The starting folder is separate from the home folder, so a file written to a relative
        // path would be found here.
        Assert.Empty(Directory.GetFileSystemEntries(started.Path));
    }

    [SmallFileSystemFact]
    public void On_a_full_disk_the_game_plays_on_keeps_nothing_half_written_and_ends_cleanly()
    {
        using var disk = new SmallFileSystem(kib: 1024);
        // The disk is filled before the program starts, so the first save already meets it full.
        disk.Fill();

        var run = ProgramRun.StartIn(disk.Root, ["--seed", "5", "--autoplay", "--quit-after", "6"], Patience);

        Assert.True(run.ExitCode == 0, "exit code " + run.ExitCode + "\n" + run.Errors);
        Assert.Contains("error: Could not write the save file " + Path.Combine(disk.Root, "savedata", "savedata.ysd") + ": No space left on device", run.Errors, StringComparison.Ordinal);
        Assert.DoesNotContain("Unhandled exception", run.Errors, StringComparison.Ordinal);
        // A save that failed part way must not leave its temporary file behind.
        Assert.Empty(Directory.GetFiles(Path.Combine(disk.Root, "savedata"), "*.tmp"));
    }

    [WindowFact]
    public void Under_a_file_size_limit_a_save_that_does_not_fit_fails_as_an_error_and_the_game_ends_cleanly()
    {
        var folder = Path.Combine(Path.GetTempPath(), "critterpop-window-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        // The runtime's write-xor-execute code mapping sits in a file far larger than the limit; without it the runtime starts.
        // The art cache the test runs share is left out of it: its pictures could not be written whole.
        using var run = ProgramRun.StartIn(
            folder,
            ["--seed", "5", "--autoplay", "--quit-after", "6", "--no-art-cache"],
            Patience,
            fileSizeLimitKib: 2,
            environment: new Dictionary<string, string?> { ["DOTNET_EnableWriteXorExecute"] = "0" });

        Assert.True(run.ExitCode == 0, "exit code " + run.ExitCode + "\n" + run.Errors);
        var failure = "error: Could not write the save file " + Path.Combine(folder, "savedata", "savedata.ysd") + ": ";
        // The line is checked at its start and its end only; the system's reason in between may
        // vary.
        Assert.Contains(run.Errors.Split('\n'), line => line.StartsWith(failure, StringComparison.Ordinal) && line.EndsWith("; the previous save is kept", StringComparison.Ordinal));
        Assert.Empty(Directory.GetFiles(Path.Combine(folder, "savedata"), "*.tmp"));

        // Every save of the run is larger than the limit, so none reached the save file's place: nothing half-written is left there.
        Assert.False(File.Exists(Path.Combine(folder, "savedata", "savedata.ysd")));
    }

    [WindowFact]
    public void Under_a_file_size_limit_an_empty_art_cache_costs_one_warning_and_the_game_plays_on()
    {
        var folder = Path.Combine(Path.GetTempPath(), "critterpop-window-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        // The cache gets a folder of its own inside the data folder, so it starts empty and its
        // pictures have to be written under the limit.
        var cache = Path.Combine(folder, "art-cache");
        using var run = ProgramRun.StartIn(
            folder,
            ["--seed", "5", "--autoplay", "--quit-after", "6", "--cache-dir", cache],
            Patience,
            fileSizeLimitKib: 8,
            environment: new Dictionary<string, string?> { ["DOTNET_EnableWriteXorExecute"] = "0" });

        Assert.True(run.ExitCode == 0, "exit code " + run.ExitCode + "\n" + run.Errors);
        Assert.DoesNotContain("Unhandled exception", run.Errors, StringComparison.Ordinal);
        // Exactly one line may mention the art cache. A warning for each picture that could not be
        // written would fail here.
        var warning = Assert.Single(run.Errors.Split('\n'), line => line.Contains("art cache", StringComparison.Ordinal));
        Assert.StartsWith("warning: The art cache folder " + cache, warning, StringComparison.Ordinal);
        Assert.Contains(run.LogLines, line => line.StartsWith("First game frame drawn", StringComparison.Ordinal));
    }

    [WindowTheory]
    [InlineData(true)]
    [InlineData(false)]
    public void Without_a_data_folder_given_the_per_user_one_is_made_and_nothing_is_written_where_the_game_was_started(bool homeUsable)
    {
        using var scratch = new ScratchFolder("new-account");
        var started = Path.Combine(scratch.Path, "started-here");
        Directory.CreateDirectory(started);

        // A new account: a home folder without ~/.local/share; or one that cannot hold folders at all.
        var home = Path.Combine(scratch.Path, homeUsable ? "home" : "a-file", "home");
        if (homeUsable)
        {
            Directory.CreateDirectory(home);
        }
        else
        {
            // An ordinary file takes the place of the home folder's parent, so nothing can be
            // created below it. Unlike missing write permission, this stops the root user as well.
            File.WriteAllText(Path.Combine(scratch.Path, "a-file"), string.Empty);
        }

        var (exitCode, _, errors) = ProgramRun.StartWithoutDataFolder(
            ["--seed", "5", "--quit-after", "3"],
            Patience,
            new Dictionary<string, string?> { ["HOME"] = home, ["XDG_DATA_HOME"] = null },
            started);

        // Checked ahead of the branch because it holds in both cases: a start without a usable
        // home must not fall back to the current folder.
        Assert.Empty(Directory.GetFileSystemEntries(started));
        var perUser = Path.Combine(home, ".local", "share", "CritterPop");
        if (homeUsable)
        {
            Assert.True(exitCode == 0, "exit code " + exitCode + "\n" + errors);
            AssertSaveIsWhole(perUser);
            Assert.True(File.Exists(Path.Combine(perUser, "player.log")));
        }
        else
        {
            Assert.Equal(1, exitCode);
            // The refusal has to be a single line, so a stack trace fails as well.
            var line = Assert.Single(errors.Split('\n', StringSplitOptions.RemoveEmptyEntries));
            Assert.StartsWith("CritterPop cannot use the data folder " + perUser + ": ", line);
        }
    }

    /// <summary>
    /// A missing file, JSON that is cut short or a missing critterData property throws, which fails
    /// the calling test. An empty array passes, as only the kind of the value is compared.
    /// </summary>
    private static void AssertSaveIsWhole(string dataDirectory)
    {
        using var save = JsonDocument.Parse(File.ReadAllBytes(Path.Combine(dataDirectory, "savedata", "savedata.ysd")));
        Assert.Equal(JsonValueKind.Array, save.RootElement.GetProperty("critterData").ValueKind);
    }
}
