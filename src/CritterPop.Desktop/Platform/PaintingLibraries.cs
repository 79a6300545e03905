using System.Runtime.InteropServices;

namespace CritterPop.Desktop.Platform;

/// <summary>
/// On Linux, the system libraries the painting library (SkiaSharp's native part) needs, checked once
/// at start: without them every picture would fail to paint and the program would end with a stack
/// trace. Only those libraries are loaded here, not the painting library itself, which a start that
/// finds its art in the cache never loads.
/// </summary>
public static class PaintingLibraries
{
    private const string Painter = "libSkiaSharp.so";

    // The Debian and Ubuntu packages of the libraries the painting library needs, directly or through fontconfig.
    private static readonly Dictionary<string, string> Packages = new(StringComparer.Ordinal)
    {
        ["libfontconfig.so.1"] = "libfontconfig1",
        ["libfreetype.so.6"] = "libfreetype6",
        ["libexpat.so.1"] = "libexpat1",
        ["libpng16.so.16"] = "libpng16-16",
        ["libz.so.1"] = "zlib1g",
        ["libbrotlidec.so.1"] = "libbrotli1",
        ["libbrotlicommon.so.1"] = "libbrotli1",
    };

    /// <summary>What is missing, said in one line with the package to install; null when everything loads (or off Linux).</summary>
    public static string? Missing()
    {
        if (!OperatingSystem.IsLinux() || Locate(Painter, NativeFolders()) is not { } painter)
        {
            return null;
        }

        if (FirstMissing(painter, depth: 0) is not { } missing)
        {
            return null;
        }

        var install = Packages.TryGetValue(missing.Name, out var package) ? "; on Debian and Ubuntu: apt-get install " + package : string.Empty;
        return "CritterPop cannot paint its pictures: the system library " + missing.Name
            + (missing.Found is { } path ? " (" + path + ") cannot be loaded" : " is not installed") + install;
    }

    /// <summary>The first library of a chain of needs that does not load, deepest first: the one to install.</summary>
    private static (string Name, string? Found)? FirstMissing(string library, int depth)
    {
        foreach (var name in ElfDependencies.Of(library))
        {
            if (NativeLibrary.TryLoad(name, out _))
            {
                continue;
            }

            // It is there but does not load: one of its own needs may be what is missing.
            var found = Locate(name, SystemFolders());
            if (found != null && depth < 4 && FirstMissing(found, depth + 1) is { } deeper)
            {
                return deeper;
            }

            return (name, found);
        }

        return null;
    }

    private static string? Locate(string name, IEnumerable<string> folders) =>
        folders.Select(folder => Path.Combine(folder, name)).FirstOrDefault(File.Exists);

    /// <summary>Where the runtime looks for the game's own native libraries.</summary>
    private static IEnumerable<string> NativeFolders() =>
        (AppContext.GetData("NATIVE_DLL_SEARCH_DIRECTORIES") as string ?? AppContext.BaseDirectory)
            .Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries);

    /// <summary>Where the system's loader looks: LD_LIBRARY_PATH first, then the usual library folders.</summary>
    private static IEnumerable<string> SystemFolders()
    {
        var triplet = RuntimeInformation.ProcessArchitecture switch
        {
            Architecture.X64 => "x86_64-linux-gnu",
            Architecture.Arm64 => "aarch64-linux-gnu",
            Architecture.Arm => "arm-linux-gnueabihf",
            _ => "unknown",
        };
        var fromEnvironment = (Environment.GetEnvironmentVariable("LD_LIBRARY_PATH") ?? string.Empty).Split(':', StringSplitOptions.RemoveEmptyEntries);
        return [.. fromEnvironment, "/lib/" + triplet, "/usr/lib/" + triplet, "/lib64", "/usr/lib64", "/lib", "/usr/lib"];
    }
}
