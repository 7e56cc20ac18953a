/*
 * Runs the map scene with a scripted native layer to see when the rating panel appears and what
 * its buttons, and the menu's like button, ask for. MapVisits stands for one run of the game, and
 * Visit for one start of the map within it. The settings store is created by the test and outlives
 * the run, so a second MapVisits on the same store continues the count and remembers an
 * acceptance.
 */
using Sprinkle.Engine.Core;
using Sprinkle.Engine.Storage;
using Sprinkle.Game;

namespace Sprinkle.Game.Tests.Ads.Rating;

/// <summary>The map's rate-us panel on its schedule, and the like buttons' requests per channel.</summary>
public class RatingTests
{
    private sealed class MapVisits : IDisposable
    {
        public MapVisits(SettingsStore store, ADType channel = ADType.Google)
        {
            // A step of 1/32 s is exact in binary, so the summed frame times do not drift.
            Host = new HeadlessHost(step: 1f / 32f, settings: store);
            Pointer = SyntheticPointer.Install(Host);
            Native = ScriptedNativeBridge.Install(Host);
            GameSetup.Register(Host);
            Host.Catalog.Add("Front", _ =>
            {
                var root = UiBuild.Canvas("MyADManager");
                // The manager has to survive the change from "Front" to the map, and every later
                // reload of the map.
                root.MarkPersistent();
                root.AddComponent<MyADManager>().aDType = channel;
            });
            Host.Scenes.LoadScene("Front");
            Host.Step(2);
        }

        public HeadlessHost Host { get; }
        public SyntheticPointer Pointer { get; }
        public ScriptedNativeBridge Native { get; }

        /// <summary>One start of the map; whether its panel shows.</summary>
        public bool Visit()
        {
            Host.Scenes.LoadScene(MapScene.Name);
            Host.StepSeconds(0.7f);
            return Panel.IsShowing;
        }

        /// <summary>
        /// Looked up afresh on each use, because loading the map again brings a new panel.
        /// </summary>
        public RateUsCtrl Panel => SceneObject.FindFirst<RateUsCtrl>()!;

        public void Tap(string path)
        {
            Pointer.Tap(Panel.Object.Find(path)!);
            Host.Step(3);
        }

        public void Dispose() => Host.Dispose();
    }

    [Fact]
    public void ThePanelShowsOnEveryFourthStartUntilAccepted()
    {
        var store = new SettingsStore();
        var shown = new List<bool>();
        using (var run = new MapVisits(store))
        {
            // The first run counts 1 to 4 and shows the panel at 4; the second goes on from the
            // store with 5 to 8 and shows it at 8.
            for (var i = 0; i < 4; i++) shown.Add(run.Visit());
            // Dismissed: nothing stored, so it comes back four starts later.
            run.Tap("Card/LaterBtn");
            run.Host.StepSeconds(0.6f);
            Assert.False(run.Panel.IsShowing);
            Assert.Equal(0f, run.Panel.Object.GetComponent<CanvasGroup>()!.Alpha, 3);
        }
        using (var next = new MapVisits(store))
        {
            for (var i = 0; i < 4; i++) shown.Add(next.Visit());
            Assert.Equal(8, store.GetInt(RateUsCtrl.CountKey));
            next.Tap("Card/RateBtn");
            Assert.Equal(1, store.GetInt(RateUsCtrl.AcceptedKey));
            Assert.Equal(1, next.Native.CountOf("RateUs"));
            Assert.True(next.Panel.IsShowing);
            // Accepting does not close the panel at once: it stays for HideAfterAccept seconds,
            // and the extra 0.6 covers the fading.
            next.Host.StepSeconds(RateUsCtrl.HideAfterAccept + 0.6f);
            Assert.False(next.Panel.IsShowing);
            // Four more starts span a whole cycle, so the panel would have to appear in one of
            // them if the acceptance were ignored.
            for (var i = 0; i < 4; i++) Assert.False(next.Visit());
        }
        Assert.Equal(new[] { false, false, false, true, false, false, false, true }, shown);
        // Once accepted the count stops.
        Assert.Equal(8, store.GetInt(RateUsCtrl.CountKey));
    }

    [Fact]
    public void TheCloseButtonDismissesTooAndForgettingTheAcceptanceNeedsTheDeveloperAids()
    {
        var store = new SettingsStore();
        // Starting from 3 makes the very first visit the fourth start.
        store.SetInt(RateUsCtrl.CountKey, 3);
        using var run = new MapVisits(store);
        Assert.True(run.Visit());
        run.Tap("Card/CloseBtn");
        Assert.False(run.Panel.IsShowing);
        store.SetInt(RateUsCtrl.AcceptedKey, 1);
        // Without the developer aids this call leaves the stored acceptance alone; only the second
        // one, with DebugAids on, deletes the key.
        run.Panel.ClearSave();
        Assert.True(store.HasKey(RateUsCtrl.AcceptedKey));
        run.Host.DebugAids = true;
        run.Panel.ClearSave();
        Assert.False(store.HasKey(RateUsCtrl.AcceptedKey));
    }

    // channel, the call the settings menu's like button makes
    [Theory]
    [InlineData(ADType.Google, "ShowCommon")]
    [InlineData(ADType.Oppo, "ShowCommon")]
    [InlineData(ADType.HonorHaiWai, "RateUs")]
    public void TheMenusLikeButtonAsksForTheChannelsPage(ADType channel, string call)
    {
        using var run = new MapVisits(new SettingsStore(), channel);
        run.Visit();
        var like = SceneObject.FindByPath("Canvas/SettingsMenu/Corner/Menu/Like")!;
        Assert.NotNull(like.GetComponent<LikeBtn2>());
        // The like button sits inside the menu, which must be opened and given time to unfold
        // before a tap can reach it.
        run.Pointer.Tap(SceneObject.FindByPath("Canvas/SettingsMenu/Corner/Menu/SettingBtn")!);
        run.Host.StepSeconds(1f);
        run.Pointer.Tap(like);
        run.Host.Step(3);
        // Comparing the filtered calls with a single entry also rules out a second call or the
        // other channel's one.
        Assert.Equal(new[] { call }, run.Native.Methods.Where(m => m is "RateUs" or "ShowCommon"));
        Assert.Contains(run.Host.Recorder.Lines, l => l.Message == "RateUs 二次确认页面");
    }
}
