namespace TovrinV5.Data;

/// <summary>A page that explains an event: the name of a picture or of a guide, and the words.</summary>
public sealed record HowToPlayPage(string pImageValue, string pTextValue);

/// <summary>
/// An event's pages as they are sent: Base64 of tab-separated fields, two keys with their values to a page, then END.
/// </summary>
public static class HowToPlayScript
{
    private const string ImageKey = "IMAGE_SET";
    private const string TextKey = "TALK";
    private const string End = "END";
    private const int PageFields = 4;

    public static string Write(IEnumerable<HowToPlayPage> pages) => Encryption.ConvertStringToBase64(
        string.Concat(pages.Select(page => $"{ImageKey}\t{page.pImageValue}\t{TextKey}\t{page.pTextValue}\t")) + End);

    /// <summary>Null for a script that is cut short or has no page.</summary>
    public static List<HowToPlayPage>? Read(string base64)
    {
        if (!Encryption.IsBase64(base64))
            return null;

        List<HowToPlayPage> pages = [];
        foreach (var fields in Encryption.ConvertBase64ToString(base64).Split('\t').Chunk(PageFields))
        {
            if (fields[0] == End)
                return pages.Count > 0 ? pages : null;
            if (fields.Length < PageFields)
                break;
            pages.Add(new(ValueOf(ImageKey), ValueOf(TextKey)));

            string ValueOf(string key) => fields[2] == key ? fields[3] : fields[0] == key ? fields[1] : "";
        }

        return null;
    }
}
