/*
 * Plugs into xunit's theory discovery, which picks one of the two overrides depending on whether a
 * table's rows can be listed before the run.
 */
using Xunit.Abstractions;
using Xunit.Sdk;

namespace CritterPop.Desktop.Tests.Window;

/// <summary>Finds the tables of window tests and makes each row a <see cref="WindowTestCase"/> of its own.</summary>
public sealed class WindowTheoryDiscoverer(IMessageSink diagnosticMessageSink) : TheoryDiscoverer(diagnosticMessageSink)
{
    /// <summary>
    /// The row becomes the case's arguments, so a table of four rows gives four cases, each run on
    /// its own.
    /// </summary>
    protected override IEnumerable<IXunitTestCase> CreateTestCasesForDataRow(ITestFrameworkDiscoveryOptions discoveryOptions, ITestMethod testMethod, IAttributeInfo theoryAttribute, object[] dataRow) =>
        [new WindowTestCase(DiagnosticMessageSink, discoveryOptions.MethodDisplayOrDefault(), discoveryOptions.MethodDisplayOptionsOrDefault(), testMethod, dataRow)];

    /// <summary>
    /// No row is passed on: the single case reads the table when it runs.
    /// </summary>
    protected override IEnumerable<IXunitTestCase> CreateTestCasesForTheory(ITestFrameworkDiscoveryOptions discoveryOptions, ITestMethod testMethod, IAttributeInfo theoryAttribute) =>
        [new WindowTheoryTestCase(DiagnosticMessageSink, discoveryOptions.MethodDisplayOrDefault(), discoveryOptions.MethodDisplayOptionsOrDefault(), testMethod)];
}
