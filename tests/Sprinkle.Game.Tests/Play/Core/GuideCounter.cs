/*
 * Lets a test count how often a trigger prompts its target.
 */
using Sprinkle.Engine;

namespace Sprinkle.Game.Tests.Play.Core;

/// <summary>Counts "ShowGuide" messages.</summary>
public sealed class GuideCounter : Behaviour
{
    public int Shown;

    public void ShowGuide() => Shown++;
}
