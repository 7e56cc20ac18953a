using Sprinkle.Engine.Hosting;
using Sprinkle.FakeServices;
using Sprinkle.Game;
using Sprinkle.Game.Tests.Foundation;

namespace Sprinkle.Game.Tests.Ads.Promotion;

/// <summary>
/// The game for one channel against the fake promotion services: the native stand-in answers the channel
/// parameters and the installed apps as a phone would, and both service hosts point at the fake.
/// </summary>
internal sealed class PromoRoad : IDisposable
{
    public const string OwnPackage = "com.sprinkle.game";

    private readonly AdRoad _road;

    public PromoRoad(FakeServerFixture fake, ADType channel, string installed = "", CompanyType brand = CompanyType.Brisquel, string? host = null)
    {
        Fake = fake.Server;
        Fake.ClearRequests();
        _road = new AdRoad(channel, brand: brand);
        var net = NetSettings.Of(Host);
        net.SetHost(NetSettings.DomesticService, host ?? Fake.Base);
        net.SetHost(NetSettings.OverseasService, host ?? Fake.Base);
        // The domestic builds get their package id alone, the overseas ones their code at the service as well.
        Native.Answer("GetPara", "SetHuaWeiPara", MyADManager.guoNeiList.Contains(channel) ? OwnPackage : "code1|" + OwnPackage);
        Native.Answer("GetAppList", "SetAppList", installed);
    }

    public FakeServer Fake { get; }
    public HeadlessHost Host => _road.Host;
    public ScriptedNativeBridge Native => _road.Native;
    public SyntheticPointer Pointer => _road.Pointer;
    public MyADManager Ad => _road.Ad;

    /// <summary>The start screen with the advertising layer started (after the consent on domestic channels).</summary>
    public PromoRoad Start(Action<MyADManager>? settings = null)
    {
        _road.OpenStart(settings);
        if (Ad.IsGuoNei) Ad.HonorInitEnd();
        Host.StepSeconds(0.5f);
        return this;
    }

    public void Until(Func<bool> condition) => FakeServerFixture.StepUntil(Host, condition);

    public void StepSeconds(float s) => Host.StepSeconds(s);

    public void Tap(SceneObject target) => _road.Tap(target);

    public void ToMap()
    {
        _road.Tap(AdRoad.Find("Canvas/StartBtn"));
        _road.ArriveAt(MapScene.Name);
    }

    public void ArriveAt(string scene) => _road.ArriveAt(scene);

    public bool Logged(string text) => Host.Recorder.Contains(text);

    public IReadOnlyList<RecordedRequest> To(string path) => Fake.RequestsTo(path);

    public void Dispose() => _road.Dispose();
}
