using CritterPop.Engine.Core;

namespace CritterPop.Desktop.Tests.Art;

/// <summary>Everything logged while it is alive, from any thread (so other tests' lines too: filter on what yours say).</summary>
internal sealed class LogWatch : IDisposable
{
    public LogWatch() => Log.AddSink(Capture);

    public LogCapture Capture { get; } = new();

    public void Dispose() => Log.RemoveSink(Capture);
}
