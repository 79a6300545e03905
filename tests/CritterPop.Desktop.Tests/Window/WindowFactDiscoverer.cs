using Xunit.Abstractions;
using Xunit.Sdk;

namespace CritterPop.Desktop.Tests.Window;

/// <summary>Finds the window tests marked as facts and makes each a <see cref="WindowTestCase"/>.</summary>
public sealed class WindowFactDiscoverer(IMessageSink diagnosticMessageSink) : FactDiscoverer(diagnosticMessageSink)
{
    protected override IXunitTestCase CreateTestCase(ITestFrameworkDiscoveryOptions discoveryOptions, ITestMethod testMethod, IAttributeInfo factAttribute) =>
        new WindowTestCase(DiagnosticMessageSink, discoveryOptions.MethodDisplayOrDefault(), discoveryOptions.MethodDisplayOptionsOrDefault(), testMethod);
}
