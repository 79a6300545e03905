namespace CritterPop.Desktop;

public static class Program
{
    public static int Main()
    {
        Console.Error.WriteLine("The window is not built yet.");
        return 1;
    }
}
