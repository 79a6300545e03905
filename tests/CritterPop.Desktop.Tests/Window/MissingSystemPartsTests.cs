using System.Numerics;

namespace CritterPop.Desktop.Tests.Window;

/// <summary>
/// The real program on a machine that lacks a system library or any font. A library is hidden by an
/// empty file of its name in a folder put first on LD_LIBRARY_PATH, where the system's loader stops at it;
/// fonts are hidden by a font configuration that names no font folder.
/// </summary>
public class MissingSystemPartsTests
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(120);

    [WindowFact]
    public void Without_fontconfig_the_program_names_the_library_and_its_package_in_one_line_and_exits_1()
    {
        using var hidden = new ScratchFolder("hidden-libraries");
        Directory.CreateDirectory(hidden.Path);
        File.WriteAllBytes(Path.Combine(hidden.Path, "libfontconfig.so.1"), []);
        using var cache = new ScratchFolder("empty-art-cache");

        using var run = ProgramRun.Start(
            ["--seed", "5", "--quit-after", "5", "--cache-dir", cache.Path],
            Patience,
            new Dictionary<string, string?> { ["LD_LIBRARY_PATH"] = hidden.Path });

        Assert.Equal(1, run.ExitCode);
        var line = Assert.Single(run.Errors.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.Contains("libfontconfig.so.1", line, StringComparison.Ordinal);
        Assert.EndsWith("apt-get install libfontconfig1", line, StringComparison.Ordinal);
    }

    /// <summary>
    /// Without ICU the runtime would end the program at its first line of text. The window itself is
    /// left out: this machine's software OpenGL needs ICU too, so the run goes as far as a machine
    /// without a display lets it.
    /// </summary>
    [LinuxFact]
    public void Without_ICU_the_program_answers_and_starts_as_far_as_the_machine_lets_it()
    {
        using var hidden = new ScratchFolder("hidden-icu");
        Directory.CreateDirectory(hidden.Path);
        var icu = new[] { "/lib", "/usr/lib", "/lib64", "/usr/lib64" }
            .Where(Directory.Exists)
            .SelectMany(folder => Directory.EnumerateFiles(folder, "libicu*.so.*", new EnumerationOptions { RecurseSubdirectories = true, MaxRecursionDepth = 1, IgnoreInaccessible = true }))
            .Select(Path.GetFileName)
            .Distinct()
            .ToList();
        Assert.NotEmpty(icu);
        foreach (var name in icu)
        {
            File.WriteAllBytes(Path.Combine(hidden.Path, name!), []);
        }

        var (helpExit, usage, helpErrors) = ProgramRun.Bare(new Dictionary<string, string?> { ["LD_LIBRARY_PATH"] = hidden.Path }, "--help");
        Assert.True(helpExit == 0, "exit code " + helpExit + "\n" + helpErrors);
        Assert.StartsWith("Usage: CritterPop", usage, StringComparison.Ordinal);

        using var run = ProgramRun.Start(
            ["--seed", "5", "--quit-after", "5"],
            Patience,
            new Dictionary<string, string?> { ["LD_LIBRARY_PATH"] = hidden.Path, ["DISPLAY"] = null, ["WAYLAND_DISPLAY"] = null });

        Assert.Equal(1, run.ExitCode);
        Assert.Contains("could not open its window", run.Errors, StringComparison.Ordinal);
        Assert.Contains(run.LogLines, line => line.StartsWith("The system's ICU library is not installed", StringComparison.Ordinal));
    }

    [WindowFact]
    public void Art_painted_on_a_machine_without_fonts_is_painted_again_once_a_font_is_there()
    {
        using var scratch = new ScratchFolder("no-fonts");
        var configuration = Path.Combine(scratch.Path, "fonts.conf");
        Directory.CreateDirectory(scratch.Path);
        File.WriteAllText(configuration, "<?xml version=\"1.0\"?>\n<fontconfig><cachedir>" + Path.Combine(scratch.Path, "font-cache") + "</cachedir></fontconfig>\n");
        var cache = Path.Combine(scratch.Path, "art-cache");

        // The splash over the title fades in the game's first seconds, frame by frame; a run whose frames
        // stall while it paints its art (each of these does) shows it longer, so the runs are
        // compared once it has gone, however much one of them lagged.
        string[] arguments = ["--seed", "7", "--cache-dir", cache];

        using var withoutFonts = TitleShot.Take(arguments, new Dictionary<string, string?> { ["FONTCONFIG_FILE"] = configuration });
        Assert.True(withoutFonts.ExitCode == 0, "exit code " + withoutFonts.ExitCode + "\n" + withoutFonts.Errors);
        Assert.Contains("No system typeface was found; text uses the small built-in font (on Debian and Ubuntu: apt-get install fonts-dejavu-core).", withoutFonts.Errors, StringComparison.Ordinal);

        using var withFonts = TitleShot.Take(arguments);
        using var fresh = TitleShot.Take(["--seed", "7", "--cache-dir", Path.Combine(scratch.Path, "fresh-art-cache")]);

        Assert.True(withFonts.ExitCode == 0, "exit code " + withFonts.ExitCode + "\n" + withFonts.Errors);
        WindowRunTests.AssertCleanLog(withFonts);

        // The title's lettering and the banner's text, as a start with a fresh cache paints them.
        var (picture, expected, blank) = (TitleShot.Picture(withFonts), TitleShot.Picture(fresh), TitleShot.Picture(withoutFonts));
        var title = (From: new Vector2(0, picture.Height * 0.08f), To: new Vector2(picture.Width, picture.Height * 0.3f));
        Assert.True(blank.DifferingShare(expected, title.From, title.To) > 0.05, "the title looked the same without fonts");
        var differing = picture.DifferingShare(expected, title.From, title.To);
        Assert.True(differing < 0.01, "the title differs from a freshly painted one: " + differing);
    }
}
