namespace DesktopHost.SwitchServer;

/// <summary>The stand-in's own entry point; the game starts it in-process instead.</summary>
internal static class Program
{
    public static Task<int> Main(string[] args)
    {
        if (args.Length == 0 || args[0] != "--switch-server")
        {
            Console.Error.WriteLine(SwitchServerCommand.Usage);
            return Task.FromResult(64);
        }

        return SwitchServerCommand.RunAsync(args, Console.Out, Console.Error);
    }
}
