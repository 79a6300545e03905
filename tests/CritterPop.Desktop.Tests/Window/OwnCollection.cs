using System.Security.Cryptography;
using System.Text;
using Xunit.Abstractions;
using Xunit.Sdk;

namespace CritterPop.Desktop.Tests.Window;

/// <summary>
/// Puts a window test in a test collection of its own, so that it runs beside every other test
/// rather than after the others of its class: with a screen of its own it disturbs none of them.
/// </summary>
public static class OwnCollection
{
    public static ITestMethod Of(ITestMethod testMethod, object[]? arguments)
    {
        var testClass = testMethod.TestClass;
        var name = testClass.Class.Name + "." + testMethod.Method.Name + (arguments is null ? string.Empty : "(" + string.Join(", ", arguments) + ")");

        // The same test gets the same collection at every discovery, so its identity is stable between runs.
        var id = new Guid(SHA256.HashData(Encoding.UTF8.GetBytes(name)).AsSpan(0, 16));
        var collection = new TestCollection(testClass.TestCollection.TestAssembly, null, name, id);
        return new TestMethod(new TestClass(collection, testClass.Class), testMethod.Method);
    }
}
