/*
 * Builds the praise effects as small trees of UI objects carrying particle systems. Register ties
 * each path to a lambda, so registering creates nothing and a builder runs when its template is
 * asked for. The burst builders place one particle system per object and pass it to StarBurst,
 * Sparkles, ConfettiBurst or Flash, which call OneShot first and then set their own values. A
 * builder that wants something different overrides it after that call. The reward star and the
 * highlight are put together directly, without OneShot.
 */
using System.Numerics;
using Sprinkle.Engine;

namespace Sprinkle.Game;

/// <summary>
/// The praise effects as templates by path: star bursts, confetti and sparkles drawn with the fx pictures,
/// sized in UI units for use under a canvas; the reward star that flies to a mark; the selection highlight.
/// </summary>
public static class EffectTemplates
{
    public const string Star = "Particle/Star";
    public const string SmallSuccess = "Particle/SmallSuccess";
    public const string Success = "Particle/Success";
    public const string BigSuccess = "Particle/BigSuccess";
    public const string RewardStar = "Particle/RewardStar";
    public const string SelectHighlight = "ItemSelectEffectBGTemplate";

    /// <summary>
    /// Order and spelling both matter. BuildSuccess takes entries 0, 2 and 4, so it needs at least
    /// five, and BuildBigSuccess uses them all and cuts the three characters "fx/" off each key to
    /// name its object.
    /// </summary>
    private static readonly string[] Confetti = { "fx/confetti_red", "fx/confetti_yellow", "fx/confetti_blue", "fx/confetti_green", "fx/confetti_pink", "fx/confetti_purple" };

    public static void Register(GameHost host)
    {
        var t = host.Templates;
        t.Register(Star, ctx => Burst(ctx, "Star", stars: 12, sparkles: 10, reach: 1f));
        // Reach 0.75 brings the star speeds down from 260–540 to 195–405, so the burst stays
        // tighter.
        t.Register(SmallSuccess, ctx => Burst(ctx, "SmallSuccess", stars: 8, sparkles: 8, reach: 0.75f));
        t.Register(Success, ctx => BuildSuccess(ctx));
        t.Register(BigSuccess, ctx => BuildBigSuccess(ctx));
        t.Register(RewardStar, ctx => BuildRewardStar(ctx));
        t.Register(SelectHighlight, ctx => BuildHighlight(ctx));
    }

    /// <summary>
    /// The stars sit on the root itself and the sparkles on a child, as each needs its own particle
    /// system. Reach scales the speeds and the sparkles' radius, but not particle sizes or
    /// lifetimes.
    /// </summary>
    private static SceneObject Burst(SceneBuildContext ctx, string name, int stars, int sparkles, float reach)
    {
        var root = ctx.CreateUi(name);
        StarBurst(root.AddComponent<ParticleSystem>(), stars, reach);
        Sparkles(ctx.CreateUi("Sparkle", root).AddComponent<ParticleSystem>(), sparkles, reach);
        return root;
    }

    private static SceneObject BuildSuccess(SceneBuildContext ctx)
    {
        var root = ctx.CreateUi("Success");
        Flash(root.AddComponent<ParticleSystem>(), 320f);
        StarBurst(ctx.CreateUi("Stars", root).AddComponent<ParticleSystem>(), 14, 1.2f);
        Sparkles(ctx.CreateUi("Sparkle", root).AddComponent<ParticleSystem>(), 12, 1.2f);
        // Stepping by two picks red, blue and pink, eight pieces each, so 24 in all.
        for (var i = 0; i < 3; i++) ConfettiBurst(ctx.CreateUi("Confetti" + i, root).AddComponent<ParticleSystem>(), Confetti[i * 2], 8, 1f);
        return root;
    }

    private static SceneObject BuildBigSuccess(SceneBuildContext ctx)
    {
        var root = ctx.CreateUi("BigSuccess");
        Flash(root.AddComponent<ParticleSystem>(), 520f);
        var stars = ctx.CreateUi("Stars", root).AddComponent<ParticleSystem>();
        StarBurst(stars, 24, 1.6f);
        // Has to follow StarBurst, which sets "fx/star" through OneShot and would overwrite the
        // glowing picture.
        stars.Sprite = AssetLibrary.Sprite("fx/star_glow");
        Sparkles(ctx.CreateUi("Sparkle", root).AddComponent<ParticleSystem>(), 20, 1.6f);
        foreach (var key in Confetti)
        {
            // "fx/confetti_red" gives an object named "confetti_red".
            var c = ctx.CreateUi(key[3..], root).AddComponent<ParticleSystem>();
            ConfettiBurst(c, key, 10, 1.5f);
            // Replaces the circle of radius 30 that ConfettiBurst has just set, so these lines
            // must stay after it. Six colours of ten pieces make 60, leaving at 450 to 1050.
            c.Shape = EmitShape.Cone;
            c.ShapeAngle = 50f;
            c.ShapeRadius = 40f;
        }
        return root;
    }

    /// <summary>
    /// The common start of the one-time effects; call it before any override. Each caller passes a
    /// duration a little longer than its last particle can live: sparkles start at 0.05 s and live
    /// up to 0.9 s, within a duration of 1 s. The limit of 200 is well above the largest burst
    /// here, 24.
    /// </summary>
    private static void OneShot(ParticleSystem ps, string sprite, float duration)
    {
        ps.Looping = false;
        ps.Duration = duration;
        ps.Sprite = AssetLibrary.Sprite(sprite);
        ps.MaxParticles = 200;
    }

    private static void StarBurst(ParticleSystem ps, int count, float reach)
    {
        OneShot(ps, "fx/star", 1.2f);
        ps.AddBurst(0f, count);
        ps.Shape = EmitShape.Circle;
        ps.ShapeRadius = 20f;
        ps.StartLifetime = new FloatRange(0.7f, 1.1f);
        ps.StartSpeed = new FloatRange(260f * reach, 540f * reach);
        ps.StartSize = new FloatRange(42f, 78f);
        ps.StartRotation = new FloatRange(0f, 360f);
        ps.RotationSpeed = new FloatRange(-220f, 220f);
        // Gravity does not grow with reach, so a larger reach throws the stars higher as well as
        // faster. At reach 1 a star sent straight up at 540 turns after about 0.83 s and is
        // already falling if it lives the full 1.1 s.
        ps.Gravity = new Vector2(0f, -650f);
        ps.SizeOverLifetime = AnimationCurve.Line(0f, 1f, 1f, 0.3f);
        // Stays opaque for the first 70% of a star's life and fades over the rest, 0.3 s for a
        // star that lives 1 s.
        ps.ColorOverLifetime = new ColorGradient(new GradientKey(0f, Color.White), new GradientKey(0.7f, Color.White), new GradientKey(1f, Color.White.WithAlpha(0f)));
    }

    private static void Sparkles(ParticleSystem ps, int count, float reach)
    {
        OneShot(ps, "fx/sparkle", 1f);
        // Starts slightly after the stars and confetti, whose bursts are at 0.
        ps.AddBurst(0.05f, count);
        ps.Shape = EmitShape.Circle;
        // Here the radius follows reach too, from 30 at 0.75 to 64 at 1.6, so the sparkles spread
        // along with the stars.
        ps.ShapeRadius = 40f * reach;
        ps.StartLifetime = new FloatRange(0.5f, 0.9f);
        ps.StartSpeed = new FloatRange(60f * reach, 260f * reach);
        ps.StartSize = new FloatRange(26f, 50f);
        ps.StartColor = Color.White;
        ps.StartColorB = Color.FromHex("#FFF3A0");
        // Pops from a fifth of full size to full at 30% of life, then shrinks to nothing.
        ps.SizeOverLifetime = new AnimationCurve(new Keyframe(0f, 0.2f), new Keyframe(0.3f, 1f), new Keyframe(1f, 0f));
        ps.ColorOverLifetime = ColorGradient.FadeOut(Color.White);
    }

    private static void ConfettiBurst(ParticleSystem ps, string sprite, int count, float reach)
    {
        OneShot(ps, sprite, 2f);
        ps.AddBurst(0f, count);
        ps.Shape = EmitShape.Circle;
        ps.ShapeRadius = 30f;
        ps.StartLifetime = new FloatRange(1.2f, 1.9f);
        ps.StartSpeed = new FloatRange(300f * reach, 700f * reach);
        ps.StartSize = new FloatRange(22f, 36f);
        ps.StartRotation = new FloatRange(0f, 360f);
        ps.RotationSpeed = new FloatRange(-400f, 400f);
        ps.Gravity = new Vector2(0f, -900f);
        ps.ColorOverLifetime = new ColorGradient(new GradientKey(0f, Color.White), new GradientKey(0.8f, Color.White), new GradientKey(1f, Color.White.WithAlpha(0f)));
    }

    /// <summary>
    /// One still particle serves as the flash: speed 0 keeps it in place while it swells and fades.
    /// The curve runs from 0.4 to 1.2 of the given size, so 320 grows from 128 to 384.
    /// </summary>
    private static void Flash(ParticleSystem ps, float size)
    {
        OneShot(ps, "fx/glow", 0.6f);
        ps.AddBurst(0f, 1);
        ps.StartSpeed = new FloatRange(0f);
        ps.StartLifetime = new FloatRange(0.45f);
        ps.StartSize = new FloatRange(size);
        ps.StartColor = Color.FromHex("#FFF6C8");
        ps.SizeOverLifetime = AnimationCurve.Line(0f, 0.4f, 1f, 1.2f);
        ps.ColorOverLifetime = ColorGradient.FadeOut(Color.White);
    }

    /// <summary>A gold star picture (it spins when sent on its way) leaving a trail of twinkles.</summary>
    private static SceneObject BuildRewardStar(SceneBuildContext ctx)
    {
        var root = ctx.CreateUi("RewardStar");
        ((RectTransform)root.Transform).SizeDelta = new Vector2(120f, 120f);
        var trail = ctx.CreateUi("Trail", root).AddComponent<ParticleSystem>();
        trail.Sprite = AssetLibrary.Sprite("fx/twinkle_gold");
        // With lives of 0.3 to 0.5 s, this rate keeps roughly 7 to 12 twinkles alive at a time.
        trail.RateOverTime = 24f;
        // Twinkles stay where they were dropped while the star flies on; simulated in local space
        // they would travel with it and leave no trail.
        trail.SimulationSpace = ParticleSpace.World;
        trail.Shape = EmitShape.Circle;
        trail.ShapeRadius = 25f;
        trail.StartLifetime = new FloatRange(0.3f, 0.5f);
        trail.StartSpeed = new FloatRange(10f, 50f);
        trail.StartSize = new FloatRange(22f, 38f);
        trail.ColorOverLifetime = ColorGradient.FadeOut(Color.White);
        var image = ctx.CreateUi("Image", root);
        ((RectTransform)image.Transform).StretchToParent();
        image.AddComponent<Image>().Sprite = AssetLibrary.Sprite("fx/star");
        // The rotation sits on the picture's own child, so spinning it turns neither the root nor
        // the trail. It waits until something starts it.
        image.AddComponent<UIRotate>().AutoStart = false;
        return root;
    }

    private static SceneObject BuildHighlight(SceneBuildContext ctx)
    {
        // This is only the object's name; the template is looked up by the SelectHighlight path,
        // which is spelt differently.
        var root = ctx.CreateUi("ItemSelectEffectBG");
        ((RectTransform)root.Transform).SizeDelta = new Vector2(240f, 240f);
        var glow = root.AddComponent<Image>();
        glow.Sprite = AssetLibrary.Sprite("fx/glow");
        glow.Color = Color.FromHex("#FFE066");
        root.AddComponent<UIScaleAnim>();
        root.AddComponent<ItemSelectEffectBG>();
        return root;
    }
}
