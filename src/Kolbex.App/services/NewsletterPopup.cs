using Kolbex.Core.Ui;

namespace Kolbex.Services;

/// <summary>
/// The newsletter sign-up of the catalogue: "Newsletter" holds the <see cref="MailChimpSubscriber"/> and, as its
/// child 0, the popup with the address field, "Subscribe", the link to the sign-up page and "Not now". A thank-you
/// or a failure line under the field answers the sign-up.
/// </summary>
public static class NewsletterPopup
{
    public static MailChimpSubscriber Build(Canvas canvas)
    {
        var holder = UiFactory.Element(canvas, "Newsletter");
        holder.Stretch();
        // The popup must be child 0 before the subscriber is created and counts this start.
        var popup = ServiceDialog.Create(holder, "Popup", "newsletter.title", "newsletter.body", new Vector2(600, 330), out var card, out _);
        var subscriber = holder.AddComponent<MailChimpSubscriber>();

        var field = UiFactory.TextInput(card, "", "EmailField").LocalizePlaceholder("newsletter.placeholder");
        field.Rect().Place(new Vector2(0f, 0.5f), new Vector2(552, Theme.InputHeight), new Vector2(24, -6), new Vector2(0f, 0.5f));
        subscriber.emailField = field;

        var answer = UiFactory.Label(card, "", Theme.SmallSize + 1, Theme.Success, TextAnchor.MiddleLeft, name: "Answer");
        answer.Rect().Place(new Vector2(0f, 0f), new Vector2(552, 24), new Vector2(24, 70), new Vector2(0f, 0f));
        answer.Owner.SetActive(false);
        subscriber.SubscribeSuccess.AddListener(_ => Answer(answer, "newsletter.thanks", Theme.Success));
        subscriber.SubscribeError.AddListener(_ => Answer(answer, "newsletter.failed", Theme.Danger));

        var row = ServiceDialog.Buttons(card, 552);
        ServiceDialog.Button(row, "newsletter.notNow", subscriber.CloseSubscribePanel, ButtonStyle.Ghost, "NotNow", 120);
        ServiceDialog.Button(row, "newsletter.website", () =>
        {
            subscriber.OpenSubURL();
            popup.SetActive(false);
        }, ButtonStyle.Secondary, "OpenSubURL", 250);
        ServiceDialog.Button(row, "newsletter.subscribe", subscriber.Subscribe, ButtonStyle.Primary, "Subscribe", 150);
        return subscriber;
    }

    static void Answer(UiText answer, string key, Color color)
    {
        answer.color = color;
        answer.Localize(key);
        answer.Owner.SetActive(true);
    }
}
