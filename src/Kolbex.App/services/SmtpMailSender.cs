using MailKit.Net.Smtp;
using MailKit.Security;
using MimeKit;

namespace Kolbex.Services;

/// <summary>
/// Sends over SMTP with MailKit to the server of the mail settings: STARTTLS when the server offers it (with the
/// certificate checked as usual), plain text otherwise; a login only when a user name is set.
/// </summary>
public sealed class SmtpMailSender(MailSettings settings) : IMailSender
{
    /// <summary>Milliseconds any one network operation may take.</summary>
    public int TimeoutMilliseconds { get; init; } = 15_000;

    public async Task SendAsync(MimeMessage message, CancellationToken cancellation)
    {
        using var client = new SmtpClient { Timeout = TimeoutMilliseconds };
        await client.ConnectAsync(settings.Host, settings.Port, SecureSocketOptions.StartTlsWhenAvailable, cancellation).ConfigureAwait(false);
        if (settings.User.Length > 0)
            await client.AuthenticateAsync(settings.User, settings.Password, cancellation).ConfigureAwait(false);
        await client.SendAsync(message, cancellation).ConfigureAwait(false);
        await client.DisconnectAsync(true, cancellation).ConfigureAwait(false);
    }
}
