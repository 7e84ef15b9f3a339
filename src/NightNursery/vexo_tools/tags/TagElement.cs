using System.Globalization;

namespace Vexo.Tools;

/// <summary>
/// One tag, as a small named asset so tags are picked from a shared list instead of typed as strings.
/// Its value is the asset's own name: renaming the asset renames the tag.
/// </summary>
public class TagElement : DataAsset
{
    public string Value
    {
        get => name;
        set => name = value;
    }

    public bool Equals(string? value) => string.Equals(Value, value, StringComparison.Ordinal);

    public int CompareTo(string? value) => string.Compare(Value, value, CultureInfo.CurrentCulture, CompareOptions.None);

    public override string ToString() => Value;
}
