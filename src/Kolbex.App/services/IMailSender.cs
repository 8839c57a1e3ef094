using MimeKit;

namespace Kolbex.Services;

/// <summary>Sends one e-mail in the background; the task fails with the transport's exception.</summary>
public interface IMailSender
{
    Task SendAsync(MimeMessage message, CancellationToken cancellation);
}
