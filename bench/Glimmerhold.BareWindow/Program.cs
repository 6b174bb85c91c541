namespace Glimmerhold.BareWindow;

/// <summary>The bare window on its own, as a native program: Glimmerhold.BareWindow [--seconds N] [--paint].</summary>
public static class Program
{
    public static int Main(string[] args)
    {
        double seconds = 0;
        for (int i = 0; i < args.Length - 1; i++)
            if (args[i] == "--seconds") seconds = double.Parse(args[i + 1], System.Globalization.CultureInfo.InvariantCulture);
        return Floor.Run(seconds, args.Contains("--paint"));
    }
}
