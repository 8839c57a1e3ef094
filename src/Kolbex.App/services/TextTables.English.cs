namespace Kolbex.Services;

public static partial class TextTables
{
    static Dictionary<string, string> EnglishTexts() => new(StringComparer.Ordinal)
    {
        // problem report
        ["report.open"] = "Report a problem",
        ["report.title"] = "Report a problem with this step",
        ["report.body"] = "Does this step look wrong? Send a report and our team will check it. The report names the model and the step on screen, nothing else.",
        ["report.send"] = "Send report",
        ["report.cancel"] = "Cancel",
        ["report.waitCaption"] = "You can send another report in",
        ["report.tutorialTitle"] = "How reporting works",
        ["report.tutorialBody"] = "If a piece is in the wrong place or missing in a step, open this panel on that step and press “Send report”. You can send five reports an hour.",
        ["report.understood"] = "Understood",
        ["report.failedTitle"] = "The report could not be sent",
        ["report.failedBody"] = "Check your internet connection and try again.",
        ["report.ok"] = "OK",
        ["report.sending"] = "Sending the report…",

        // newsletter
        ["newsletter.title"] = "Kolbex news",
        ["newsletter.body"] = "New sets, new models and building ideas, about once a month. Enter your e-mail address:",
        ["newsletter.placeholder"] = "name@example.com",
        ["newsletter.subscribe"] = "Subscribe",
        ["newsletter.website"] = "Sign up on our website",
        ["newsletter.notNow"] = "Not now",
        ["newsletter.thanks"] = "Thank you! Please confirm your subscription in the e-mail we have just sent you.",
        ["newsletter.failed"] = "That did not work. Check the address and try again.",

        // rating
        ["rate.title"] = "Enjoying Kolbex Instructions?",
        ["rate.body"] = "Would you rate the app? It takes a moment and helps us a lot.",
        ["rate.now"] = "Rate now",
        ["rate.later"] = "Maybe later",
        ["rate.noThanks"] = "No, thanks",
        ["rate.open"] = "Rate the app",

        // language
        ["language.label"] = "Language",

        // log console
        ["console.title"] = "Console",
        ["console.clear"] = "Clear",
        ["console.clearTip"] = "Clear the contents of the console.",
        ["console.collapse"] = "Collapse",
        ["console.collapseTip"] = "Hide repeated messages.",
    };
}
