namespace DesktopHost.SwitchServer;

/// <summary>
/// One request the stand-in saw, as the operations inspector lists it. <see cref="StatusCode"/> is 0
/// when the connection was dropped instead of answered (the stand-in is offline).
/// </summary>
public sealed record SwitchServerRequest(long Sequence, double Seconds, string Method, string Path, string Query, int StatusCode);
