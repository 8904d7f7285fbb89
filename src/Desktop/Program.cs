namespace SchoolDay.Desktop;

/// <summary>The executable's entry point.</summary>
public static class Program
{
    public static int Main(string[] args)
    {
        Console.WriteLine("schoolday: the window host is not built yet");
        return args.Length == 0 ? 0 : 2;
    }
}
