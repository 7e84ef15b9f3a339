using System.Security.Cryptography;
using System.Text;
using Engine.Diagnostics;

namespace Engine.Platform;

/// <summary>
/// A device identifier that stays the same on one machine: a hash of the system's machine id (so the
/// raw id never leaves the machine), or, where the system has none, a random id kept in the data folder.
/// </summary>
public static class DeviceIdentity
{
    private const string StoredIdFile = "device-id";

    /// <summary>32 lowercase hex digits, or null when the machine has no id and none can be stored.</summary>
    public static string? Compute(string? dataFolder) => Compute(dataFolder, ReadMachineId);

    internal static string? Compute(string? dataFolder, Func<string?> readMachineId)
    {
        var machineId = readMachineId();
        if (machineId is not null)
        {
            return Hash(machineId);
        }

        return dataFolder is null ? null : StoredId(dataFolder);
    }

    private static string Hash(string machineId) =>
        Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes("night-nursery:" + machineId)))[..32];

    private static string? ReadMachineId()
    {
        try
        {
            if (OperatingSystem.IsWindows())
            {
                using var key = Microsoft.Win32.Registry.LocalMachine.OpenSubKey(@"SOFTWARE\Microsoft\Cryptography");
                return key?.GetValue("MachineGuid") as string is { Length: > 0 } guid ? guid : null;
            }

            foreach (var path in new[] { "/etc/machine-id", "/var/lib/dbus/machine-id" })
            {
                if (File.Exists(path) && File.ReadAllText(path).Trim() is { Length: > 0 } id)
                {
                    return id;
                }
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or System.Security.SecurityException)
        {
            Log.Warning($"The machine id could not be read: {e.Message}");
        }

        return null;
    }

    private static string? StoredId(string dataFolder)
    {
        var path = Path.Combine(dataFolder, StoredIdFile);
        try
        {
            if (File.Exists(path) && File.ReadAllText(path).Trim() is { Length: 32 } stored && stored.All(char.IsAsciiHexDigitLower))
            {
                return stored;
            }

            Directory.CreateDirectory(dataFolder);
            var created = Convert.ToHexStringLower(RandomNumberGenerator.GetBytes(16));
            File.WriteAllText(path, created);
            return created;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"No device id could be kept in {path}: {e.Message}");
            return null;
        }
    }
}
