using System.ComponentModel;
using Xunit.Abstractions;
using Xunit.Sdk;

namespace CritterPop.Desktop.Tests.Window;

/// <summary>A window test, or one row of a table of them: run on a screen of its own (<see cref="TestScreen"/>), beside the other tests.</summary>
public sealed class WindowTestCase : XunitTestCase
{
    [EditorBrowsable(EditorBrowsableState.Never)]
    [Obsolete("For the test runner's deserialisation only.")]
    public WindowTestCase()
    {
    }

    public WindowTestCase(IMessageSink diagnosticMessageSink, TestMethodDisplay display, TestMethodDisplayOptions displayOptions, ITestMethod testMethod, object[]? arguments = null)
        : base(diagnosticMessageSink, display, displayOptions, OwnCollection.Of(testMethod, arguments), arguments)
    {
    }

    public override Task<RunSummary> RunAsync(IMessageSink diagnosticMessageSink, IMessageBus messageBus, object[] constructorArguments, ExceptionAggregator aggregator, CancellationTokenSource cancellationTokenSource) =>
        SkipReason != null
            ? base.RunAsync(diagnosticMessageSink, messageBus, constructorArguments, aggregator, cancellationTokenSource)
            : TestScreen.RunOnAsync(aggregator, () => base.RunAsync(diagnosticMessageSink, messageBus, constructorArguments, aggregator, cancellationTokenSource));
}
