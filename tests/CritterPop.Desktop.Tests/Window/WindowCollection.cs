namespace CritterPop.Desktop.Tests.Window;

/// <summary>
/// The tests that open windows run one after another: every window opens centred on the same screen,
/// and a test that clicks or presses keys must reach its own window, not one stacked over it.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class WindowCollection
{
    public const string Name = "Windows on one screen";
}
