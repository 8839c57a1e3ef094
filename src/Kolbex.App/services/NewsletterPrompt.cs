using Kolbex.Viewer;

namespace Kolbex.Services;

/// <summary>
/// Offers the newsletter popup on the catalogue's first screen: each time the product lines come back into view
/// after the start (the user has looked around first), the subscriber shows its popup if it is due.
/// </summary>
public sealed class NewsletterPrompt : Component
{
    public MailChimpSubscriber? subscriber;
    public NoloGUI? gui;

    bool wasShown = true;

    protected override void Tick()
    {
        bool shown = gui?.categoriesScreen is { ActiveInHierarchy: true };
        if (shown && !wasShown) subscriber?.EnablePopup();
        wasShown = shown;
    }
}
