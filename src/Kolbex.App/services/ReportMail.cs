using System.Net;
using MimeKit;

namespace Kolbex.Services;

/// <summary>
/// The problem-report e-mail: subject "REPORT - INSTRUCTION", an HTML body naming the model (its resource folder
/// followed by its name) and the step on screen. The model name and the step text come from content and the
/// screen, so they are HTML-escaped; header values never carry a line break.
/// </summary>
public static class ReportMail
{
    public const string Subject = "REPORT - INSTRUCTION";

    /// <summary>The HTML body for a model folder, model name and step text.</summary>
    public static string Body(string modelType, string modelName, string stepText) =>
        "<u>Package name: </u>: " + WebUtility.HtmlEncode(modelType + modelName) + "<br />"
        + "<u>Current step: </u>: " + WebUtility.HtmlEncode(stepText) + "<br />";

    /// <summary>The message from the mail settings; throws <see cref="ParseException"/> for a malformed address setting.</summary>
    public static MimeMessage Build(MailSettings settings, string modelType, string modelName, string stepText)
    {
        var message = new MimeMessage();
        message.From.Add(MailboxAddress.Parse(SingleLine(settings.From)));
        message.To.Add(MailboxAddress.Parse(SingleLine(settings.To)));
        message.Subject = Subject;
        message.Body = new TextPart("html") { Text = Body(modelType ?? "", modelName ?? "", stepText ?? "") };
        return message;
    }

    /// <summary>The value with every line break and other control character replaced by a space.</summary>
    public static string SingleLine(string value) => string.Concat((value ?? "").Select(c => char.IsControl(c) ? ' ' : c)).Trim();
}
