namespace Engine.UI;

/// <summary>
/// Where texts get the metrics of their font. Without a window every font measures with fixed-width
/// metrics; the window backend installs a source that measures the loaded fonts.
/// </summary>
public interface IFontSource
{
    /// <summary>The metrics of <paramref name="font"/>, or of the default font when it is null.</summary>
    IFontMetrics MetricsFor(FontReference? font);
}
