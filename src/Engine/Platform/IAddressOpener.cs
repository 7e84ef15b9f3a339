namespace Engine.Platform;

/// <summary>Hands a checked web address to whatever shows it (the system's browser).</summary>
public interface IAddressOpener
{
    void Open(Uri address);
}
