using System.Runtime.CompilerServices;
using Sprinkle.Engine.Core;

namespace Sprinkle.Engine.Ui;

/// <summary>Wires the UI into the core when the engine assembly loads: UI objects get rect transforms.</summary>
internal static class UiModule
{
    // The core cannot name RectTransform, and no UI type is sure to be touched before the first CreateUi,
    // so the hook is set when the module loads. It works the same headless and in the window.
#pragma warning disable CA2255
    [ModuleInitializer]
#pragma warning restore CA2255
    internal static void Init() => SceneObject.RectTransformFactory ??= static () => new RectTransform();
}
