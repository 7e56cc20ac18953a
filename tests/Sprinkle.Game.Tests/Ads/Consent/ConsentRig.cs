/*
 * Builds one launch of the start screen on a headless host and gives tests short ways to tap it
 * and read its state. The constructor installs the pointer and native bridge, registers the game,
 * runs the caller's hooks, then loads "Front" and steps two frames. The scene builder fills Ad and
 * Pieces, and the other accessors look objects up from Pieces on each read. State that must
 * outlive a launch sits in Store, which the caller may pass on to the next rig.
 */
using Sprinkle.Engine.Core;
using Sprinkle.Engine.Hosting;
using Sprinkle.Engine.Storage;
using Sprinkle.Game;

namespace Sprinkle.Game.Tests.Ads.Consent;

/// <summary>The start screen's consent pieces beside an ad manager of one channel, in a scene "Front" built
/// for each start; hosts made on the same settings store are successive starts of one installation.</summary>
internal sealed class ConsentRig : IDisposable
{
    public ConsentRig(ADType channel, SettingsStore? store = null, Action<MyADManager>? setup = null, bool usePage = true,
        CompanyType brand = CompanyType.Brisquel, Action<GameHost>? before = null)
    {
        Store = store ?? new SettingsStore();
        Host = new HeadlessHost(step: 1f / 32f, settings: Store);
        Pointer = SyntheticPointer.Install(Host);
        Native = ScriptedNativeBridge.Install(Host);
        GameSetup.Register(Host);
        // Runs before the scene is loaded, so service hosts and privacy pages set here are in
        // place when its components are built.
        before?.Invoke(Host);
        Host.Catalog.Add("Front", _ =>
        {
            var root = UiBuild.Canvas("MyADManager");
            Ad = root.AddComponent<MyADManager>();
            Ad.aDType = channel;
            Ad.companyType = brand;
            // Called after channel and brand are assigned, so a test's setup can override either,
            // and before the consent pieces exist.
            setup?.Invoke(Ad);
            Pieces = ConsentTemplates.Build(channel, brand);
            Pieces.Consent.isUsePrivacyPolicy = usePage;
        });
        Host.Scenes.LoadScene("Front");
        Host.Step(2);
    }

    public SettingsStore Store { get; }
    public HeadlessHost Host { get; }
    public SyntheticPointer Pointer { get; }
    public ScriptedNativeBridge Native { get; }
    public MyADManager Ad { get; private set; } = null!;
    public ConsentTemplates.Pieces Pieces { get; private set; } = null!;
    public PrivacyPolicyView Consent => Pieces.Consent;
    public SceneObject Root => Consent.Object;
    public SceneObject ConsentPage => Root.Find("content")!;
    public SceneObject PersonalPage => Root.Find(PrivacyPolicyView.PageName)!;
    public SceneObject PageSwitch => PersonalPage.Find("displayView/SwitchButton")!;
    public bool Consented => Store.HasKey("Privacy consent");
    /// <summary>
    /// Null means the switch was not stored, which tests must tell apart from a stored 0.
    /// </summary>
    public int? StoredSwitch => Store.HasKey(CustomerServiceCtrl.SwitchKey) ? Store.GetInt(CustomerServiceCtrl.SwitchKey) : null;

    public void Tap(SceneObject o)
    {
        // The three frames after the tap, about 0.09 s, let handlers and following updates run
        // before the test asserts.
        Pointer.Tap(o);
        Host.Step(3);
    }

    public void Tap(string pathUnderRoot) => Tap(Root.Find(pathUnderRoot) ?? throw new InvalidOperationException("no " + pathUnderRoot));

    /// <summary>
    /// Both halves must agree: "kai" active and "guan" inactive. False therefore also covers a
    /// button showing both or neither.
    /// </summary>
    public static bool Kai(SceneObject switchButton) => switchButton.Find("kai")!.ActiveSelf && !switchButton.Find("guan")!.ActiveSelf;

    public void Dispose() => Host.Dispose();
}
