/*
 * Opens the domestic and the overseas privacy views and checks what they request, show and do on
 * failure. Rig points both services at the fake server before the scene is built, or leaves them
 * unset. A test scripts a reply if it needs one, calls Show, steps the host until the answer is
 * in, then compares the panel with the server's request log. That server is shared by the whole
 * class, so tests compare request counts with a count taken beforehand.
 */
using Sprinkle.FakeServices;
using Sprinkle.Game;
using Sprinkle.Game.Tests.Foundation;

namespace Sprinkle.Game.Tests.Ads.Consent;

/// <summary>The two privacy text views against the fake services, and without any service.</summary>
public class PrivacyTextViewTests(FakeServerFixture fake) : IClassFixture<FakeServerFixture>
{
    /// <summary>
    /// The consent page is turned off so that the text views can be opened directly. Without
    /// services no host is set, which is the case where the game's own text is used.
    /// </summary>
    private ConsentRig Rig(ADType channel, CompanyType brand = CompanyType.Brisquel, bool services = true)
        => new(channel, usePage: false, brand: brand, before: host =>
        {
            if (!services) return;
            NetSettings.Of(host).SetHost(NetSettings.DomesticService, fake.Server.Base);
            NetSettings.Of(host).SetHost(NetSettings.OverseasService, fake.Server.Base);
        });

    private const string DomesticPath = "/port/api/protocal";

    [Fact]
    public void TheDomesticTextIsFetchedOnEveryOpeningAndShownCleaned()
    {
        fake.Server.Script(DomesticPath, FakeReply.Json("""{"status":"success","data":{"p_content":"<p>We keep&nbsp;nothing.</p>Really<br>nothing"}}"""));
        using var rig = Rig(ADType.Oppo);
        var view = rig.Pieces.DomesticText;
        var before = fake.Server.RequestsTo(DomesticPath).Count;
        view.Show();
        // The waiting image must be up straight after Show, before any frame has run, and go once
        // the text arrives.
        Assert.True(view.panel.waitImage!.ActiveSelf);
        rig.Host.StepSeconds(0.3f);
        // The sent markup has a closing paragraph and a break, giving three lines, each ended by a
        // newline, with the spaces turned into no-break spaces.
        Assert.Equal("We\u00A0keep\u00A0nothing.\nReally\nnothing\n", view.panel.txt!.Value);
        Assert.False(view.panel.waitImage.ActiveSelf);
        var request = fake.Server.RequestsTo(DomesticPath).Last();
        Assert.Equal(("GET", "?p_type=1", "text/html;charset=UTF-8"), (request.Method, request.Query, request.Header("Content-Type")));
        // The content grows to the text and the bar stands at the top.
        Assert.Equal(((RectTransform)view.panel.txt.Transform).SizeDelta.Y + PrivacyTextPanel.ContentMargin, view.panel.content!.SizeDelta.Y, 1);
        Assert.Equal(1f, view.panel.scrollbar!.Value);
        view.Close();
        view.Show();
        rig.Host.Step(2);
        // One request per Show, two in total: the second opening must fetch again and not reuse
        // the text from the first.
        Assert.Equal(before + 2, fake.Server.RequestsTo(DomesticPath).Count);
    }

    // reply, why it fails
    [Theory]
    [InlineData("""{"status":"error","data":{}}""")]
    [InlineData("not json")]
    [InlineData("")]
    public void AFailedDomesticReplyChangesNothing(string reply)
    {
        // The three replies fail differently: valid JSON with an error status, text that is not
        // JSON, and an empty body. All must end alike, with the text empty, the waiting image
        // still up and the failure logged.
        fake.Server.Script(DomesticPath, FakeReply.Text(reply));
        using var rig = Rig(ADType.Honor);
        var view = rig.Pieces.DomesticText;
        view.Show();
        rig.Host.StepSeconds(0.3f);
        Assert.Equal("", view.panel.txt!.Value);
        Assert.True(view.panel.waitImage!.ActiveSelf);
        Assert.Contains(rig.Host.Recorder.Lines, l => l.Message == PrivacyTextPanel.FetchFailed);
        // Takes the bad reply off the shared server so that it does not reach another test.
        fake.Server.Unscript(DomesticPath);
    }

    // brand, path asked, text shown
    [Theory]
    [InlineData(CompanyType.Brisquel, "/v1/api/protocolBrisquel", "Brisquel privacy")]
    [InlineData(CompanyType.Tarvelo, "/v1/api/protocolBrisquel", "Brisquel privacy")]
    [InlineData(CompanyType.Morvane, "/v1/api/protocolMorvane", "Morvane privacy")]
    public void TheOverseasTextIsTheBrandsAndComesWithoutBlocking(CompanyType brand, string path, string shown)
    {
        using var rig = Rig(ADType.Google, brand);
        var view = rig.Pieces.OverseasText;
        var before = fake.Server.RequestsTo(path).Count;
        view.Show();
        Assert.True(view.IsOpen);
        // The view opens at once and the text comes later, so the host is stepped until it is
        // there. Tarvelo's row expects Brisquel's path and text.
        FakeServerFixture.StepUntil(rig.Host, () => view.panel.txt!.Value.Length > 0);
        Assert.Equal(shown, view.panel.txt!.Value);
        var request = fake.Server.RequestsTo(path).Last();
        Assert.Equal(before + 1, fake.Server.RequestsTo(path).Count);
        Assert.Equal("zh-CN", request.FormValue("country"));
        view.Close();
        // Close takes effect after CloseDelay; the extra 0.1 s carries the clock past it.
        rig.Host.StepSeconds(YinSiZhengCeView.CloseDelay + 0.1f);
        Assert.False(view.IsOpen);
    }

    [Theory]
    [InlineData(ADType.Oppo)]
    [InlineData(ADType.Google)]
    public void WithoutAServiceTheGamesOwnTextShowsAndNothingIsSent(ADType channel)
    {
        using var rig = Rig(channel, services: false);
        // Counts requests to any path, so a call to an unexpected address would be noticed as
        // well.
        var before = fake.Server.Requests.Count;
        if (channel == ADType.Google) rig.Pieces.OverseasText.Show();
        else rig.Pieces.DomesticText.Show();
        rig.Host.StepSeconds(0.3f);
        var panel = channel == ADType.Google ? rig.Pieces.OverseasText.panel : rig.Pieces.DomesticText.panel;
        Assert.Equal(PrivacyTexts.English, panel.txt!.Value);
        Assert.False(panel.waitImage!.ActiveSelf);
        Assert.Equal(before, fake.Server.Requests.Count);
    }
}
