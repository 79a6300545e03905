namespace CritterPop.Bench;

public static class Program
{
    public static int Main()
    {
        Console.Error.WriteLine("No benchmarks yet.");
        return 1;
    }
}
