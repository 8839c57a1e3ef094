/*
 * Supplies the English side of the text tables as a map from dotted key to wording, and the
 * wording is itself used for lookup. ScreenLocalizer goes through TextTables.English in reverse: a
 * screen text equal to an entry gets that entry's key, and an entry holding a brace becomes a
 * pattern. Changing a text here therefore also changes which screen texts are recognized, so a
 * screen built with the old literal would no longer match. TextTable.MissingAgainst compares
 * another language with a reference table by key, so a key added here needs a counterpart in the
 * other languages.
 */
namespace Kolbex.Services;

public static partial class TextTables
{
    /// <summary>
    /// Builds a new dictionary on each call; keys compare ordinally, so case matters, and a key
    /// written twice silently keeps its last text, because the indexer assigns rather than adds.
    /// ScreenLocalizer turns "{0} sets" into a pattern, so "17 sets" gives categories.sets with
    /// "17", while "1 set" has no brace and matches categories.oneSet exactly. Where two keys share
    /// a text, TryAdd keeps the first one met: "Previous" belongs to steps.previous and
    /// steps.previousPiece, "OK" to viewer.ok and report.ok. Keep such pairs alike in meaning in
    /// each language. report.tutorialBody quotes the caption of report.send, so change both
    /// together.
    /// </summary>
    static Dictionary<string, string> EnglishTexts() => new(StringComparer.Ordinal)
    {
        // catalogue
        ["app.title"] = "Kolbex Instructions",
        ["app.tagline"] = "Build it step by step",
        ["search.placeholder"] = "Find a set or a model…",
        ["search.run"] = "Search",
        ["search.shop"] = "In shop",
        ["search.heading"] = "Search results",
        ["search.resultsFor"] = "Results for “{0}”",
        ["search.inShopList"] = "In the shop list: “{0}”",
        ["search.nothing"] = "Nothing found",
        ["search.nothingHint"] = "Try a set code, a set name or a model name.",
        ["nav.back"] = "‹ Back",
        ["nav.backToModels"] = "‹ Models",
        ["categories.heading"] = "Choose a product line",
        ["categories.hint"] = "Pick a line, then a set, then a model to build it step by step.",
        ["categories.sets"] = "{0} sets",
        ["categories.oneSet"] = "1 set",
        ["categories.lastOpened"] = "the line you opened last",
        ["packages.heading"] = "Packages",
        ["models.heading"] = "Models",
        ["models.users"] = "Models made by users",
        ["models.buy"] = "Buy this set",
        ["models.printed"] = "Printed instructions",
        ["footer.shop"] = "Visit the shop",
        ["footer.videos"] = "Videos",
        ["footer.community"] = "Community",
        ["footer.privacy"] = "Privacy policy",
        ["exit.title"] = "Leave Kolbex Instructions?",
        ["exit.stay"] = "Stay",
        ["exit.leave"] = "Leave",

        // product lines (category cards)
        ["category.0"] = "Starter",
        ["category.1"] = "Mechanics",
        ["category.2"] = "Mechanics Pro",
        ["category.3"] = "Solar",
        ["category.4"] = "Structures",
        ["category.5"] = "Robotics",
        ["category.6"] = "Classroom",
        ["category.7"] = "Last opened",
        ["category.8"] = "Pulleys",
        ["category.9"] = "Vehicles",
        ["category.10"] = "Megaworks",
        ["category.11"] = "Engineering",
        ["category.12"] = "Farm",
        ["category.13"] = "Construction",
        ["category.14"] = "Space",
        ["category.15"] = "Deep Space",
        ["category.16"] = "Marine",
        ["category.17"] = "Motion",
        ["category.18"] = "Flight",
        ["category.19"] = "Figures",
        ["category.20"] = "Figures Club",
        ["category.21"] = "Workshop",

        // viewer
        ["viewer.shop"] = "Shop",
        ["viewer.buy"] = "Buy this set",
        ["viewer.instructions"] = "Instructions",
        ["viewer.framePieces"] = "Frame pieces",
        ["viewer.resetView"] = "Reset view",
        ["viewer.loading"] = "Building the model…",
        ["viewer.openFailed"] = "This model could not be opened.",
        ["viewer.openFailedDetail"] = "Its file is damaged or incomplete.",
        ["viewer.ok"] = "OK",
        ["viewer.preparingPdf"] = "Preparing the printed instructions…",

        // instructions
        ["steps.start"] = "Start the building instructions",
        ["steps.previous"] = "Previous",
        ["steps.replay"] = "Replay",
        ["steps.next"] = "Next",
        ["steps.of"] = "of",
        ["steps.nextPiece"] = "Next piece",
        ["steps.previousPiece"] = "Previous",
        ["steps.keys"] = "PgDn / N next   PgUp / P previous   Home / End first / last   R replay",
        ["tools.explode"] = "Explode",
        ["tools.implode"] = "Implode",
        ["tools.reset"] = "Reset",
        ["tools.partsList"] = "Parts list",
        ["parts.heading"] = "Parts in this model",

        // partner edition
        ["velmo.title"] = "Kolbex × Velmo",
        ["velmo.heading"] = "Velmo club sets",
        ["velmo.hint"] = "Sets chosen with our partner Velmo: pick one to see its models.",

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
