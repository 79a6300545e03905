namespace CritterPop.Desktop.Rendering;

/// <summary>
/// The working lists of comparing a layer's signature with a frame's, shared by all the layers of one
/// cache: only one is compared at a time, and lists of their own would each grow as its groups come.
/// </summary>
public sealed class SignatureScratch
{
    /// <summary>Where each key stood in the signature being compared.</summary>
    public Dictionary<long, int> Index { get; } = new(1024);

    /// <summary>Which of its groups the frame still has, unchanged.</summary>
    public List<bool> Kept { get; } = new(1024);
}
