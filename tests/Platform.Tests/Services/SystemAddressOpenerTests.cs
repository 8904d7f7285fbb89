/*
 * Checks that an address is handed straight to a program, and that anything but an absolute http
 * or https address is refused with a reason.
 */
using SchoolDay.Platform.Services;

namespace SchoolDay.Platform.Tests.Services;

public class SystemAddressOpenerTests
{
    [Fact]
    public void The_address_is_one_argument_of_a_program_started_without_a_shell()
    {
        // The spaces, quotes and shell characters must all stay inside one argument, in the
        // escaped form that AbsoluteUri gives.
        var address = new Uri("https://example.org/a?b=1&c=$(rm -rf ~);d='x' \"y\"|z");

        var start = SystemAddressOpener.StartInfo(address, "xdg-open");

        Assert.Equal("xdg-open", start.FileName);
        Assert.False(start.UseShellExecute);
        Assert.Equal([address.AbsoluteUri], start.ArgumentList);
        Assert.Empty(start.Arguments);
    }

    [Theory]
    [InlineData("file:///etc/passwd")]
    [InlineData("javascript:alert(1)")]
    [InlineData("ftp://example.org/")]
    [InlineData("relative/page.html")]
    public void Only_web_addresses_are_opened(string text)
    {
        var address = new Uri(text, UriKind.RelativeOrAbsolute);

        Assert.False(SystemAddressOpener.TryOpen(address, out string failure));
        Assert.Contains("only absolute http and https", failure);
    }
}
