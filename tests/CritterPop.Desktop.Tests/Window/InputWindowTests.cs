namespace CritterPop.Desktop.Tests.Window;

/// <summary>The window played by hand (through the X server's test extension): a click taps, F12 writes a screenshot.</summary>
[Collection(WindowCollection.Name)]
public class InputWindowTests
{
    [WindowFact]
    public void A_click_taps_past_the_title_and_F12_writes_a_screenshot_into_the_data_folder()
    {
        using var hand = XInput.Open();
        Assert.True(hand != null, "The X server has no XTest extension (libXtst.so.6) to press keys and click with.");

        using var run = ProgramRun.Start(
            ["--seed", "7", "--quit-after", "12", "--screenshot-at", "4.5"],
            TimeSpan.FromSeconds(120),
            whileRunning: dataDirectory =>
            {
                // The title screen is up (and pictured at 4.5 s) before the click.
                WaitForLogLine(dataDirectory, "First game frame drawn", TimeSpan.FromSeconds(60));
                Thread.Sleep(TimeSpan.FromSeconds(5.5));

                // The window opens centred on the screen; its middle is the middle of the picture.
                hand!.Click(hand.ScreenWidth / 2, hand.ScreenHeight / 2);
                Thread.Sleep(TimeSpan.FromSeconds(2.5));
                hand.PressF12();
            });

        Assert.True(run.ExitCode == 0, "exit code " + run.ExitCode + "\n" + run.Errors);
        WindowRunTests.AssertCleanLog(run);
        var byHand = Directory.GetFiles(run.ScreenshotDirectory, "critterpop-*.png");
        var afterClick = Screenshot.Load(Assert.Single(byHand));

        // The title screen was tapped away: what F12 pictured is the menu, not the title of a moment before.
        Assert.True(run.Screenshot("at-4.5s.png").DifferingShare(afterClick) > 0.2, "the click did not get past the title screen");
    }

    private static void WaitForLogLine(string dataDirectory, string start, TimeSpan patience)
    {
        var path = Path.Combine(dataDirectory, "player.log");
        var until = DateTime.UtcNow + patience;
        while (DateTime.UtcNow < until)
        {
            if (File.Exists(path))
            {
                using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
                using var reader = new StreamReader(stream);
                if (reader.ReadToEnd().Split('\n').Any(line => line.StartsWith(start, StringComparison.Ordinal)))
                {
                    return;
                }
            }

            Thread.Sleep(100);
        }

        throw new TimeoutException("The program never logged \"" + start + "\".");
    }
}
