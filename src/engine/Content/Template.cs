namespace Velmora.Engine;

/// <summary>A tree of nodes read from content, of which any number of copies can be made.</summary>
public sealed class Template
{
    internal Template(Node original) => Original = original;

    /// <summary>The tree as read. It is outside the scene and never wakes: read it, do not change it.</summary>
    public Node Original { get; }

    /// <summary>Reads a template from text. It can include packaged templates and use packaged styles.</summary>
    public static Template Parse(string xml)
    {
        var root = System.Xml.Linq.XElement.Parse(xml, System.Xml.Linq.LoadOptions.SetLineInfo);
        return new Template(TemplateBuilder.Build("Template", new Element(root, "(text)", Parameters.None)));
    }

    public Node Create(Node? parent = null, bool? active = null) => Original.Clone(parent, active);

    internal Node CreateDetached() => NodeCopier.Copy(Original);
}
