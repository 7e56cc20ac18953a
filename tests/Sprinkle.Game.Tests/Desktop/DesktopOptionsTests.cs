/*
 * Checks how DesktopOptions.Parse turns command-line words into channel, brand and debug flag.
 * Problems come back through the out parameter, which stays null on success.
 */
using Sprinkle.Desktop;
using Sprinkle.Game;

namespace Sprinkle.Game.Tests.Desktop;

public class DesktopOptionsTests
{
    [Fact]
    public void TheDefaultsAreGoogleBrisquelWithoutDeveloperAids()
    {
        var o = DesktopOptions.Parse(Array.Empty<string>(), out var error);
        Assert.Null(error);
        Assert.Equal((ADType.Google, CompanyType.Brisquel, false), (o.Channel, o.Brand, o.Debug));
    }

    // arguments, channel, brand, developer aids
    [Theory]
    [InlineData("--channel Oppo", ADType.Oppo, CompanyType.Brisquel, false)]
    [InlineData("--channel honorhaiwai --brand morvane", ADType.HonorHaiWai, CompanyType.Morvane, false)]
    [InlineData("--channel All --debug --brand Tarvelo", ADType.All, CompanyType.Tarvelo, true)]
    public void ChannelBrandAndDeveloperAidsAreRead(string args, ADType channel, CompanyType brand, bool debug)
    {
        // Each data row is one command line, split at spaces into the argument array. The rows
        // also show that the order of options is free and that names match in any case.
        var o = DesktopOptions.Parse(args.Split(' '), out var error);
        Assert.Null(error);
        Assert.Equal((channel, brand, debug), (o.Channel, o.Brand, o.Debug));
    }

    [Theory]
    [InlineData("--channel Apple")]
    [InlineData("--channel 4")]
    [InlineData("--brand all")]
    [InlineData("--brand")]
    public void UnknownChannelsAndBrandsAreRefused(string args)
    {
        // A number is refused although .NET's enum parsing would take it; "all" is a channel but
        // no brand; and --brand needs a value.
        DesktopOptions.Parse(args.Split(' '), out var error);
        Assert.NotNull(error);
    }
}
