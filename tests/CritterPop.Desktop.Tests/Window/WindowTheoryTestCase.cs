using System.ComponentModel;
using Xunit.Abstractions;
using Xunit.Sdk;

namespace CritterPop.Desktop.Tests.Window;

/// <summary>A table of window tests whose rows are only known when it runs: all of them on one screen of its own, beside the other tests.</summary>
public sealed class WindowTheoryTestCase : XunitTheoryTestCase
{
    [EditorBrowsable(EditorBrowsableState.Never)]
    [Obsolete("For the test runner's deserialisation only.")]
    public WindowTheoryTestCase()
    {
    }

    public WindowTheoryTestCase(IMessageSink diagnosticMessageSink, TestMethodDisplay display, TestMethodDisplayOptions displayOptions, ITestMethod testMethod)
        : base(diagnosticMessageSink, display, displayOptions, OwnCollection.Of(testMethod, null))
    {
    }

    public override Task<RunSummary> RunAsync(IMessageSink diagnosticMessageSink, IMessageBus messageBus, object[] constructorArguments, ExceptionAggregator aggregator, CancellationTokenSource cancellationTokenSource) =>
        SkipReason != null
            ? base.RunAsync(diagnosticMessageSink, messageBus, constructorArguments, aggregator, cancellationTokenSource)
            : TestScreen.RunOnAsync(aggregator, () => base.RunAsync(diagnosticMessageSink, messageBus, constructorArguments, aggregator, cancellationTokenSource));
}
