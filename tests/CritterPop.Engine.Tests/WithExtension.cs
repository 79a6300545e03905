namespace CritterPop.Engine.Tests;

internal static class WithExtension
{
    /// <summary>Sets up an object in one expression: <c>AddComponent&lt;T&gt;().With(x =&gt; ...)</c>.</summary>
    public static T With<T>(this T item, Action<T> setUp)
    {
        setUp(item);
        return item;
    }
}
