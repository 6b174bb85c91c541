namespace Glimmerhold.Bench;

public static class Program
{
    public static int Main(string[] args)
    {
        Console.WriteLine("benchmarks: not yet written");
        return 0;
    }
}
