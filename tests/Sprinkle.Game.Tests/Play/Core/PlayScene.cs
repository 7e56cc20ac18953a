/*
 * Extends the scene-test base by registering the effect templates during construction, before a
 * test can build its objects, and turns world centres back into UI units.
 */
using System.Numerics;
using Sprinkle.Engine;
using Sprinkle.Game;

namespace Sprinkle.Game.Tests.Play.Core;

/// <summary>The scene-test ground with the praise effect templates.</summary>
internal sealed class PlayScene : SceneTest
{
    public PlayScene(float step = Frame) : base(step) => EffectTemplates.Register(Host);

    public static Vector2 Ui(SceneObject o)
    {
        var w = ((RectTransform)o.Transform).WorldCenter;
        return new Vector2(w.X, w.Y) / CoordinateConversion.UIDistance2World;
    }
}
