/*
 * Pins how one option is looked up in an argument list: the name must match exactly, the value is
 * the next argument or the text after the equals sign, and the result is null when the next
 * argument is missing or is itself an option.
 */
namespace Engine.Tests.Settings;

public class HostArgumentsTests
{
    [Theory]
    [InlineData(new[] { "--profile", "/p" }, "/p")]
    [InlineData(new[] { "--x", "--profile=/p q" }, "/p q")]
    [InlineData(new[] { "--profile" }, null)]
    [InlineData(new[] { "--profile", "--settings", "s" }, null)]
    [InlineData(new[] { "--profiles", "/p" }, null)]
    [InlineData(new string[0], null)]
    public void OptionValueIsTakenFromTheNextArgumentOrAfterTheEqualsSign(string[] args, string? expected)
    {
        Assert.Equal(expected, HostArguments.GetOption(args, "--profile"));
    }
}
