/*
 * Checks that a log line ends up with one program prefix.
 */
using Arcline.Desktop.Hosting;

namespace Arcline.Desktop.Tests.Hosting;

public sealed class LogLineTests
{
    /// <summary>
    /// A doubled prefix shrinks to one, while "arcline:" without the space is ordinary text and
    /// gains a prefix.
    /// </summary>
    [Theory]
    [InlineData("level 'Level9' cannot be loaded", "arcline: level 'Level9' cannot be loaded")]
    [InlineData("arcline: level 'Level9' cannot be loaded", "arcline: level 'Level9' cannot be loaded")]
    [InlineData("arcline: arcline: twice", "arcline: twice")]
    [InlineData("arcline:no space", "arcline: arcline:no space")]
    public void Every_line_carries_the_program_name_once(string line, string expected) =>
        Assert.Equal(expected, LogLine.Prefixed(line));
}
