using System.Diagnostics;

namespace Sprinkle.Game.Tests.Window;

/// <summary>The program's first presented frame is the start screen as it has set itself up: on a channel that
/// asks for nothing, no closed privacy panel and no dimmer over it.</summary>
public class FirstFrameWindowTests
{
    [DisplayFact]
    public async Task TheFirstFrameShowsTheStartScreenWithoutItsClosedPanels()
    {
        var data = Path.Combine(Path.GetTempPath(), "sprinkle-firstframe-" + Guid.NewGuid().ToString("N"));
        var shot = Path.Combine(data, "first.png");
        try
        {
            var start = new ProcessStartInfo("dotnet") { RedirectStandardError = true, RedirectStandardOutput = true };
            foreach (var a in new[] { Path.Combine(AppContext.BaseDirectory, "Sprinkle.dll"), "--data-dir", data, "--windowed", "1280x720",
                         "--scene", "Start", "--channel", "Google", "--frames", "1", "--screenshot", shot })
                start.ArgumentList.Add(a);
            using var process = Process.Start(start)!;
            var error = process.StandardError.ReadToEndAsync();
            await process.StandardOutput.ReadToEndAsync();
            using var timeout = new CancellationTokenSource(TimeSpan.FromSeconds(60));
            await process.WaitForExitAsync(timeout.Token);
            Assert.True(process.ExitCode == 0, await error);

            var image = ImageCodec.DecodeFile(shot).Image!;
            // The middle of the screen is sky, not a card; the left edge is not dimmed.
            var middle = image.GetPixel(image.Width / 2, image.Height / 2);
            var edge = image.GetPixel(20, image.Height / 2);
            Assert.True(middle.B > middle.R + 40, $"middle {middle}");
            Assert.True(edge.R + edge.G + edge.B > 450, $"edge {edge}");
        }
        finally
        {
            try { Directory.Delete(data, true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
        }
    }
}
