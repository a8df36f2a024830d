namespace Tidecast;

public static class Program
{
    public static int Main(string[] args)
    {
        Console.WriteLine("Tidecast: the window comes next.");
        return 0;
    }
}
