using System.Globalization;
using CritterPop.Engine.Core;
using Raylib_cs;

namespace CritterPop.Desktop.Platform;

/// <summary>
/// Writes PNGs of the window: on F12 (a time-stamped name) and at the times the command line asked
/// for ("at-5s.png"). Taken after drawing and before the frame is shown, so the picture is complete.
/// Where raylib's own F12 capture cannot be kept from running, its file is taken as the F12 picture
/// and moved here under the game's name instead of writing a second one.
/// </summary>
public sealed class Screenshotter(string folder, IReadOnlyList<double> times)
{
    private int _nextTime;

    public string Folder { get; } = folder;

    /// <summary>Screenshots taken so far.</summary>
    public int Taken { get; private set; }

    /// <summary>Takes every screenshot due by <paramref name="elapsedSeconds"/> (one picture for times that fall in the same frame).</summary>
    public void TakeDue(double elapsedSeconds)
    {
        while (_nextTime < times.Count && times[_nextTime] <= elapsedSeconds)
        {
            var seconds = times[_nextTime++];
            Write("at-" + seconds.ToString("0.###", CultureInfo.InvariantCulture) + "s.png");
        }
    }

    public void TakeNow() => Write(F12Name());

    /// <summary>Moves the pictures raylib's own capture wrote into the screenshot folder, under the game's names.</summary>
    public void AdoptRaylibCaptures()
    {
        foreach (var written in RaylibLog.TakeScreenshots())
        {
            var path = Path.Combine(Folder, F12Name());
            try
            {
                Directory.CreateDirectory(Folder);
                File.Move(written, path);
                Log.Info("Screenshot written: " + path);
            }
            catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
            {
                Log.Warning("The screenshot " + written + " could not be moved to " + path + ": " + ex.Message);
            }
        }
    }

    private static string F12Name() => "critterpop-" + DateTime.Now.ToString("yyyyMMdd-HHmmss-fff", CultureInfo.InvariantCulture) + ".png";

    private void Write(string fileName)
    {
        var path = Path.Combine(Folder, fileName);
        try
        {
            Directory.CreateDirectory(Folder);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Log.Warning("The screenshot folder " + Folder + " cannot be made: " + ex.Message);
            return;
        }

        Taken++;
        var image = Raylib.LoadImageFromScreen();
        try
        {
            if (Raylib.ExportImage(image, path))
            {
                Log.Info("Screenshot written: " + path);
            }
            else
            {
                Log.Warning("The screenshot could not be written to " + path + ".");
            }
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }
}
