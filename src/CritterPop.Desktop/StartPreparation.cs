using CritterPop.Desktop.Rendering;
using CritterPop.Desktop.Text;
using CritterPop.Game.Settings;

namespace CritterPop.Desktop;

/// <summary>
/// What a start gets ready on the workers while its window opens: the game host (or the exit code of
/// a command line it could not be made for), the check of the painting library's system libraries,
/// the art cache, the font, the texture cache and the first scene's pictures begun for the size the
/// window is expected to have, and where the window was left the last time.
/// </summary>
public sealed record StartPreparation(
    HostStart Host,
    int? HostFailure,
    Task<string?> LibrariesMissing,
    Task<ArtCache?> Art,
    Task<UiFontAtlas?> Font,
    TextureCache Textures,
    Task<ArtStreaming>? EarlyArt,
    WindowPlace? SavedWindow,
    bool Fullscreen);
