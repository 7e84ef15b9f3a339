namespace NightNursery.Benchmarks;

/// <summary>The process's minor page faults so far, from the kernel's own count; NaN where there is none.</summary>
internal static class PageFaults
{
    public static double Minor()
    {
        try
        {
            // The command name in brackets may hold spaces, so fields are counted after it; minflt is the 10th.
            var stat = File.ReadAllText("/proc/self/stat");
            var fields = stat[(stat.LastIndexOf(')') + 2)..].Split(' ');
            return long.Parse(fields[7], System.Globalization.CultureInfo.InvariantCulture);
        }
        catch (IOException)
        {
            return double.NaN;
        }
        catch (UnauthorizedAccessException)
        {
            return double.NaN;
        }
    }
}
