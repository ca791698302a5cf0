using System.Xml.Linq;

namespace Nuvik.Framework.Utility;

/// <summary>A flat XML log: one root, and an element for each entry. Blanks in the entries' names become underscores.</summary>
public sealed class Xmlog(string filename, string path, string rootNodeName)
{
    private readonly XElement _root = new(rootNodeName);

    public void AppendNode(string nodeName, string[] attributesNames, string[] attributesValues, string nodeInnerText)
    {
        var node = new XElement(nodeName.Replace(' ', '_'), nodeInnerText);
        for (var i = 0; i < attributesNames.Length; i++)
            node.SetAttributeValue(attributesNames[i].Replace(' ', '_'), attributesValues[i]);
        _root.Add(node);
    }

    /// <summary>Replaces the file with everything appended so far.</summary>
    public void SaveDocument() => AtomicFile.Write($"{path}/{filename}.xml", stream => _root.Save(stream));
}
