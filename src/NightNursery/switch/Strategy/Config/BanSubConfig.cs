namespace TarvoloPCC.Strategy.Config;

/// <summary>
/// Banners have no sub-kinds; the server still sends an (empty) object, and any keys it may add
/// later are skipped.
/// </summary>
public sealed class BanSubConfig
{
}
