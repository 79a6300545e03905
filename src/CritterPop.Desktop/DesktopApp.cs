using System.Diagnostics;
using CritterPop.Desktop.Audio;
using CritterPop.Desktop.Platform;
using CritterPop.Desktop.Rendering;
using CritterPop.Desktop.Text;
using CritterPop.Engine.Core;
using CritterPop.Engine.World;
using CritterPop.Game.Ads;
using CritterPop.Game.Art;
using CritterPop.Game.Autoplay;
using CritterPop.Game.Content;
using CritterPop.Game.Hosting;
using CritterPop.Game.Settings;

namespace CritterPop.Desktop;

/// <summary>
/// The composition root: the data folder and log, the window, the painted art, the font and the
/// sound, and the game host that the window steps and draws every frame until the player closes it
/// (or the command line's time is up).
/// </summary>
public static class DesktopApp
{
    // A first run closed at once still leaves the whole art in the cache, unless that takes longer than this.
    private static readonly TimeSpan ArtCacheFinishing = TimeSpan.FromSeconds(10);

    public static int Run(DesktopOptions options)
    {
        MemoryRelease.AtStart();
        string dataDirectory;
        try
        {
            dataDirectory = Path.GetFullPath(options.DataDirectory ?? Engine.Core.Platform.PersistentDataPath);
        }
        catch (DataFolderException ex)
        {
            Console.Error.WriteLine("CritterPop: " + ex.Message);
            return 1;
        }

        try
        {
            // Every missing folder on the way is made: a new account may not have its data folder yet.
            Directory.CreateDirectory(dataDirectory);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine("CritterPop cannot use the data folder " + dataDirectory + ": " + ex.Message);
            return 1;
        }

        // Taken before the log is opened: a second copy must not rotate away the first one's log.
        using var folderLock = DataFolderLock.TryTake(dataDirectory, out var heldElsewhere, out var lockFailure, out var lockNotice);
        if (heldElsewhere)
        {
            Console.Error.WriteLine("CritterPop is already running with the data folder " + dataDirectory + "; close that copy first, or give this one another folder with --data-dir");
            return 1;
        }

        if (lockNotice != null)
        {
            Console.Error.WriteLine("warning: " + lockNotice);
        }

        if (folderLock is null)
        {
            Console.Error.WriteLine("warning: the data folder " + dataDirectory + " cannot be locked for this run (" + lockFailure + "); a second copy started on it would not be stopped");
        }

        // The process's own log, so lines from every thread (raylib's native callbacks too) reach both.
        // The terminal hears warnings and errors; the log file keeps everything.
        var log = WorldServices.Process.Log;
        var console = new ConsoleLogSink(options.Verbose ? LogLevel.Info : LogLevel.Warning);
        log.AddSink(console);
        using var file = new FileLogSink(dataDirectory);
        log.AddSink(file);
        try
        {
            return RunWithLog(options, dataDirectory);
        }
        finally
        {
            log.RemoveSink(file);
            log.RemoveSink(console);
        }
    }

    private static int RunWithLog(DesktopOptions options, string dataDirectory)
    {
        var seed = options.Seed ?? Random.Shared.Next();
        Log.Info(ProgramVersion.Banner + " starting: data folder " + dataDirectory + ", seed " + seed);
        if (IcuCheck.WentWithout)
        {
            Log.Info("The system's ICU library is not installed: text and dates are handled without a language's rules, which the game does not need");
        }

        RaylibLog.Install();
        var asked = options.WindowWidth is { } width && options.WindowHeight is { } height ? (width, height) : ((int, int)?)null;

        // The display is looked at before the window opens, so a kept window too big for the screen is cut down first.
        var display = DisplayProbe.Check();
        var screen = display.Probe?.ScreenSize;

        // The painting library's system libraries are looked for beside the rest of the start.
        var libraries = Task.Run(PaintingLibraries.Missing);

        // The art cache (its version loads Skia) and the glyph image need no GL context: they are made
        // on workers while the game and its window get ready, so the first frame has its text.
        var cache = Task.Run(() => OpenArtCache(options));
        var typeface = Task.Run(() => UiFontChoice.Find(cache.Result));
        var font = Task.Run(() => typeface.Result is { } found ? new UiFontAtlas(found.Family, FontAtlasCache.Obtain(found, cache.Result)) : null);

        // The sprites' entries are for the typeface their lettering is painted with.
        var art = Task.Run(() => cache.Result?.ForTypeface(typeface.Result));

        // The window and its GL context are the longest step of a start. They are made on this thread,
        // hidden, while the workers get the rest ready; the game's own code first runs there, not here
        // (the art and the font, begun above, need none of it), and the window is placed and shown once
        // the player's preferences are read.
        var preparing = Task.Run(() => Prepare(options, dataDirectory, seed, asked, screen, libraries, art, font));
        RaylibWindow? window = null;
        WindowException? failure = null;
        try
        {
            window = RaylibWindow.OpenHidden(display, asked ?? RaylibWindow.DefaultSize);
        }
        catch (WindowException ex)
        {
            failure = ex;
        }

        return RunWindow(options, dataDirectory, asked, preparing.Result, window, failure);
    }

    /// <summary>
    /// Starts the rest of what needs no window on the workers: the player's preferences, the game host
    /// and the first scene's pictures, for the size the window is expected to have.
    /// </summary>
    private static StartPreparation Prepare(DesktopOptions options, string dataDirectory, int seed, (int Width, int Height)? asked, (int Width, int Height)? screen, Task<string?> libraries, Task<ArtCache?> art, Task<UiFontAtlas?> font)
    {
        // The game's content is read and checked beside the preferences, which the host would otherwise
        // wait for first. A fault found here is named by the host, which meets it again.
        _ = Task.Run(ReadContent);

        // The window is placed with the player's preferences while the game is made beside it. Reading
        // them is the first use of the JSON reader, slow enough to be done on a worker of its own.
        var preferences = Task.Run(() => PreferencesFile.Load(dataDirectory));
        var host = HostStart.Begin(options, () => MakeHost(options, dataDirectory, seed, preferences.Result));
        var textures = new TextureCache();
        if (host.HasFailed(out var exitCode))
        {
            return new StartPreparation(host, exitCode, libraries, art, font, textures, null, null, false);
        }

        var saved = asked is null ? preferences.Result : null;
        var fullscreen = options.Fullscreen || saved is { Fullscreen: true };
        var savedWindow = saved?.Window is { } kept ? WindowFit.WithinScreen(kept, screen) : (WindowPlace?)null;
        var early = BeginArtEarly(textures, art, RaylibWindow.ExpectedSize(asked, savedWindow, fullscreen));
        return new StartPreparation(host, null, libraries, art, font, textures, early, savedWindow, fullscreen);
    }

    private static void ReadContent()
    {
        try
        {
            GameContent.Load();
        }
        catch (ContentException)
        {
            // The host reads the content again and stops the start with the fault's message.
        }
    }

    private static GameHost MakeHost(DesktopOptions options, string dataDirectory, int seed, Preferences preferences)
    {
        var ads = AdSettings.FromEnvironment();
        return new GameHost(new GameHostOptions
        {
            DataDirectory = dataDirectory,
            Seed = seed,
            Autoplay = options.Autoplay ? AutoPlayer.WithAllRoutines : null,
            AllowPause = !options.NoPause,
            RethrowExceptions = false,
            StartLevel = options.StartLevel,
            StartArcade = options.StartArcade,
            AdSettings = ads,
            AdNetwork = new LocalAdNetwork(ads),
            Preferences = preferences,
        });
    }

    private static int RunWindow(DesktopOptions options, string dataDirectory, (int Width, int Height)? asked, StartPreparation start, RaylibWindow? window, WindowException? windowFailure)
    {
        var screenshotFolder = Path.GetFullPath(options.ScreenshotDirectory ?? Path.Combine(dataDirectory, "screenshots"));
        var (hostStart, cacheReady, fontReady, textures, early) = (start.Host, start.Art, start.Font, start.Textures, start.EarlyArt);
        if (start.HostFailure is { } hostFailed)
        {
            window?.Dispose();
            return hostFailed;
        }

        // Named before the window shows, as a missing OpenGL library is: nothing could be painted in it.
        if (start.LibrariesMissing.Result is { } missing)
        {
            window?.Dispose();
            early?.Result.Abandon();
            hostStart.Abandon();
            AwaitFontPainting(fontReady);
            Log.Error(missing);
            return 1;
        }

        if (window is null)
        {
            early?.Result.Abandon();
            AwaitFontPainting(fontReady);

            // A fault of the content or of the command line is named first, with or without a display.
            using var unplayed = hostStart.Wait(out var hostFailure);
            if (unplayed is null)
            {
                return hostFailure;
            }

            Log.Error(windowFailure!.Message);
            return 1;
        }

        window.Show(asked, start.SavedWindow, start.Fullscreen);

        // The textures go before the window that holds them.
        using (window)
        using (textures)
        {
            LoadingScreen.DrawFirst(window.Width, window.Height);
            Log.Info("First frame drawn " + (long)SinceLaunch().TotalMilliseconds + " ms after launch");

            // The sound device needs no window and can take a while to open: a worker opens it meanwhile.
            using var audio = StartingAudio.Begin(GameSounds.All);
            var cache = cacheReady.Result;
            var art = ArtForWindow(window, textures, cache, early);
            art.AllIn = MemoryRelease.AfterStartUp;
            var icon = WindowIcon.Paint(cache);
            using var font = UiFont.Load(fontReady.Result?.Atlas, fontReady.Result?.Family);

            // The atlas is on the GPU now: the finished task must not keep its bytes for the rest of the run.
            fontReady = Task.FromResult<UiFontAtlas?>(null);
            using var frame = new FrameRenderer(textures, font, art, layered: !options.NoLayerCache);
            if (!new ArtLoader(window, art, frame).Run())
            {
                art.Finish(ArtCacheFinishing);

                // Its worker paints too, and must be done before the process ends.
                icon.Wait();
                hostStart.Abandon();
                return 0;
            }

            WindowIcon.Apply(icon.Result);

            using var host = hostStart.Wait(out var hostFailure);
            if (host is null)
            {
                return hostFailure;
            }

            // The game, made on a worker, runs on this thread from here on.
            GameWorld.Current = host.World;
            var screenshots = new Screenshotter(screenshotFolder, options.ScreenshotTimes);
            if (options.QuitAfterSeconds is { } quitAfter && options.ScreenshotTimes.Any(t => t > quitAfter))
            {
                Log.Warning("Screenshots asked for after --quit-after " + quitAfter + " s are not taken.");
            }

            var ended = new FrameLoop(window, host, frame, audio, screenshots, options.QuitAfterSeconds).Run();
            art.Finish(ArtCacheFinishing);
            PreferencesFile.Save(dataDirectory, Preferences.Current with { Window = window.LastWindowed, Fullscreen = window.IsFullscreen });
            return ended;
        }
    }

    /// <summary>
    /// Waits for the worker that rasterises the font, whatever its outcome, in a run that ends before the
    /// font is used: the process must not end while that worker is inside the painting library.
    /// </summary>
    private static void AwaitFontPainting(Task fontReady) => Task.WaitAny(fontReady);

    /// <summary>
    /// Starts getting the first scene's pictures ready on the workers while the window opens, for the
    /// size the window is expected to have: read from the art cache, or painted where it lacks them (the
    /// title's logo alone takes longer to paint than the window to open). Nothing else is read or
    /// painted until the first game frame, which would only slow the window's opening.
    /// </summary>
    private static Task<ArtStreaming>? BeginArtEarly(TextureCache textures, Task<ArtCache?> cache, (int Width, int Height)? expected)
    {
        if (expected is not { } size)
        {
            return null;
        }

        var pictureHeight = (int)PictureLayout.Fit(size.Width, size.Height).Height;
        return Task.Run(() => BeginArt(textures, cache.Result, pictureHeight));
    }

    /// <summary>The art for the window as it opened: the start begun early if it was for this size, else one begun now.</summary>
    private static ArtStreaming ArtForWindow(RaylibWindow window, TextureCache textures, ArtCache? cache, Task<ArtStreaming>? early)
    {
        var pictureHeight = (int)PictureLayout.Fit(window.Width, window.Height).Height;
        if (early?.Result is { } begun)
        {
            if (begun.PaintedFor == pictureHeight)
            {
                return begun;
            }

            begun.Abandon();
        }

        return BeginArt(textures, cache, pictureHeight);
    }

    private static ArtStreaming BeginArt(TextureCache textures, ArtCache? cache, int pictureHeight) =>
        ArtStreaming.Begin(textures, cache, GameSprites.All, GameSprites.TitleScreen, GameSprites.ShownTogether, GameSprites.LargestShownShare, pictureHeight);

    /// <summary>The art cache the command line asks for: none with --no-art-cache, else --cache-dir, $CRITTERPOP_CACHE_DIR or the user's cache folder.</summary>
    private static ArtCache? OpenArtCache(DesktopOptions options)
    {
        if (options.NoArtCache)
        {
            Log.Info("Art cache bypassed: every sprite is painted");
            return null;
        }

        var fromEnvironment = Environment.GetEnvironmentVariable("CRITTERPOP_CACHE_DIR");
        var root = options.CacheDirectory ?? (string.IsNullOrEmpty(fromEnvironment) ? ArtCache.DefaultRoot() : fromEnvironment);
        return new ArtCache(Path.GetFullPath(root), ArtCache.PaintersVersion);
    }

    /// <summary>How long ago the process started, for the start-up figure in the log.</summary>
    public static TimeSpan SinceLaunch()
    {
        using var process = Process.GetCurrentProcess();
        return DateTime.Now - process.StartTime;
    }
}
