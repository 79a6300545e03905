using CritterPop.Engine.Core;

namespace CritterPop.Engine.Tests;

/// <summary>
/// A component that writes each hook it hears to <see cref="Journal"/> as "Tag.hook", and can run
/// a test's code in any hook. Frame and fixed-step calls are written only when asked, as they come every frame.
/// </summary>
public sealed class Probe : Component
{
    private static readonly AsyncLocal<List<string>?> JournalOfThisTest = new();

    /// <summary>The journal of the running test; tests run side by side, each with its own.</summary>
    public static List<string> Journal => JournalOfThisTest.Value ??= [];

    public string Tag { get; set; } = "?";

    public bool RecordFrames { get; set; }

    public int FrameCalls { get; private set; }

    public int FixedStepCalls { get; private set; }

    public int TapCalls { get; private set; }

    public Action<Probe>? WhenCreated { get; set; }

    public Action<Probe>? WhenFirstFrame { get; set; }

    public Action<Probe>? WhenFrame { get; set; }

    public Action<Probe>? WhenTapped { get; set; }

    protected internal override void OnCreate()
    {
        Journal.Add(Tag + ".create");
        WhenCreated?.Invoke(this);
    }

    protected internal override void OnEnable() => Journal.Add(Tag + ".enable");

    protected internal override void OnDisable() => Journal.Add(Tag + ".disable");

    protected internal override void OnFirstFrame()
    {
        Journal.Add(Tag + ".first");
        WhenFirstFrame?.Invoke(this);
    }

    protected internal override void OnFrame()
    {
        FrameCalls++;
        if (RecordFrames)
        {
            Journal.Add(Tag + ".frame");
        }

        WhenFrame?.Invoke(this);
    }

    protected internal override void OnFixedStep()
    {
        FixedStepCalls++;
        if (RecordFrames)
        {
            Journal.Add(Tag + ".fixed");
        }
    }

    protected internal override void OnTap()
    {
        TapCalls++;
        Journal.Add(Tag + ".tap");
        WhenTapped?.Invoke(this);
    }

    protected internal override void OnAppPause(bool paused) => Journal.Add(Tag + (paused ? ".pause" : ".resume"));

    protected internal override void OnDestroy() => Journal.Add(Tag + ".destroy");

    /// <summary>A new object carrying a probe with this tag.</summary>
    public static Probe On(string name, Transform? parent = null, string? tag = null)
    {
        var probe = new SceneObject(name, parent).AddComponent<Probe>();
        probe.Tag = tag ?? name;
        return probe;
    }
}
