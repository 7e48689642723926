namespace Capsules.Desktop;

public static class Program
{
    public static int Main(string[] args)
    {
        Console.WriteLine("Capsules: the window is not built yet.");
        return 0;
    }
}
