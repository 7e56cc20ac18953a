using Sprinkle.Engine;

namespace Sprinkle.Game;

public static partial class PlayDemoScene
{
    /// <summary>
    /// A tool that works while the finger stays down, in a sequence of its own: press the tool (a hint hand shows it
    /// to a waiting child), the tool's steps, then the sequence plays again, so a lifted finger can press once more.
    /// The sequence lies outside the pages, so a page's own sequencer does not take its steps. <paramref name="build"/>
    /// adds the tool's steps under the sequence and returns the tool.
    /// </summary>
    private static UIInteractiveManager ToolLoop(SceneObject canvas, string name, string press, Func<SceneObject, SceneObject> build)
    {
        var root = UiBuild.Stretch(canvas, name);
        var steps = root.AddComponent<UIInteractiveManager>();
        steps.AutoPlayFirst = false;
        steps.ShakeWhenDisable2 = false;
        var tool = build(root);

        var tap = Step<ClickOneTime>(root, press, tool);
        tap.Object.SiblingIndex = 0;
        tap.IsPointerDown = true;
        tap.guideInfo = new GuideInfo { guideType = GuideType.Click, clickTran = tool.Transform };
        var again = Step<CallExternalMethod>(root, "Press again", tool);
        again.messageInfo = new MyMessage(root, "Play", nameof(UIInteractiveManager), null);
        return steps;
    }
}
