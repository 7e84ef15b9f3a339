namespace NightNursery.Desktop;

public static class Program
{
    public static int Main(string[] args)
    {
        Console.WriteLine("Night Nursery");
        return args.Length == 0 ? 0 : 0;
    }
}
