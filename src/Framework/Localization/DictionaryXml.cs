using System.Xml;
using Engine.Diagnostics;
using Framework.Core;

namespace Framework.Localization;

/// <summary>
/// Reads the dictionary XML: a root <c>Dictionaries</c> holding <c>Dictionary</c> elements with a
/// <c>Language</c> attribute, each holding <c>String</c> elements with <c>Key</c> and <c>Value</c>.
/// Only the dictionary of the wanted language is read; elements of other names are skipped. DTDs
/// and external entities are refused.
/// </summary>
internal static class DictionaryXml
{
    public static List<KeyValuePair<string, string>> Read(string xml, Language language)
    {
        ArgumentNullException.ThrowIfNull(xml);
        var settings = new XmlReaderSettings { DtdProcessing = DtdProcessing.Prohibit, XmlResolver = null, IgnoreComments = true };
        var document = new XmlDocument { XmlResolver = null };
        try
        {
            using var reader = XmlReader.Create(new StringReader(xml), settings);
            document.Load(reader);
        }
        catch (XmlException e)
        {
            throw new FrameworkException($"Dictionary is not valid XML: {e.Message}", e);
        }

        var root = document.DocumentElement;
        if (root?.Name != "Dictionaries")
        {
            throw new FrameworkException($"Dictionary root element is '{root?.Name}', not 'Dictionaries'.");
        }

        var strings = new List<KeyValuePair<string, string>>();
        var languageName = language.ToString();
        foreach (var dictionary in root.ChildNodes.OfType<XmlElement>())
        {
            if (dictionary.Name != "Dictionary" || dictionary.GetAttribute("Language") != languageName)
            {
                continue;
            }

            foreach (var entry in dictionary.ChildNodes.OfType<XmlElement>())
            {
                if (entry.Name != "String")
                {
                    continue;
                }

                if (!entry.HasAttribute("Key") || !entry.HasAttribute("Value"))
                {
                    Log.Warning($"Dictionary {languageName}: a String without Key or Value is skipped: {entry.OuterXml}");
                    continue;
                }

                strings.Add(new KeyValuePair<string, string>(entry.GetAttribute("Key"), entry.GetAttribute("Value")));
            }
        }

        return strings;
    }
}
