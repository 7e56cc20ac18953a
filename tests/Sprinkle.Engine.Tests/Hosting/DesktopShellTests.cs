/*
 * Checks how DesktopShell turns an address or folder into a ProcessStartInfo, and what Open
 * returns when the start is refused, fails or succeeds. A delegate given to the constructor takes
 * the place of the process start, so no program is launched.
 */
using System.ComponentModel;
using System.Diagnostics;

namespace Sprinkle.Engine.Tests.Hosting;

public class DesktopShellTests
{
    [Fact]
    public void AddressIsOneArgumentWithoutAShell()
    {
        const string address = "https://example.com/list?a=1&b=2";
        var info = DesktopShell.StartInfoFor(address)!;

        Assert.Equal(DesktopShell.OpenerProgram, info.FileName);
        Assert.False(info.UseShellExecute);
        // The ampersand would end a command if a shell parsed this text; as a single ArgumentList
        // entry it stays part of the address.
        Assert.Equal([address], info.ArgumentList);
        Assert.Equal("", info.Arguments);
    }

    [Theory]
    [InlineData("file:///etc/passwd")]
    [InlineData("https://example.com/;id")]
    [InlineData("market://details?id=com.x")]
    [InlineData("-a")]
    [InlineData("/no/such/folder/anywhere")]
    [InlineData("")]
    public void ShellChecksAgainAndRefuses(string address)
    {
        var started = new List<ProcessStartInfo>();
        // The delegate would answer true, so a false from Open must come from the check made
        // before it.
        var shell = new DesktopShell(i => { started.Add(i); return true; });
        Assert.Null(DesktopShell.StartInfoFor(address));
        Assert.False(shell.Open(address));
        Assert.Empty(started);
    }

    [Fact]
    public void ExistingFolderIsPassedAsItsFullPath()
    {
        var dir = Directory.CreateTempSubdirectory("sprinkle shell ");
        try
        {
            // The trailing separator and dot name the same folder, so the expected argument proves
            // the path was normalised; the spaces in the folder's name must not split it.
            var info = DesktopShell.StartInfoFor(dir.FullName + Path.DirectorySeparatorChar + ".")!;
            Assert.Equal([dir.FullName], info.ArgumentList);
        }
        finally
        {
            dir.Delete();
        }
    }

    [Fact]
    public void OpenerThatCannotStartGivesFalse()
    {
        var shell = new DesktopShell(_ => throw new Win32Exception(2, "No such file"));
        Assert.False(shell.Open("https://example.com/"));
        Assert.True(new DesktopShell(_ => true).Open("https://example.com/"));
    }
}
