namespace Kolbex.Services;

/// <summary>
/// The house-ad announcement served by the maker's web server: line 0 exactly "true" when an ad runs (no
/// trimming: a carriage return after it means none), line 1 the picture's file name, a comma and the click link
/// without its scheme (or "null" for none); only the first two comma-separated fields are read.
/// </summary>
/// <param name="Running">Line 0 is exactly "true".</param>
/// <param name="Picture">The picture's file name; empty when none is given or it is not a plain file name.</param>
/// <param name="Link">The link without its scheme, "null" for none; empty when none is given.</param>
public sealed record AdAnnouncement(bool Running, string Picture, string Link)
{
    /// <summary>Longest announcement read, characters; the real one is one short line.</summary>
    public const int MaxLength = 64 << 10;

    public static readonly AdAnnouncement None = new(false, "", "");

    public static AdAnnouncement Read(string? text)
    {
        if (text is null || text.Length > MaxLength) return None;
        int end0 = text.IndexOf('\n');
        string line0 = end0 < 0 ? text : text[..end0];
        if (line0 != "true") return None;
        if (end0 < 0) return new AdAnnouncement(true, "", "");
        int end1 = text.IndexOf('\n', end0 + 1);
        string line1 = end1 < 0 ? text[(end0 + 1)..] : text[(end0 + 1)..end1];
        string[] fields = line1.Split(',');
        string picture = Kolbex.Model.UserModelListing.IsPlainFileName(fields[0]) ? fields[0] : "";
        string link = fields.Length > 1 ? fields[1] : "";
        if (link.Any(Kolbex.Core.Logging.ControlText.IsUnsafe) || link.Contains(' ')) link = "";
        return new AdAnnouncement(true, picture, link);
    }

    /// <summary>Why a running announcement cannot be shown (no picture name, no link field), or null when it can.</summary>
    public string? Incomplete =>
        !Running ? null
        : Picture.Length == 0 ? "the announcement has no plain picture file name on its second line"
        : Link.Length == 0 ? "the announcement's second line has no link after a comma"
        : null;

    /// <summary>True for UTF-8 text without control characters other than line feed, carriage return and tab.</summary>
    public static bool IsText(byte[] reply)
    {
        string text;
        try { text = new System.Text.UTF8Encoding(false, true).GetString(reply); }
        catch (ArgumentException) { return false; }
        return !text.Any(c => char.IsControl(c) && c is not ('\n' or '\r' or '\t'));
    }
}
