using System.Xml;
using System.Xml.Linq;

namespace Vorlane.Ads;

/// <summary>Identifiers from the text of an XML property list: the first string of each dictionary.</summary>
public sealed class SkAdNetworkXmlFile(string textAsset) : ISkAdNetworkProvider
{
    private static readonly XmlReaderSettings Syntax = new() { ConformanceLevel = ConformanceLevel.Auto, DtdProcessing = DtdProcessing.Ignore };

    /// <summary>Null when the text has no root element.</summary>
    /// <exception cref="XmlException">The text is malformed.</exception>
    public IEnumerable<string>? Identifiers
    {
        get
        {
            using var reader = XmlReader.Create(new StringReader(textAsset), Syntax);
            if (reader.MoveToContent() != XmlNodeType.Element)
                return null;
            var dictionaries = XElement.Load(reader).Descendants("dict");
            return dictionaries.Select(entry => entry.Element("string")?.Value ?? "").Where(id => id.Length > 0).ToList();
        }
    }
}
