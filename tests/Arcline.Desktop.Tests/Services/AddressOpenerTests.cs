/*
 * Checks which addresses AddressOpener passes to the desktop's opener program and what it does
 * with the rest. Most tests swap the process starter for a recorder, so nothing is launched, and
 * collect log lines in a list. An accepted address gives one start and no log line; a refused or
 * failed one gives one log line and no exception.
 */
using Arcline.Desktop.Services;

namespace Arcline.Desktop.Tests.Services;

public sealed class AddressOpenerTests
{
    private const string Opener = "xdg-open";
    private const string StorePage = "https://play.google.com/store/apps/details?id=com.arcline.game";

    private sealed class RecordedStarts : IProcessStarter
    {
        public List<(string Program, string[] Arguments)> Starts { get; } = new();

        /// <summary>
        /// Copies the arguments, so the record holds what was passed at the time of the call.
        /// </summary>
        public void Start(string program, IReadOnlyList<string> arguments) => Starts.Add((program, arguments.ToArray()));
    }

    /// <summary>
    /// The market address is replaced by the configured store page. In the last case spaces become
    /// %20 while the semicolon stays.
    /// </summary>
    [Theory]
    [InlineData("https://www.facebook.com/arclinegame", "https://www.facebook.com/arclinegame")]
    [InlineData("market://details?id=com.arcline.game", StorePage)]
    [InlineData("https://example.com/a b; rm -rf ~", "https://example.com/a%20b;%20rm%20-rf%20~")]
    public void Web_and_store_addresses_go_to_the_desktop_opener_as_one_argument(string address, string opened)
    {
        var starts = new RecordedStarts();
        var log = new List<string>();

        new AddressOpener(starts, Opener, StorePage, log.Add).Open(address);

        var start = Assert.Single(starts.Starts);
        Assert.Equal(Opener, start.Program);
        // Compares the whole argument list, so an address split into several arguments fails here.
        Assert.Equal([opened], start.Arguments);
        Assert.Empty(log);
    }

    [Theory]
    [InlineData("file:///etc/passwd")]
    [InlineData("javascript:alert(1)")]
    [InlineData("http://example.com/")]
    [InlineData("-e /bin/sh")]
    [InlineData("")]
    [InlineData("https:///no-host")]
    public void Any_other_address_is_refused_with_one_log_line_and_nothing_started(string address)
    {
        var starts = new RecordedStarts();
        var log = new List<string>();

        new AddressOpener(starts, Opener, StorePage, log.Add).Open(address);

        Assert.Empty(starts.Starts);
        Assert.Single(log);
    }

    [Fact]
    public void A_store_address_without_a_store_page_in_the_build_is_logged_not_opened()
    {
        var starts = new RecordedStarts();
        var log = new List<string>();

        // An empty store page leaves the market address with nothing to be replaced by.
        new AddressOpener(starts, Opener, storePageAddress: "", log.Add).Open("market://details?id=com.arcline.game");

        Assert.Empty(starts.Starts);
        Assert.Contains("store page", Assert.Single(log), StringComparison.Ordinal);
    }

    [Fact]
    public void An_opener_that_cannot_start_is_logged_not_thrown()
    {
        var log = new List<string>();

        // Uses the real starter with a path that does not exist, so the start itself fails inside
        // Open.
        new AddressOpener(new SystemProcessStarter(), "/nonexistent/arcline-opener", StorePage, log.Add).Open("https://example.com/");

        Assert.Single(log);
    }
}
