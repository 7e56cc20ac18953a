using System.Numerics;
using Sprinkle.Engine;

namespace Sprinkle.Game;

/// <summary>
/// The arrow chains by path: a straight sweep of four arrows left to right ("ArrowOrbitBtn") and a ring of
/// eight arrows swept clockwise from the top ("ArrowOrbitRoundBtn"), sized in UI units for a canvas.
/// </summary>
public static class ArrowOrbitTemplates
{
    public const string ArrowSprite = "ui/button_next";
    public const float ArrowSize = 110f;
    public const float StraightGap = 150f;
    public const float RingRadius = 220f;

    public static void Register(GameHost host)
    {
        host.Templates.Register(ArrowOrbitBtn.TemplatePath, ctx => Build(ctx, "ArrowOrbitBtn", Straight(4)));
        host.Templates.Register(ArrowOrbitBtn.RoundTemplatePath, ctx => Build(ctx, "ArrowOrbitRoundBtn", Ring(8)));
    }

    private static (Vector2 At, float Angle)[] Straight(int count)
    {
        var poses = new (Vector2, float)[count];
        for (var i = 0; i < count; i++) poses[i] = (new Vector2((i - (count - 1) / 2f) * StraightGap, 0f), 0f);
        return poses;
    }

    private static (Vector2 At, float Angle)[] Ring(int count)
    {
        var poses = new (Vector2, float)[count];
        for (var i = 0; i < count; i++)
        {
            var theta = 90f - i * 360f / count;
            var rad = theta * MathF.PI / 180f;
            // Each arrow points along the clockwise sweep.
            poses[i] = (new Vector2(MathF.Cos(rad), MathF.Sin(rad)) * RingRadius, theta - 90f);
        }
        return poses;
    }

    private static SceneObject Build(SceneBuildContext ctx, string name, (Vector2 At, float Angle)[] poses)
    {
        var root = ctx.CreateUi(name);
        UiBuild.Rect(root).SizeDelta = new Vector2(2 * RingRadius + ArrowSize, 2 * RingRadius + ArrowSize);
        var parent = ctx.CreateUi("Btns", root);
        for (var i = 0; i < poses.Length; i++)
        {
            var seg = ctx.CreateUi("Arrow" + i, parent);
            var rt = UiBuild.Rect(seg);
            rt.SizeDelta = new Vector2(ArrowSize, ArrowSize);
            rt.AnchoredPosition = poses[i].At;
            rt.LocalEulerAngles = new Vector3(0f, 0f, poses[i].Angle);
            UiBuild.Picture(seg, ArrowSprite);
        }
        var chain = root.AddComponent<ArrowOrbitBtn>();
        chain.btnParent = parent.Transform;
        return root;
    }
}
