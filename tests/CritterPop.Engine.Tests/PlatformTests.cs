/*
 * Checks the static `Platform` settings: the data folder, the clock and the quit request. The
 * folder comes from `DataDirOverride`, then the environment variable, then a per-user folder. As
 * these settings belong to the whole process, each test must leave them as they were: the fields
 * save the folder settings before a test and `Dispose` restores them, while the clock and quit
 * tests reset their own.
 */
using CritterPop.Engine.Core;

namespace CritterPop.Engine.Tests;

public sealed class PlatformTests : IDisposable
{
    /// <summary>
    /// Field initialisers run before the test body, so these hold the values from before it changed
    /// anything. Null means not set.
    /// </summary>
    private readonly string? _savedVariable = Environment.GetEnvironmentVariable(Platform.DataDirVariable);
    private readonly string? _savedOverride = Platform.DataDirOverride;

    private static string PerUserFolder => Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData), "CritterPop");

    [Theory]
    [InlineData("data/from-command-line", "data/from-environment", "data/from-command-line")]
    [InlineData(null, "data/from-environment", "data/from-environment")]
    [InlineData("", "data/from-environment", "data/from-environment")]
    [InlineData(null, null, null)]
    [InlineData(null, "", null)]
    public void The_data_folder_is_the_command_line_folder_then_the_environment_then_the_per_user_folder(string? commandLine, string? environment, string? expected)
    {
        // Both sources are set in every case, so nothing left in the process can affect the
        // result; null clears one.
        Platform.DataDirOverride = commandLine;
        Environment.SetEnvironmentVariable(Platform.DataDirVariable, environment);

        // A null expectation means that neither source applies and the per-user folder is used.
        Assert.Equal(expected ?? PerUserFolder, Platform.PersistentDataPath);
    }

    [Fact]
    public void The_data_folder_is_read_fresh_at_each_call()
    {
        Platform.DataDirOverride = null;
        Environment.SetEnvironmentVariable(Platform.DataDirVariable, "data/first");
        Assert.Equal("data/first", Platform.PersistentDataPath);

        Environment.SetEnvironmentVariable(Platform.DataDirVariable, "data/second");
        Assert.Equal("data/second", Platform.PersistentDataPath);

        // The override wins although the variable still holds "data/second", and clearing both
        // brings back the per-user folder with nothing cached.
        Platform.DataDirOverride = "data/third";
        Assert.Equal("data/third", Platform.PersistentDataPath);

        Platform.DataDirOverride = null;
        Environment.SetEnvironmentVariable(Platform.DataDirVariable, null);
        Assert.Equal(PerUserFolder, Platform.PersistentDataPath);
    }

    [Fact]
    public void The_clock_can_be_set_and_handed_back_to_the_machine()
    {
        var fixedTime = new DateTime(2026, 3, 1, 12, 0, 0, DateTimeKind.Utc);
        Platform.SetClock(() => fixedTime);
        Assert.Equal(fixedTime, Platform.UtcNow);

        // Null hands the clock back to the machine. Real time moves between the calls, so the
        // check allows a minute either way.
        Platform.SetClock(null);
        Assert.InRange(Platform.UtcNow, DateTime.UtcNow.AddMinutes(-1), DateTime.UtcNow.AddMinutes(1));
    }

    [Fact]
    public void Quitting_is_asked_once_and_can_be_reset()
    {
        var heard = 0;
        void OnQuit() => heard++;
        // The handler is a named local function so that the same one can be removed in the
        // `finally`, where the request is also reset even if an assertion fails.
        Platform.QuitHandler += OnQuit;
        try
        {
            Platform.Quit();
            Assert.True(Platform.QuitRequested);
            Assert.Equal(1, heard);
        }
        finally
        {
            Platform.QuitHandler -= OnQuit;
            Platform.ResetQuit();
        }

        Assert.False(Platform.QuitRequested);
    }

    /// <summary>
    /// xUnit calls this after each test, passed or failed. A saved null removes the variable again.
    /// </summary>
    public void Dispose()
    {
        Environment.SetEnvironmentVariable(Platform.DataDirVariable, _savedVariable);
        Platform.DataDirOverride = _savedOverride;
    }
}
