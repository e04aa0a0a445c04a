using System.Net;
using System.Net.Sockets;
using System.Security.Cryptography;
using Glennor.Game;

namespace Glennor.Desktop.Tests;

public sealed class OnlinePlatformTests : IDisposable
{
    readonly string m_folder = Directory.CreateTempSubdirectory("glennor-").FullName;

    public void Dispose() => Directory.Delete(m_folder, recursive: true);

    [Theory]
    [InlineData("ski.example.org", "http://ski.example.org:2", "ski.example.org")]
    [InlineData("192.168.1.9", "http://192.168.1.9:2", "192.168.1.9")]
    [InlineData("https://example.org/glennor/", "https://example.org/glennor", "example.org")]
    [InlineData("ftp://example.org", null, null)]
    [InlineData("https://ann:secret@example.org", null, null)]
    [InlineData("two words", null, null)]
    public void A_server_is_a_host_or_a_web_address(string server, string? webUrl, string? gameHost)
    {
        var address = RemoteService.Parse(server, gamePort: 1, webPort: 2);
        Assert.Equal((webUrl, gameHost), (address?.WebUrl, address?.GameHost));
    }

    [Fact]
    public void The_first_game_hosts_the_second_joins_and_takes_over_when_the_first_has_gone()
    {
        var first = new LocalService(Path.Combine(m_folder, "first"), gamePort: 0, webPort: 0);
        Assert.Null(first.Known);
        var hosted = first.Find()!;
        Assert.Equal(hosted, first.Known);
        string Ask() => NetHttpManager.Post(hosted.WebUrl + "/Service/TokenLogin?", []);
        Assert.Equal("1", Ask());

        using var second = new LocalService(Path.Combine(m_folder, "second"), hosted.GamePort, new Uri(hosted.WebUrl).Port);
        Assert.Equal(hosted with { Outbox = null }, second.Find());

        first.Dispose();
        Assert.StartsWith(Path.Combine(m_folder, "second"), second.Find()!.Outbox);
        Assert.Equal("1", Ask());
    }

    [Fact]
    public void With_its_port_taken_by_something_else_the_game_is_merely_offline()
    {
        using var other = new TcpListener(IPAddress.Loopback, 0);
        other.Start();
        using var service = new LocalService(m_folder, ((IPEndPoint)other.LocalEndpoint).Port, webPort: 0);

        Assert.Null(service.Find());
    }

    [Fact]
    public void A_service_that_cannot_start_says_why()
    {
        var folder = Directory.CreateDirectory(Path.Combine(m_folder, "server")).FullName;
        System.Diagnostics.Process.Start("mkfifo", Path.Combine(folder, "notice.txt")).WaitForExit();
        using var service = new LocalService(m_folder, gamePort: 0, webPort: 0);

        Assert.Null(service.Find());
        Assert.Contains("notice.txt", service.Fault);
    }

    [Fact]
    public void A_secret_opens_only_with_the_keys_and_only_the_user_can_read_those()
    {
        var keys = Path.Combine(m_folder, "keys");
        var encrypted = new UserKeyStore(keys).Protect([.. "powder"u8]);

        Assert.Equal("powder"u8, new UserKeyStore(keys).Unprotect(encrypted));
        Assert.ThrowsAny<CryptographicException>(() => new UserKeyStore(Path.Combine(m_folder, "other")).Unprotect(encrypted));
        if (!OperatingSystem.IsWindows())
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute, File.GetUnixFileMode(keys));
    }
}
