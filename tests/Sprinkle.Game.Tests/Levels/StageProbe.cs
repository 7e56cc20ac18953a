using Sprinkle.Engine;
using Sprinkle.Game;

namespace Sprinkle.Game.Tests.Levels;

/// <summary>A decoration stage that notes when it is played and finishes only when told.</summary>
public sealed class StageProbe : RepeatedlyDragItemToChange
{
    public readonly List<float> Plays = new();

    public override void Play() => Plays.Add(GameHost.Current.Time.Time);
}
