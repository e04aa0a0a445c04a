using System.Security.Cryptography;
using MailKit.Net.Smtp;
using MailKit.Security;
using MimeKit;

namespace Glennor.Server;

/// <summary>Delivers registration codes: by SMTP if that is set up, and otherwise as files in the outbox.</summary>
sealed class Mailer(ServerOptions options)
{
    const int MaxAddressLength = 254;
    const int ImplicitTlsPort = 465;
    const int OutboxSize = 500;
    const string LocalSender = "glennor@localhost";

    static readonly TimeSpan s_patience = TimeSpan.FromSeconds(20);

    /// <summary>One bare address and nothing else: no name, no list, no second line.</summary>
    public static bool IsAddress(string text) => Texts.IsName(text, MaxAddressLength) && text.Contains('@')
        && MailboxAddress.TryParse(text, out var mailbox) && mailbox.Address == text;

    public async Task<bool> TrySendCode(string recipient, string code)
    {
        using var message = new MimeMessage
        {
            From = { new MailboxAddress("Glennor", options.Smtp?.From ?? LocalSender) },
            To = { MailboxAddress.Parse(recipient) },
            Subject = "Your Glennor registration code",
            Body = new TextPart
            {
                Text = $"Your code is {code}\n\nIt works once, within {options.Limits.CodeLife.TotalMinutes} minutes.\n"
                    + "If you did not ask for it, there is nothing to do.\n",
            },
        };

        try
        {
            if (options.Smtp is { } smtp)
                await Submit(message, smtp);
            else
                WriteToOutbox(message);
            return true;
        }
        catch (Exception error)
        {
            // Sockets, TLS, SMTP and the disk each fail in their own way, and to the player all mean the same.
            options.Log($"A code could not be sent: {error.Message}");
            return false;
        }
    }

    static async Task Submit(MimeMessage message, SmtpSettings smtp)
    {
        // Only a relay on this machine may be spoken to in the clear.
        var isLocal = smtp.Host == "localhost"
            || (IPAddress.TryParse(smtp.Host, out var address) && IPAddress.IsLoopback(address));
        var security = smtp.Port == ImplicitTlsPort ? SecureSocketOptions.SslOnConnect
            : isLocal ? SecureSocketOptions.None : SecureSocketOptions.StartTls;

        using var patience = new CancellationTokenSource(s_patience);
        using var client = new SmtpClient();
        await client.ConnectAsync(smtp.Host, smtp.Port, security, patience.Token);
        if (smtp.User.Length > 0)
            await client.AuthenticateAsync(smtp.User, smtp.Password, patience.Token);
        await client.SendAsync(message, patience.Token);
        await client.DisconnectAsync(quit: true, patience.Token);
    }

    void WriteToOutbox(MimeMessage message)
    {
        var outbox = Directory.CreateDirectory(options.Outbox);
        var name = $"{DateTime.UtcNow:yyyyMMdd-HHmmss-fff}-{RandomNumberGenerator.GetHexString(4)}.eml";
        var path = Path.Combine(outbox.FullName, name);
        using (var file = File.Create(path + ".tmp"))
        {
            message.WriteTo(file);
            file.Flush(flushToDisk: true);
        }

        File.Move(path + ".tmp", path);
        options.Log($"A registration code is waiting in {path}");
        foreach (var old in Directory.GetFiles(outbox.FullName, "*.eml").Order(StringComparer.Ordinal).SkipLast(OutboxSize))
            File.Delete(old);
    }
}
