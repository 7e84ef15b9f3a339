using Engine.UI;

namespace TarvoloGame;

public static class LocalizedLabelExtensions
{
    /// <summary>Puts the text for <paramref name="key"/> on <paramref name="label"/> and keeps it current.</summary>
    public static Label Bound(this Label label, string key) => LocalizedLabel.Bind(label, key);
}
