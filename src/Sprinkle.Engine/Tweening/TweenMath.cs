/*
 * Supplies the arithmetic for interpolating and offsetting a value of type T without the caller
 * knowing the type. The first use of a closed T runs Make, which picks the matching nested class,
 * and Instance then keeps that object for later calls. Add, Sub and Scale work together on
 * differences: Sub yields a change, Scale multiplies it, Add applies it.
 */
using System.Numerics;
using Sprinkle.Engine.Core;

namespace Sprinkle.Engine.Tweening;

/// <summary>Interpolation and offsets for the value types a <see cref="Tweener{T}"/> can drive.</summary>
internal abstract class TweenMath<T>
{
    /// <summary>
    /// Each closed T has its own static field, so the type switch runs once per T. An unsupported T
    /// throws inside this initializer and reaches the caller as a TypeInitializationException.
    /// </summary>
    public static readonly TweenMath<T> Instance = Make();

    public abstract T Lerp(T a, T b, float t);
    public abstract T Add(T a, T b);

    /// <summary>The change d with Add(a, d) = b.</summary>
    public abstract T Sub(T b, T a);

    public abstract T Scale(T d, float k);

    private static TweenMath<T> Make()
    {
        object m = typeof(T) switch
        {
            var t when t == typeof(float) => new FloatMath(),
            var t when t == typeof(Vector2) => new Vector2Math(),
            var t when t == typeof(Vector3) => new Vector3Math(),
            var t when t == typeof(Color) => new ColorMath(),
            var t when t == typeof(Quaternion) => new QuaternionMath(),
            _ => throw new NotSupportedException($"Tweens cannot drive {typeof(T).Name}."),
        };
        // The cast holds because each arm is reached only when T is the type its class is closed
        // over.
        return (TweenMath<T>)m;
    }

    private sealed class FloatMath : TweenMath<float>
    {
        /// <summary>
        /// Not clamped, so an overshooting ease passes the end: 0 to 10 at t = 1.1 gives 11.
        /// </summary>
        public override float Lerp(float a, float b, float t) => a + (b - a) * t;
        public override float Add(float a, float b) => a + b;
        public override float Sub(float b, float a) => b - a;
        public override float Scale(float d, float k) => d * k;
    }

    private sealed class Vector2Math : TweenMath<Vector2>
    {
        public override Vector2 Lerp(Vector2 a, Vector2 b, float t) => a + (b - a) * t;
        public override Vector2 Add(Vector2 a, Vector2 b) => a + b;
        public override Vector2 Sub(Vector2 b, Vector2 a) => b - a;
        public override Vector2 Scale(Vector2 d, float k) => d * k;
    }

    private sealed class Vector3Math : TweenMath<Vector3>
    {
        public override Vector3 Lerp(Vector3 a, Vector3 b, float t) => a + (b - a) * t;
        public override Vector3 Add(Vector3 a, Vector3 b) => a + b;
        public override Vector3 Sub(Vector3 b, Vector3 a) => b - a;
        public override Vector3 Scale(Vector3 d, float k) => d * k;
    }

    private sealed class ColorMath : TweenMath<Color>
    {
        public override Color Lerp(Color a, Color b, float t) => Color.LerpUnclamped(a, b, t);
        public override Color Add(Color a, Color b) => new(a.R + b.R, a.G + b.G, a.B + b.B, a.A + b.A);
        /// <summary>
        /// Alpha is subtracted too, so two colours of equal alpha differ by alpha 0.
        /// </summary>
        public override Color Sub(Color b, Color a) => new(b.R - a.R, b.G - a.G, b.B - a.B, b.A - a.A);
        public override Color Scale(Color d, float k) => d * k;
    }

    // Rotations compose rather than add: Add(a, d) turns a further by d (in the parent's frame).
    private sealed class QuaternionMath : TweenMath<Quaternion>
    {
        /// <summary>
        /// Slerp takes the shorter arc: a target 270° away is reached by turning 90° backwards.
        /// </summary>
        public override Quaternion Lerp(Quaternion a, Quaternion b, float t) => Quaternion.Slerp(a, b, t);
        public override Quaternion Add(Quaternion a, Quaternion d) => Quaternion.Normalize(Quaternion.Concatenate(a, d));
        /// <summary>
        /// Undoes a, then applies b; swapping the arguments would break Add(a, d) = b.
        /// </summary>
        public override Quaternion Sub(Quaternion b, Quaternion a) => Quaternion.Normalize(Quaternion.Concatenate(Quaternion.Inverse(a), b));

        public override Quaternion Scale(Quaternion d, float k)
        {
            d = Quaternion.Normalize(d);
            // Rounding can leave W just past 1, where Acos returns NaN.
            var w = Math.Clamp(d.W, -1f, 1f);
            // Scaling the angle keeps whole turns that Slerp would shorten: a 90° change with k =
            // 3 is built as 270°.
            var angle = 2f * MathF.Acos(w);
            var s = MathF.Sqrt(1f - w * w);
            // With almost no turn there is no axis to divide out.
            if (s < 1e-6f) return Quaternion.Identity;
            var axis = new Vector3(d.X, d.Y, d.Z) / s;
            return Quaternion.CreateFromAxisAngle(axis, angle * k);
        }
    }
}
