/*
 * Link parses a drawing and passes each reference in it through Resolve. References within the
 * drawing and data URIs stay, a whole image becomes a base64 data URI, and a reference to one
 * element turns its file into a library whose content goes into the defs. Each included file is
 * linked first by a linker of its own, which knows the chain of drawings above it and so can
 * refuse a circle.
 */
using System.Text;
using System.Text.RegularExpressions;
using System.Xml;
using System.Xml.Linq;

namespace Vorlane.Pack;

/// <summary>
/// Makes a drawing self-contained, so that its text is a full cache key. Other drawings are named by relative path:
/// whole in &lt;image href="a.svg"&gt;, or one element in &lt;use href="a.svg#id"&gt; and fill="url(a.svg#id)".
/// </summary>
internal sealed partial class SvgLinker
{
    private readonly SourceTree sources;
    private readonly SourceFile file;
    /// <summary>
    /// The chain from the outermost drawing down to the one that includes this file; empty for the
    /// outermost, and without the file itself.
    /// </summary>
    private readonly IReadOnlyList<SourceFile> includers;
    private readonly Dictionary<SourceFile, (string Prefix, XElement Root)> libraries = [];

    private SvgLinker(SourceTree sources, SourceFile file, IReadOnlyList<SourceFile> includers) =>
        (this.sources, this.file, this.includers) = (sources, file, includers);

    public static string Link(SourceTree sources, SourceFile file) => Text(new SvgLinker(sources, file, []).Link());

    private XElement Link()
    {
        var root = Load();
        RewriteReferences(root, Resolve);
        // Must follow the rewriting, since Resolve fills the libraries as it meets references.
        if (libraries.Count > 0)
            root.AddFirst(new XElement(root.Name.Namespace + "defs", libraries.Values.SelectMany(library => library.Root.Elements())));
        return root;
    }

    private XElement Load()
    {
        try
        {
            // Resolve needs the line info to name the line of a bad reference.
            return XElement.Parse(file.ReadText(), LoadOptions.SetLineInfo);
        }
        catch (XmlException error)
        {
            throw file.At(error.LineNumber).Error($"mend the XML: {error.Message}");
        }
    }

    private string Resolve(XAttribute attribute, string reference)
    {
        if (reference.StartsWith('#') || reference.StartsWith("data:", StringComparison.Ordinal))
            return reference;

        var place = file.At(((IXmlLineInfo)attribute).LineNumber);
        var parts = reference.Split('#', 2);
        var other = Find(parts[0]) ?? throw place.Error($"there is no {parts[0]}; name an .svg file of the content, relative to this one");
        // If a includes b and b names a, the linker of b has a among its includers and stops here.
        // Without this the linkers would call each other endlessly.
        if (other == file || includers.Contains(other))
            throw place.Error($"{parts[0]} includes this drawing in turn; break the circle");

        var linker = new SvgLinker(sources, other, [.. includers, file]);
        if (parts is not [_, var id])
        {
            return attribute.Parent!.Name.LocalName == "image"
                ? "data:image/svg+xml;base64," + Convert.ToBase64String(Encoding.UTF8.GetBytes(Text(linker.Link())))
                : throw place.Error($"name an element, as in {reference}#id, or show the whole drawing with <image>");
        }

        if (!libraries.TryGetValue(other, out var library))
        {
            // Numbered by order of first use, and made once for each file however often it is
            // named. Nested libraries stack their prefixes, as in part0-part0-sky, so equal ids
            // from different files do not clash.
            var prefix = $"part{libraries.Count}-";
            libraries[other] = library = (prefix, PrefixIds(linker.Link(), prefix));
        }

        // The root's own id does not count, because only what is inside the root goes into the
        // defs.
        return library.Root.Descendants().Attributes("id").Any(known => known.Value == library.Prefix + id)
            ? $"#{library.Prefix}{id}"
            : throw place.Error($"{parts[0]} has no element with id=\"{id}\"; check the spelling");
    }

    /// <summary>
    /// Resolves the path as a browser would: from art/x/a.svg, ../b.svg gives art/b.svg. The scheme
    /// test turns away absolute addresses of other kinds, and [1..] drops the leading slash.
    /// </summary>
    private SourceFile? Find(string relativePath) =>
        relativePath.EndsWith(".svg", StringComparison.Ordinal)
        && Uri.TryCreate(new Uri("content://root/" + file.Path), relativePath, out var target) && target.Scheme == "content"
            ? sources.Find(Uri.UnescapeDataString(target.AbsolutePath[1..]))
            : null;

    /// <summary>Keeps a library's ids apart from those of the drawing that takes it in.</summary>
    private static XElement PrefixIds(XElement root, string prefix)
    {
        foreach (var id in root.Descendants().Attributes("id"))
            id.Value = prefix + id.Value;
        // The library is already linked, so its references are either local, and get the same
        // prefix as the ids, or data URIs, which stay.
        RewriteReferences(root, (_, reference) => reference.StartsWith('#') ? $"#{prefix}{reference[1..]}" : reference);
        return root;
    }

    private static void RewriteReferences(XElement root, Func<XAttribute, string, string> rewrite)
    {
        // The tree is walked while values change, so rewrite must not add or remove nodes in it.
        // Comparing the local name covers both href and xlink:href.
        foreach (var attribute in root.DescendantsAndSelf().Attributes())
        {
            if (attribute.Name.LocalName == "href")
                attribute.Value = rewrite(attribute, attribute.Value);
            else if (attribute.Value.Contains("url(", StringComparison.Ordinal))
                attribute.Value = Url().Replace(attribute.Value, url => $"url({rewrite(attribute, url.Groups[1].Value)})");
        }
    }

    /// <summary>
    /// Parsing has dropped the white space between elements and none is added here, so indenting a
    /// drawing anew leaves its cache key unchanged.
    /// </summary>
    private static string Text(XElement root) => root.ToString(SaveOptions.DisableFormatting);

    /// <summary>
    /// Group 1 is the reference without its quotes, so url('a.svg#sky') can become url(#part0-sky).
    /// </summary>
    [GeneratedRegex("""url\(['"]?([^'")]+)['"]?\)""")]
    private static partial Regex Url();
}
