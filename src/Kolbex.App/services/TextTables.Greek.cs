/*
 * Supplies the Greek wording under the same keys as the English table, so a key found from an
 * English screen text also leads to a Greek one. ScreenLocalizer builds its index from the English
 * texts alone, which means wording can change here without affecting which screen texts are
 * recognized. The keys are what tie the two languages together: a misspelled one leaves the real
 * key without Greek text, and TextTable.MissingAgainst, given the English table as reference,
 * would list it. A blank text counts as missing there too.
 */
namespace Kolbex.Services;

public static partial class TextTables
{
    /// <summary>
    /// Builds a new dictionary on each call, with case-sensitive ordinal keys, where a repeated key
    /// keeps its last text. Each {0} must stay where the English entry has one: "17 sets" is
    /// localized as categories.sets with the argument "17", which belongs in "{0} σετ". Two keys
    /// may share a Greek text though their English differs, as tools.implode and console.collapse
    /// do with "Σύμπτυξη", since no key is looked up from Greek. The semicolon ending exit.title is
    /// the Greek question mark, part of the text. report.tutorialBody quotes the caption of
    /// report.send, so both must change together.
    /// </summary>
    static Dictionary<string, string> GreekTexts() => new(StringComparer.Ordinal)
    {
        // catalogue
        ["app.title"] = "Οδηγίες Kolbex",
        ["app.tagline"] = "Χτίσ’ το βήμα βήμα",
        ["search.placeholder"] = "Βρείτε ένα σετ ή ένα μοντέλο…",
        ["search.run"] = "Αναζήτηση",
        ["search.shop"] = "Στο κατάστημα",
        ["search.heading"] = "Αποτελέσματα αναζήτησης",
        ["search.resultsFor"] = "Αποτελέσματα για «{0}»",
        ["search.inShopList"] = "Στον κατάλογο του καταστήματος: «{0}»",
        ["search.nothing"] = "Δεν βρέθηκε τίποτα",
        ["search.nothingHint"] = "Δοκιμάστε τον κωδικό ή το όνομα ενός σετ ή το όνομα ενός μοντέλου.",
        ["nav.back"] = "‹ Πίσω",
        ["nav.backToModels"] = "‹ Μοντέλα",
        ["categories.heading"] = "Επιλέξτε σειρά προϊόντων",
        ["categories.hint"] = "Διαλέξτε μια σειρά, μετά ένα σετ και μετά ένα μοντέλο για να το χτίσετε βήμα βήμα.",
        ["categories.sets"] = "{0} σετ",
        ["categories.oneSet"] = "1 σετ",
        ["categories.lastOpened"] = "η σειρά που ανοίξατε τελευταία",
        ["packages.heading"] = "Σετ",
        ["models.heading"] = "Μοντέλα",
        ["models.users"] = "Μοντέλα από χρήστες",
        ["models.buy"] = "Αγορά αυτού του σετ",
        ["models.printed"] = "Έντυπες οδηγίες",
        ["footer.shop"] = "Επισκεφθείτε το κατάστημα",
        ["footer.videos"] = "Βίντεο",
        ["footer.community"] = "Κοινότητα",
        ["footer.privacy"] = "Πολιτική απορρήτου",
        ["exit.title"] = "Έξοδος από τις Οδηγίες Kolbex;",
        ["exit.stay"] = "Παραμονή",
        ["exit.leave"] = "Έξοδος",

        // product lines (category cards)
        ["category.0"] = "Πρώτα βήματα",
        ["category.1"] = "Μηχανική",
        ["category.2"] = "Προηγμένη μηχανική",
        ["category.3"] = "Ηλιακή ενέργεια",
        ["category.4"] = "Κατασκευές",
        ["category.5"] = "Ρομποτική",
        ["category.6"] = "Σχολική τάξη",
        ["category.7"] = "Τελευταία σειρά",
        ["category.8"] = "Τροχαλίες",
        ["category.9"] = "Οχήματα",
        ["category.10"] = "Μεγάλα έργα",
        ["category.11"] = "Μηχανολογία",
        ["category.12"] = "Φάρμα",
        ["category.13"] = "Οικοδομή",
        ["category.14"] = "Διάστημα",
        ["category.15"] = "Βαθύ διάστημα",
        ["category.16"] = "Θάλασσα",
        ["category.17"] = "Κίνηση",
        ["category.18"] = "Πτήση",
        ["category.19"] = "Φιγούρες",
        ["category.20"] = "Λέσχη φιγούρων",
        ["category.21"] = "Εργαστήριο",

        // viewer
        ["viewer.shop"] = "Κατάστημα",
        ["viewer.buy"] = "Αγορά αυτού του σετ",
        ["viewer.instructions"] = "Οδηγίες",
        ["viewer.framePieces"] = "Πλαίσιο κομματιών",
        ["viewer.resetView"] = "Επαναφορά προβολής",
        ["viewer.loading"] = "Το μοντέλο χτίζεται…",
        ["viewer.openFailed"] = "Αυτό το μοντέλο δεν ήταν δυνατό να ανοίξει.",
        ["viewer.openFailedDetail"] = "Το αρχείο του είναι κατεστραμμένο ή ελλιπές.",
        ["viewer.ok"] = "Εντάξει",
        ["viewer.preparingPdf"] = "Ετοιμάζονται οι έντυπες οδηγίες…",

        // instructions
        ["steps.start"] = "Έναρξη οδηγιών συναρμολόγησης",
        ["steps.previous"] = "Προηγούμενο",
        ["steps.replay"] = "Ξανά",
        ["steps.next"] = "Επόμενο",
        ["steps.of"] = "από",
        ["steps.nextPiece"] = "Επόμενο κομμάτι",
        ["steps.previousPiece"] = "Προηγούμενο",
        ["steps.keys"] = "PgDn / N επόμενο   PgUp / P προηγούμενο   Home / End πρώτο / τελευταίο   R ξανά",
        ["tools.explode"] = "Ανάπτυξη",
        ["tools.implode"] = "Σύμπτυξη",
        ["tools.reset"] = "Επαναφορά",
        ["tools.partsList"] = "Λίστα κομματιών",
        ["parts.heading"] = "Κομμάτια του μοντέλου",

        // partner edition
        ["velmo.title"] = "Kolbex × Velmo",
        ["velmo.heading"] = "Σετ της λέσχης Velmo",
        ["velmo.hint"] = "Σετ που επιλέξαμε με τον συνεργάτη μας Velmo: διαλέξτε ένα για να δείτε τα μοντέλα του.",

        // problem report
        ["report.open"] = "Αναφορά προβλήματος",
        ["report.title"] = "Αναφορά προβλήματος σε αυτό το βήμα",
        ["report.body"] = "Κάτι δεν πάει καλά σε αυτό το βήμα; Στείλτε μια αναφορά και η ομάδα μας θα το ελέγξει. Η αναφορά περιέχει μόνο το μοντέλο και το βήμα που βλέπετε.",
        ["report.send"] = "Αποστολή αναφοράς",
        ["report.cancel"] = "Ακύρωση",
        ["report.waitCaption"] = "Μπορείτε να στείλετε νέα αναφορά σε",
        ["report.tutorialTitle"] = "Πώς λειτουργούν οι αναφορές",
        ["report.tutorialBody"] = "Αν σε κάποιο βήμα ένα κομμάτι είναι σε λάθος θέση ή λείπει, ανοίξτε αυτό το παράθυρο σε εκείνο το βήμα και πατήστε «Αποστολή αναφοράς». Μπορείτε να στείλετε πέντε αναφορές την ώρα.",
        ["report.understood"] = "Κατάλαβα",
        ["report.failedTitle"] = "Η αναφορά δεν στάλθηκε",
        ["report.failedBody"] = "Ελέγξτε τη σύνδεσή σας στο διαδίκτυο και δοκιμάστε ξανά.",
        ["report.ok"] = "Εντάξει",
        ["report.sending"] = "Η αναφορά αποστέλλεται…",

        // newsletter
        ["newsletter.title"] = "Νέα της Kolbex",
        ["newsletter.body"] = "Νέα σετ, νέα μοντέλα και ιδέες για κατασκευές, περίπου μία φορά τον μήνα. Γράψτε τη διεύθυνση ηλεκτρονικού ταχυδρομείου σας:",
        ["newsletter.placeholder"] = "onoma@paradeigma.gr",
        ["newsletter.subscribe"] = "Εγγραφή",
        ["newsletter.website"] = "Εγγραφή στον ιστότοπο",
        ["newsletter.notNow"] = "Όχι τώρα",
        ["newsletter.thanks"] = "Ευχαριστούμε! Επιβεβαιώστε την εγγραφή σας από το μήνυμα που μόλις σας στείλαμε.",
        ["newsletter.failed"] = "Δεν έγινε. Ελέγξτε τη διεύθυνση και δοκιμάστε ξανά.",

        // rating
        ["rate.title"] = "Σας αρέσουν οι Οδηγίες Kolbex;",
        ["rate.body"] = "Θα θέλατε να βαθμολογήσετε την εφαρμογή; Παίρνει μόνο μια στιγμή και μας βοηθά πολύ.",
        ["rate.now"] = "Βαθμολόγηση",
        ["rate.later"] = "Ίσως αργότερα",
        ["rate.noThanks"] = "Όχι, ευχαριστώ",
        ["rate.open"] = "Βαθμολογήστε μας",

        // language
        ["language.label"] = "Γλώσσα",

        // log console
        ["console.title"] = "Κονσόλα",
        ["console.clear"] = "Καθαρισμός",
        ["console.clearTip"] = "Διαγραφή του περιεχομένου της κονσόλας.",
        ["console.collapse"] = "Σύμπτυξη",
        ["console.collapseTip"] = "Απόκρυψη επαναλαμβανόμενων μηνυμάτων.",
    };
}
